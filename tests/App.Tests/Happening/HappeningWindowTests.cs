using App.Tests.Support;
using Content;

namespace App.Tests.Happening;

/// <summary>The special customer's offer and the day result in the real window.</summary>
public sealed class HappeningWindowTests : IClassFixture<HappeningRun>
{
    readonly HappeningRun run;

    public HappeningWindowTests(HappeningRun run) => this.run = run;

    static Vector2 Inside(Rect outer, Rect inner) => outer.position + inner.position + new Vector2(30f, inner.height - 10f);

    public static TheoryData<string, Vector2> VipPlaces => new()
    {
        { "bubble", HappeningBubbleBuilder.BubbleRect.position + new Vector2(20f, 20f) },
        { "accept", Inside(HappeningBubbleBuilder.BubbleRect, HappeningBubbleBuilder.RewardRect) },
        { "refuse", Inside(HappeningBubbleBuilder.BubbleRect, HappeningBubbleBuilder.RefuseRect) },
    };

    // On a late day with the video ready, the VIP's offer takes a video: accept and refuse, no start.
    [Theory]
    [MemberData(nameof(VipPlaces))]
    public void A_late_VIP_offer_pops_with_its_accept_and_refuse_buttons(string place, Vector2 at)
    {
        Color32 want = place switch
        {
            "bubble" => Palette.Cream,
            "accept" => Palette.Leaf,
            _ => Palette.Stone,
        };
        Assert.Null(ScreenPixels.Mismatch(run.Vip.Image, at, want));
    }

    public static TheoryData<string, Vector2> DayPlaces => new()
    {
        { "window", DateClearBuilder.WindowRect.position + new Vector2(20f, 400f) },
        { "ribbon", Inside(DateClearBuilder.WindowRect, DateClearBuilder.RibbonRect) },
        { "claim", Inside(DateClearBuilder.WindowRect, DateClearBuilder.ClaimRect) },
    };

    [Theory]
    [MemberData(nameof(DayPlaces))]
    public void The_day_result_window_lands_with_its_ribbon_and_claim_button(string place, Vector2 at)
    {
        Color32 want = place switch
        {
            "window" => Palette.Cream,
            "ribbon" => Palette.Tomato,
            _ => Palette.Leaf,
        };
        Assert.Null(ScreenPixels.Mismatch(run.DayResult.Image, at, want));
    }

    [Fact]
    public void Neither_run_logs_an_error()
    {
        Assert.DoesNotContain("[error]", run.Vip.Result.Output + run.Vip.Result.Errors);
        Assert.DoesNotContain("[error]", run.DayResult.Result.Output + run.DayResult.Result.Errors);
    }
}
