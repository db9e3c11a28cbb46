/*
 * Checks the pixels and the log of two window runs that AdRun starts lazily and xUnit shares
 * across the class through the fixture. The untouched run gives the colours of the panel, its
 * controls and the dimmed game, while the clicked run gives the logged answer and the screen
 * afterwards. Expected colours come from the same constants the screen is built from.
 */
using App.Tests.Support;
using Content;
using Platform.Desktop;

namespace App.Tests.Ads;

/// <summary>The rewarded stand-in as the window draws it over the game, and a real click on its finish control.</summary>
public sealed class AdWindowTests : IClassFixture<AdRun>
{
    readonly AdRun run;

    public AdWindowTests(AdRun run) => this.run = run;

    static readonly Vector2 Screen1080 = new(Screen.DefaultWidth, Screen.DefaultHeight);

    // A corner of a control on the panel, clear of its label.
    static Vector2 OnPanel(Rect control) =>
        RewardedStandIn.OnCanvas(new Rect(control.x + 5, control.y + 5, 10, 10), Screen1080);

    /// <summary>
    /// The colour left after the translucent cover is blended over what lies below: with an alpha
    /// of 0.6 it would be 60% cover and 40% below.
    /// </summary>
    static Color UnderCover(Color below) => Color.Lerp(below, RewardedStandIn.CoverColor, RewardedStandIn.CoverColor.a);

    public static TheoryData<string, float, float, string> UntouchedPlaces => new()
    {
        { "panel", OnPanel(new Rect(20, 20, 0, 0)).X, OnPanel(new Rect(20, 20, 0, 0)).Y, "paper" },
        { "finish control, still waiting", OnPanel(RewardedStandIn.FinishRect).X, OnPanel(RewardedStandIn.FinishRect).Y, "waiting" },
        { "close control", OnPanel(RewardedStandIn.CloseRect).X, OnPanel(RewardedStandIn.CloseRect).Y, "close" },
        { "game beside the panel", 20, 960, "dimmed game" },
        { "banner beside the panel", 20, OnScreenAdPresenter.BannerHeight / 2, "dimmed banner" },
    };

    [Theory]
    [MemberData(nameof(UntouchedPlaces))]
    public void Rewarded_request_shows_the_stand_in_over_the_dimmed_game(string place, float x, float y, string expected)
    {
        Color want = expected switch
        {
            "paper" => RewardedStandIn.PanelColor,
            "waiting" => RewardedStandIn.WaitingColor,
            "close" => RewardedStandIn.CloseColor,
            "dimmed game" => UnderCover(TestAdScene.Background),
            _ => UnderCover(OnScreenAdPresenter.BannerColor),
        };
        string? mismatch = ScreenPixels.Mismatch(run.Untouched.Image, new Vector2(x, y), want);
        Assert.True(mismatch == null, $"{place}: {mismatch}");
    }

    [Fact]
    public void A_real_click_on_the_finish_control_answers_true_to_the_game_once()
    {
        string logged = run.Clicked.Result.Output + run.Clicked.Result.Errors;
        // Split yields one piece more than there are matches, so a single answer gives 2 - 1 = 1,
        // and a repeated answer fails here.
        Assert.Equal(1, logged.Split(TestAdScene.Answered).Length - 1);
        Assert.Contains(TestAdScene.Answered + "True", logged);
        Assert.DoesNotContain("[error]", logged);
    }

    [Theory]
    [InlineData(540, 960, "game")]
    [InlineData(20, 80, "banner")]
    public void After_the_answer_the_stand_in_is_gone_and_the_banner_stays(float x, float y, string expected)
    {
        // The game's colour must be back undimmed, which shows that the cover has gone along with
        // the panel.
        Color want = expected == "game" ? TestAdScene.Background : OnScreenAdPresenter.BannerColor;
        string? mismatch = ScreenPixels.Mismatch(run.Clicked.Image, new Vector2(x, y), want);
        Assert.True(mismatch == null, $"{expected}: {mismatch}");
    }
}
