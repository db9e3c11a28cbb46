using App.Tests.Support;
using Content;
using Platform.Desktop;

namespace App.Tests.Ads;

/// <summary>The full-screen stand-in over a paused screen: up for less than a second, then gone by itself.</summary>
public sealed class FullScreenWindowTests
{
    public static TheoryData<int, bool> Moments => new()
    {
        // frames of 1/60 s after the request, whether the stand-in still covers the game
        { 45, true },
        { 75, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_full_screen_stand_in_holds_the_player_at_most_a_second(int frames, bool covered)
    {
        var (image, result) = SceneShot.Run(TestAdScene.FullScreenName, frames, null);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Color backdrop = TestAdScene.Background;
        Color want = covered ? Color.Lerp(backdrop, FullScreenStandIn.CoverColor, FullScreenStandIn.CoverColor.a) : backdrop;
        // Beside the stand-in's texts, above the banner.
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(100, 1400), want));
    }
}
