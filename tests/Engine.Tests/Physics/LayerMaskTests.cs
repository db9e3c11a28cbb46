/*
 * Checks the lookups between layer names, layer numbers and bit masks. The names are reached
 * through static calls, so each test opens its own EngineHost, with RegisterKitchen as its setup
 * where the extra names are needed, and disposes it at the end. The host must exist before the
 * lookups, because names registered under an earlier host are gone.
 */
namespace Engine.Tests.Physics;

public class LayerMaskTests
{
    static void RegisterKitchen()
    {
        LayerMask.Register(8, "Dough");
        LayerMask.Register(9, "Topping");
        LayerMask.Register(31, "UIObj");
    }

    /// <summary>
    /// "Default" and "Ignore Raycast" are found without being registered here; an unknown or empty
    /// name gives -1.
    /// </summary>
    [Theory]
    [InlineData("Dough", 8)]
    [InlineData("UIObj", 31)]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Cheese", -1)]
    [InlineData("", -1)]
    public void NameToLayer_finds_registered_names_only(string name, int layer)
    {
        using var host = new EngineHost(setup: RegisterKitchen);
        Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    /// <summary>
    /// Layer 3 is in range but unnamed, while 32 and -1 lie outside 0 to 31; these give an empty
    /// string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(9, "Topping")]
    [InlineData(3, "")]
    [InlineData(32, "")]
    [InlineData(-1, "")]
    public void LayerToName_gives_the_name_or_nothing(int layer, string name)
    {
        using var host = new EngineHost(setup: RegisterKitchen);
        Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    /// <summary>
    /// An unknown name adds no bit, so "Topping" with "Cheese" gives 1 &lt;&lt; 9 = 512. Layer 31
    /// uses the sign bit, so its mask is a negative int.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Dough" }, 1 << 8)]
    [InlineData(new[] { "Dough", "Topping" }, (1 << 8) | (1 << 9))]
    [InlineData(new[] { "UIObj" }, 1 << 31)]
    [InlineData(new[] { "Topping", "Cheese" }, 1 << 9)]
    [InlineData(new string[0], 0)]
    public void GetMask_sets_the_bits_of_the_named_layers(string[] names, int mask)
    {
        using var host = new EngineHost(setup: RegisterKitchen);
        Assert.Equal(mask, LayerMask.GetMask(names));
        LayerMask asMask = mask;
        Assert.Equal(mask, (int)asMask);
    }

    [Fact]
    public void A_host_reset_forgets_the_registered_names()
    {
        using (new EngineHost(setup: RegisterKitchen)) Assert.Equal(8, LayerMask.NameToLayer("Dough"));
        using var host = new EngineHost();
        Assert.Equal(-1, LayerMask.NameToLayer("Dough"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
    }

    [Fact]
    public void Registering_outside_the_32_layers_is_refused()
    {
        using var host = new EngineHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Register(32, "Beyond"));
    }
}
