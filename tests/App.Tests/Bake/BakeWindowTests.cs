using App.Tests.Support;
using Content;

namespace App.Tests.Bake;

/// <summary>The bake as the window shows it: the pizza seen through the closed oven, the gauge's burn zone, and the placing screen left by the stretch's button.</summary>
public sealed class BakeWindowTests : IClassFixture<BakeRun>
{
    // Where the pizza lies in the bake view, and the dough there as the smoky glass lid shows it
    // (the lid alone, over the dark hearth, gives about (60, 35, 22)).
    static readonly Vector2 Pizza = new(540, 990);
    static readonly Color32 DoughThroughGlass = new(158, 131, 78, 255);
    // The gauge's burn zone: the last twentieth of the strip under its track.
    static readonly Vector2 BurnZone = new(BakeScreenBuilder.GaugeRect.x + 10 + 800 * 0.975f, BakeScreenBuilder.GaugeRect.y + 19);
    static readonly Vector2 StripTrack = new(BakeScreenBuilder.GaugeRect.x + 10 + 800 * 0.3f, BakeScreenBuilder.GaugeRect.y + 19);

    readonly BakeRun run;

    public BakeWindowTests(BakeRun run) => this.run = run;

    static (byte R, byte G, byte B, byte A) At(PngImage image, Vector2 point)
    {
        var (x, y) = ScreenPixels.PixelOf(image, point);
        return image[x, y];
    }

    static int Distance((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [Theory]
    [InlineData("first")]
    [InlineData("late")]
    public void The_pizza_is_seen_baking_behind_the_closed_lid(string bake)
    {
        var (image, result) = bake == "first" ? run.First : run.Late;
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);
        var seen = At(image, Pizza);
        Assert.True(Distance(seen, (DoughThroughGlass.r, DoughThroughGlass.g, DoughThroughGlass.b, 255)) <= 60, $"the pizza's middle shows {seen}, not dough through the glass");
    }

    [Fact]
    public void The_burn_zone_shows_in_its_own_bright_colour_against_the_dark_track()
    {
        var image = run.Late.Image;
        Assert.Null(ScreenPixels.Mismatch(image, BurnZone, BakeScreenBuilder.BurnArea));
        var track = At(image, StripTrack);
        Assert.True(Distance(At(image, BurnZone), track) >= 150, $"the burn zone {At(image, BurnZone)} hardly stands out from the track {track}");
    }

    // The stretch's button sat at the middle of the bottom; the floured board shows there now, as it
    // does at the left edge at the same height (the icon bar lies above).
    [Fact]
    public void The_stretch_button_goes_with_the_stretch()
    {
        var image = run.Placing.Image;
        var board = At(image, new Vector2(40, StretchScreenBuilder.NextPosition.Y));
        var where = At(image, new Vector2(540, StretchScreenBuilder.NextPosition.Y));
        Assert.True(Distance(board, where) <= 12, $"the stretch button's place shows {where}, the board beside it {board}");
        // The placing screen leads on through its cheese button, where the stretch button stood; on
        // this first pizza the tap hint's window dims it by half.
        var dimmed = new Color(Palette.Tomato.r * 0.5f, Palette.Tomato.g * 0.5f, Palette.Tomato.b * 0.5f);
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(BakeScreenBuilder.CheeseButtonRect.xMax - 30, BakeScreenBuilder.CheeseButtonRect.center.Y), dimmed));
    }
}
