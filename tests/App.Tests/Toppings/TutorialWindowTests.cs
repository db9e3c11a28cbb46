using App.Tests.Support;
using Content;

namespace App.Tests.Toppings;

/// <summary>
/// The first pizza's hints in the real window: the tap hint over the placing screen, dimmed but
/// for the sauce's icon, with its hand and caption; the over-bake hint around the take-out button,
/// whose hand goes on pressing while game time stands still.
/// </summary>
public sealed class TutorialWindowTests
{
    const int TapHintFrames = 200;
    // Two moments of the over-bake hint, which is up well before frame 500, half a second apart.
    const int OverBakeFrames = 500;
    const int LaterFrames = 530;

    static (PngImage Image, string Output) Shot(string scene, int frames)
    {
        var (image, result) = SceneShot.Run(scene, frames, null);
        string output = result.Output + result.Errors;
        Assert.DoesNotContain("[exception]", output);
        return (image, output);
    }

    static Color32 C(Color colour) => colour;

    static Color32 Half(Color colour) => new Color(colour.r * 0.5f, colour.g * 0.5f, colour.b * 0.5f);

    static bool Skin(byte r, byte g, byte b) => r > 235 && g > 195 && g < 235 && b > 160 && b < 210;

    /// <summary>The virtual rectangle's pixels in the screenshot, as window columns and rows.</summary>
    static IEnumerable<(int X, int Y)> Pixels(PngImage image, Rect place)
    {
        var (x0, y1) = ScreenPixels.PixelOf(image, new Vector2(place.x, place.y));
        var (x1, y0) = ScreenPixels.PixelOf(image, new Vector2(place.xMax, place.yMax));
        for (int y = Math.Max(y0, 0); y < Math.Min(y1, image.Height); y++)
            for (int x = Math.Max(x0, 0); x < Math.Min(x1, image.Width); x++)
                yield return (x, y);
    }

    static int Count(PngImage image, Rect place, Func<byte, byte, byte, bool> match)
    {
        int count = 0;
        foreach (var (x, y) in Pixels(image, place))
        {
            var (r, g, b, _) = image[x, y];
            if (match(r, g, b)) count++;
        }
        return count;
    }

    // The highest window row of the hand within the place.
    static int TopRow(PngImage image, Rect place)
    {
        int top = int.MaxValue;
        foreach (var (x, y) in Pixels(image, place))
        {
            var (r, g, b, _) = image[x, y];
            if (Skin(r, g, b)) top = Math.Min(top, y);
        }
        return top;
    }

    [Fact]
    public void The_tap_hint_dims_the_placing_screen_but_for_the_sauce_icon_and_points_at_it_under_its_caption()
    {
        var (image, _) = Shot(TestOvenScene.PlacingName, TapHintFrames);
        var icon = PlaceScreenBuilder.FirstIconRect;
        // The bar's cream in the window's hole beside the icon, and dimmed by half further along the bar.
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(icon.x - 10f, icon.center.Y), C(Palette.Cream)));
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(600f, icon.center.Y), Half(Palette.Cream)));
        var tip = ToppingTutorialBuilder.TapFingertip;
        int hand = Count(image, new Rect(tip.X, tip.Y - 110f, 220f, 220f), Skin);
        Assert.True(hand > 400, $"no hand right of the sauce's icon ({hand} pixels)");
        // The caption, grey or white as it blinks, over the dark band.
        int caption = Count(image, StretchJudgeBuilder.CaptionRect, (r, g, b) => r > 120 && Math.Abs(r - b) < 24 && Math.Abs(r - g) < 24);
        Assert.True(caption > 300, $"no caption on the band ({caption} pixels)");
    }

    [Fact]
    public void The_over_bake_hint_leaves_the_take_out_button_lit_and_its_hand_presses_on_while_time_stands_still()
    {
        var (first, _) = Shot(TestOvenScene.FirstPizzaName, OverBakeFrames);
        var (later, _) = Shot(TestOvenScene.FirstPizzaName, LaterFrames);
        var button = BakeScreenBuilder.TakeOutRect;
        var face = new Vector2(button.x + 40f, button.center.Y + 20f);
        Assert.Null(ScreenPixels.Mismatch(first, face, C(Palette.Tomato)));
        Assert.Null(ScreenPixels.Mismatch(later, face, C(Palette.Tomato)));
        // Game time stands still: the gauge's fill ends at the same column in both.
        var gauge = BakeScreenBuilder.GaugeRect;
        var track = new Rect(gauge.x, gauge.y + 40f, gauge.width, 60f);
        static bool Fill(byte r, byte g, byte b) => r > 80 && r > b + 40;
        int filled = Count(first, track, Fill);
        Assert.True(filled > 100, $"no gauge fill ({filled} pixels)");
        Assert.Equal(filled, Count(later, track, Fill));

        var tip = ToppingTutorialBuilder.TakeOutFingertip;
        var around = new Rect(tip.X - 120f, tip.Y - 240f, 240f, 300f);
        int hand = Count(first, around, Skin);
        Assert.True(hand > 400, $"no hand at the take-out button ({hand} pixels)");
        Assert.NotEqual(TopRow(first, around), TopRow(later, around));
    }
}
