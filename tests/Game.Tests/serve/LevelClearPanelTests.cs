/*
 * Checks the level-clear screen from its opening to the start of the hand-over. TakeOut opens the
 * screen with a rating, StepSeconds moves through the timed reveal, and a tap on the next button
 * or a direct OnTapNext call ends it. The scene records advertisement calls in Shown, analytics in
 * Analytics and phase starts in Calls, and the tests compare those logs, clearing Shown first
 * where earlier entries would get in the way.
 */
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The level-clear screen: the reveal by the stars earned, the advertisement areas it swaps and the one hand-over its next button starts.</summary>
public sealed class LevelClearPanelTests
{
    /// <summary>
    /// Looks at the image's enabled flag, not at whether its object is active, since a star not yet
    /// revealed is a disabled image.
    /// </summary>
    static bool Shown(ImageParts part) => part.MyImage!.enabled;

    // Stars come 1 s after the screen opens, the verdict and the next button 0.2 s later; a burnt pizza shows the failure picture and the button after 0.5 s.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_reveal_shows_the_stars_earned_then_the_next_button(int rated)
    {
        using var scene = new ServeScene(servedPizzas: 1);
        var screen = scene.LevelClear;
        // Ratings above three count as three, so 5 must look the same as 3; zero takes the burnt
        // path.
        int expected = Math.Min(rated, 3);
        bool burnt = expected == 0;
        scene.TakeOut(rated);

        Assert.Equal(!burnt, screen.panel.ribbonImage.gameObject.activeSelf);
        Assert.Equal(burnt, screen.panel.failImage.gameObject.activeSelf);
        // Stops just before 0.5 s, when even the burnt pizza's button has not appeared.
        scene.StepSeconds(0.45f);
        Assert.False(screen.panel.nextButton.gameObject.activeSelf);
        // At 0.95 s the burnt pizza's button is out, while the first star is still 0.05 s away.
        scene.StepSeconds(0.5f);
        Assert.All(screen.stars, star => Assert.False(Shown(star)));
        Assert.Equal(burnt, screen.panel.nextButton.gameObject.activeSelf);
        // At 1.15 s the first star shows, but the verdict and the button of a good pizza wait
        // until 1.2 s.
        scene.StepSeconds(0.2f);
        Assert.Equal(!burnt, Shown(screen.stars[0]));
        Assert.Equal(burnt, screen.panel.nextButton.gameObject.activeSelf);
        Assert.Equal(0, screen.verdict.judged);
        // At 1.25 s both paths have their button; only a good pizza has had its verdict spoken,
        // and just once.
        scene.StepSeconds(0.1f);
        Assert.True(screen.panel.nextButton.gameObject.activeSelf);
        Assert.Equal(burnt ? 0 : 1, screen.verdict.judged);

        // Leaves time for the remaining stars, which do not all come with the first.
        scene.StepSeconds(1.5f);
        Assert.Equal(expected, screen.panel.StarAmount);
        for (int i = 0; i < 3; i++) Assert.Equal(i < expected, Shown(screen.stars[i]));
    }

    [Fact]
    public void Opening_swaps_the_banner_for_the_native_area_and_the_first_pizza_sends_its_guide_step()
    {
        using var scene = new ServeScene(servedPizzas: 0);
        // Drops what was logged while the scene was being set up, so the exact comparison below
        // covers the opening alone.
        scene.Shown.Clear();
        scene.TakeOut(2);

        Assert.Contains("TJCustomEvent guide guide4", scene.Analytics);
        // The area sits 40 px from the left and 1220 px from the top of the screen.
        Assert.Equal(new[] { "native load_msg 1000 400 40 1220", "close banner" }, scene.Shown);
        Assert.True(TipManager.Instance!.is_open_ys);
    }

    [Fact]
    public void A_later_pizza_sends_no_guide_step()
    {
        using var scene = new ServeScene(servedPizzas: 4);
        scene.TakeOut(3);
        Assert.DoesNotContain("TJCustomEvent guide guide4", scene.Analytics);
    }

    // The level-clear advertisement is asked for whatever the advertisement switch holds.
    [Theory]
    [InlineData(0, false, "failLevel")]
    [InlineData(1, false, "finishLevel")]
    [InlineData(3, true, "finishLevel")]
    public void The_next_button_reports_the_pizza_swaps_the_areas_back_and_starts_the_hand_over(int stars, bool adsHeld, string report)
    {
        using var scene = new ServeScene(servedPizzas: 2);
        CookingManager.Current!.IsSkipInterstital = adsHeld;
        scene.TakeOut(stars);
        scene.StepSeconds(1.5f);
        // The opening has already logged its own area swap; clearing it leaves only what the tap
        // causes.
        scene.Shown.Clear();

        WidgetFixture.Tap(scene.Host, LevelClearScreen.NextButtonPoint);
        scene.StepSeconds(0.3f);

        Assert.Single(scene.Analytics, line => line.StartsWith(report));
        // The order is part of the check: the native area closes, the banner returns, and then the
        // full-screen advertisement is asked for.
        Assert.Equal(new[] { "close load_msg", "banner banner", "fullscreen level_win" }, scene.Shown);
        Assert.False(TipManager.Instance!.is_open_ys);
        // Keeps the calls whose text ends in HandOver, so a second start would fail the comparison
        // while other phases are ignored.
        Assert.Equal(new[] { "Start HandOver" }, scene.Calls.FindAll(call => call.EndsWith("HandOver")));
        Assert.False(PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!.IsActive);
        Assert.Equal(1, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedInt(LevelManager.PizzeKey, 0));
    }

    [Fact]
    public void Fast_taps_on_the_next_button_start_one_hand_over()
    {
        using var scene = new ServeScene(servedPizzas: 2);
        scene.TakeOut(3);
        scene.StepSeconds(1.5f);

        for (int i = 0; i < 4; i++) WidgetFixture.Tap(scene.Host, LevelClearScreen.NextButtonPoint);
        scene.StepSeconds(0.5f);
        // Calls the handler directly, because the screen is closed by now and a tap would not
        // prove that the handler itself refuses a second start.
        scene.LevelClear.panel.OnTapNext();

        Assert.Equal(new[] { "Start HandOver" }, scene.Calls.FindAll(call => call.EndsWith("HandOver")));
        Assert.Single(scene.Shown, line => line == "fullscreen level_win");
    }

    [Fact]
    public void The_next_button_works_again_on_the_next_showing()
    {
        using var scene = new ServeScene(servedPizzas: 2);
        // The guard against repeated taps must be lifted at each opening, or the second round
        // would start no hand-over.
        for (int pizza = 0; pizza < 2; pizza++)
        {
            scene.TakeOut(2);
            scene.StepSeconds(1.5f);
            WidgetFixture.Tap(scene.Host, LevelClearScreen.NextButtonPoint);
            scene.StepSeconds(0.3f);
        }
        Assert.Equal(2, scene.Calls.FindAll(call => call == "Start HandOver").Count);
    }
}
