/*
 * Builds a ToppingCounter by hand and checks its texts, its icon, its growth and the gladness it
 * passes to the kitchen's orders. Each test takes the counter from Counter and calls Show first,
 * since Show sets the maximum against which UpdateAmount judges the amount. Texts are read through
 * Shown, gladness from kit.Orders.GladCount and growth from the transform's scale.
 */
using Content;
using Dravon;
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.Toppings.Choice;

/// <summary>The topping counter: its texts, the customer's first gladness and the grow at the maximum.</summary>
public sealed class ToppingCounterTests
{
    /// <summary>
    /// The box is switched off before the component is added, so the counter isn't activated while
    /// its icon and texts are still unset. It is returned switched off, and Show has to turn it on.
    /// </summary>
    static ToppingCounter Counter(ToolKitchen kit)
    {
        var box = UiBuild.Box("Counter", KitStage.Screen(), new Rect(0f, 0f, 500f, 200f));
        box.gameObject.SetActive(false);
        var counter = box.gameObject.AddComponent<ToppingCounter>();
        counter.icon = UiBuild.Widget<ImageParts>("Icon", box, new Rect(0f, 0f, 100f, 100f), Color.white);
        counter.currentAmountText = KitStage.Text<TextParts>("Amount", box, new Rect(100f, 0f, 100f, 100f), "", 40);
        counter.maxAmountText = KitStage.Text<TextParts>("Maximum", box, new Rect(200f, 0f, 100f, 100f), "", 40);
        kit.Host.Step();
        return counter;
    }

    static string Shown(TextParts text) => text.GetComponentInChildren<Engine.UI.Text>()!.text;

    [Fact]
    public void Showing_switches_the_counter_on_at_zero_of_its_maximum_with_the_icon()
    {
        using var kit = new ToolKitchen();
        var counter = Counter(kit);
        var icon = ToppingIcons.Draw(ToppingType.Pepperoni, ToppingGroup.Meat);

        counter.Show(icon, 12);

        Assert.True(counter.gameObject.activeSelf);
        Assert.Equal(("0", "/12"), (Shown(counter.currentAmountText), Shown(counter.maxAmountText)));
        Assert.Same(icon, counter.icon.MySprite);
    }

    public static TheoryData<int, int, bool> Amounts => new()
    {
        // amount shown, customer's gladness, the counter grows
        { 1, 1, false },
        { 2, 0, false },
        { 3, 0, true },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void The_first_piece_gladdens_the_customer_and_the_last_grows_the_counter(int amount, int glad, bool grows)
    {
        using var kit = new ToolKitchen();
        var counter = Counter(kit);
        counter.Show(null, 3);
        // Zeroed after Show, so the count holds only what UpdateAmount adds.
        kit.Orders.GladCount = 0;

        counter.UpdateAmount(amount);
        // Forty frames give the growth time to end. With the maximum of 3, amount 3 settles at 1.2
        // while 1 and 2 stay at 1.
        kit.Host.Step(40);

        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(counter.currentAmountText));
        Assert.Equal(glad, kit.Orders.GladCount);
        Assert.Equal(grows ? 1.2f : 1f, counter.transform.localScale.X, 3);
    }
}
