using App.Tests.Support;
using Content;

namespace App.Tests.Kit;

/// <summary>The toppings' kit scenes in the real window: the topping counter and the popcorn popper.</summary>
public sealed class ToppingKitWindowTests
{
    static PngImage Shot(string scene, int frames)
    {
        var (image, result) = SceneShot.Run(scene, frames, null);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);
        return image;
    }

    // Pepperoni red, and the counter's dark brown figures.
    static bool Red(byte r, byte g, byte b) => r > 120 && g < 70 && b < 70;

    static bool Figures(byte r, byte g, byte b) => r < 120 && g < 90 && b < 80;

    [Fact]
    public void The_counter_shows_its_icon_and_figures_and_has_grown_at_its_maximum()
    {
        var image = Shot(TestToppingCounterScene.Name, 200);
        var counter = TestToppingCounterScene.CounterRect;
        var icon = TestToppingCounterScene.IconRect;
        // Once full the counter grows by a fifth from its lower left corner, so its cream reaches past its right edge.
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(counter.xMax + 0.1f * counter.width, counter.center.Y), TestToppingCounterScene.PanelColour));
        const float Grown = 1.2f;
        var iconPlace = new Rect(counter.x + icon.x * Grown, counter.y + icon.y * Grown, icon.width * Grown, icon.height * Grown);
        Assert.True(ScreenPixels.CountIn(image, iconPlace, Red) > 1500, "no pepperoni icon");
        var figures = new Rect(counter.x + 200f * Grown, counter.y, 300f * Grown, counter.height * Grown);
        int strokes = ScreenPixels.CountIn(image, figures, Figures);
        Assert.True(strokes > 300, $"figures of {strokes} pixels");
    }

    // The raw kernels' gold and the popped puffs' cream, both well apart from the grey pan and the peach background.
    static bool Kernel(byte r, byte g, byte b) => r > 180 && g > 120 && b < 90;

    static bool Puff(byte r, byte g, byte b) => r > 200 && g > 190 && b > 150 && r - b < 70;

    [Fact]
    public void The_popper_pours_gold_kernels_that_pop_into_cream_puffs()
    {
        var pan = new Rect(0f, 500f, Screen.DefaultWidth, 1000f);
        var poured = Shot(TestPopcornPopperScene.Name, 200);
        var popped = Shot(TestPopcornPopperScene.Name, 480);
        int kernels = ScreenPixels.CountIn(poured, pan, Kernel), puffsBefore = ScreenPixels.CountIn(poured, pan, Puff);
        int puffs = ScreenPixels.CountIn(popped, pan, Puff), kernelsAfter = ScreenPixels.CountIn(popped, pan, Kernel);
        Assert.True(kernels > 2000 && kernels > 4 * puffsBefore, $"poured: {kernels} kernel and {puffsBefore} puff pixels");
        Assert.True(puffs > 8000 && puffs > 4 * kernelsAfter, $"popped: {puffs} puff and {kernelsAfter} kernel pixels");
    }
}
