using App.Tests.Support;
using Content;

namespace App.Tests.Happening;

/// <summary>The special customer's offer and the day result in the real window.</summary>
public sealed class HappeningWindowTests : IClassFixture<HappeningRun>
{
    readonly HappeningRun run;

    public HappeningWindowTests(HappeningRun run) => this.run = run;

    static Vector2 Inside(Rect outer, Rect inner) => outer.position + inner.position + new Vector2(30f, inner.height - 10f);

    // On a late day with the video ready, the VIP's offer takes a video: accept and refuse, no start.
    // The day-result window lands with its ribbon and claim button.
    public static TheoryData<string, string, Vector2> Places => new()
    {
        { "vip", "bubble", HappeningBubbleBuilder.BubbleRect.position + new Vector2(20f, 20f) },
        { "vip", "accept", Inside(HappeningBubbleBuilder.BubbleRect, HappeningBubbleBuilder.RewardRect) },
        { "vip", "refuse", Inside(HappeningBubbleBuilder.BubbleRect, HappeningBubbleBuilder.RefuseRect) },
        { "day", "window", DateClearBuilder.WindowRect.position + new Vector2(20f, 400f) },
        { "day", "ribbon", Inside(DateClearBuilder.WindowRect, DateClearBuilder.RibbonRect) },
        { "day", "claim", Inside(DateClearBuilder.WindowRect, DateClearBuilder.ClaimRect) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_late_VIP_offer_and_the_day_result_window_show_their_parts(string screen, string place, Vector2 at)
    {
        Color32 want = place switch
        {
            "bubble" or "window" => Palette.Cream,
            "accept" => Palette.Leaf,
            "claim" => Pizza.RewardButton.onColor,
            "ribbon" => Palette.Tomato,
            _ => Palette.Stone,
        };
        var image = screen == "vip" ? run.Vip.Image : run.DayResult.Image;
        Assert.Null(ScreenPixels.Mismatch(image, at, want));
    }

    [Fact]
    public void Neither_run_logs_an_error()
    {
        Assert.DoesNotContain("[error]", run.Vip.Result.Output + run.Vip.Result.Errors);
        Assert.DoesNotContain("[error]", run.DayResult.Result.Output + run.DayResult.Result.Errors);
    }
}
