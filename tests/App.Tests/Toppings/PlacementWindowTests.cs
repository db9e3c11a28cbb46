using App.Tests.Support;
using Content;

namespace App.Tests.Toppings;

/// <summary>One run of the placement screen in the real window, on the second day's fourth pizza, shared by the tests.</summary>
public sealed class PlacementRun
{
    public const int Frames = 200;

    readonly Lazy<(PngImage Image, AppProcess.Result Result)> run = new(() => SceneShot.Run(TestOvenScene.ToppingsName, Frames, null));

    public PngImage Image => run.Value.Image;

    public AppProcess.Result Result => run.Value.Result;
}

/// <summary>The placement screen after the stretch: the order bubble, the icon bar with the sauce first, the meat next.</summary>
public sealed class PlacementWindowTests : IClassFixture<PlacementRun>
{
    readonly PlacementRun run;

    public PlacementWindowTests(PlacementRun run) => this.run = run;

    // The first icons' middles: the bar's padding, then one icon and its spacing each.
    static Vector2 IconMiddle(int index) => new(
        25f + PlaceScreenBuilder.IconSize / 2f + index * (PlaceScreenBuilder.IconSize + 20f),
        PlaceScreenBuilder.BarRect.y + PlaceScreenBuilder.BarRect.height / 2f + 22f);

    public static TheoryData<string, Vector2> Places => new()
    {
        { "order bubble", PlaceScreenBuilder.BubbleRect.position + new Vector2(20f, 20f) },
        { "bar", new Vector2(PlaceScreenBuilder.BarRect.xMax - 40f, PlaceScreenBuilder.BarRect.y + 20f) },
        { "sauce icon", IconMiddle(0) },
        { "meat icon", IconMiddle(1) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_placement_screen_shows_the_order_and_the_bar_sorted_by_group(string place, Vector2 at)
    {
        Color32 want = place switch
        {
            "sauce icon" => Palette.Tomato,
            "meat icon" => Palette.TomatoShadow,
            _ => Palette.Cream,
        };
        Assert.Null(ScreenPixels.Mismatch(run.Image, at, want));
    }

    [Fact]
    public void The_run_logs_no_error()
    {
        Assert.DoesNotContain("[error]", run.Result.Output + run.Result.Errors);
        Assert.DoesNotContain("[exception]", run.Result.Output + run.Result.Errors);
    }
}
