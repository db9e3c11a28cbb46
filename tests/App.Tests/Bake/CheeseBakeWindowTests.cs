using App.Tests.Support;
using Content;

namespace App.Tests.Bake;

/// <summary>A grated pizza in the real kitchen's oven, past its first bake step: melted cheese inside the crust, with the cheese decal's browned bubbles on it.</summary>
public sealed class CheeseBakeWindowTests
{
    const int Frames = 760;
    // The top of the pizza in the oven, round its middle.
    static readonly Rect PizzaTop = new(460f, 960f, 160f, 100f);

    // Melted cheese under the oven's light: yellow, its green close to its red.
    static bool Cheese(byte r, byte g, byte b) => r > 120 && g > 0.86f * r && b < 0.6f * r;

    // The decal's bubbles: a golden brown between the cheese and the crust, whose green lies
    // below 0.62 of its red and whose blue is deeper.
    static bool Browned(byte r, byte g, byte b) => r > 120 && g > 0.64f * r && g < 0.82f * r && b > 0.28f * r;

    [Fact]
    public void The_melted_cheese_in_the_oven_shows_the_decals_browned_bubbles()
    {
        var (image, result) = SceneShot.Run(TestToolsScene.CheeseBakedName, Frames, null);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);

        int cheese = ScreenPixels.CountIn(image, PizzaTop, Cheese), browned = ScreenPixels.CountIn(image, PizzaTop, Browned);
        Assert.True(cheese > 800, $"melted cheese: {cheese} pixels");
        Assert.True(browned > 150, $"browned bubbles: {browned} pixels");
    }
}
