/*
 * Drives the sign-in calendar through a fixture that sets the days since the first launch, the
 * saved claims, the last claim's day and whether making up is ready. Each test builds the fixture,
 * shows the calendar, acts by tapping or calling a handler, and then reads the cells, the coins
 * and the saved preferences. The fixture must be told about advertisements and cell rewards before
 * the step that uses them.
 */
using Pizza;

namespace Game.Tests.Home;

/// <summary>The calendar's cells by the days since the first launch, its claims, doubling and making up.</summary>
public class SignViewerTests
{
    /// <summary>
    /// With 2 days gone and "1," saved, today is day 3: cell 1 is claimed (H), cell 2 was missed
    /// (T), cell 3 can be claimed (R) and the rest are still ahead (U). A claimable cell is
    /// selected first; without one, a ready make-up selects the first missed cell, and otherwise
    /// the selection is 0.
    /// </summary>
    public static TheoryData<int, string, int?, bool, string, int> Calendars => new()
    {
        // days since the first launch, saved claims, last claim in days from today, make-up ready, states, selected day
        { 0, "", null, true, "RUUUUUU", 1 },
        { 2, "1,", -2, true, "HTRUUUU", 3 },
        { 2, "1,", -2, false, "HTRUUUU", 3 },
        { 16, "", null, true, "TTTTTTT", 1 },
        { 16, "", null, false, "TTTTTTT", 0 },
        { 6, "", null, false, "TTTTTTR", 7 },
        { 7, "1,2,3,4,5,6,", -1, false, "HHHHHHT", 0 },
        { 7, "1,2,3,4,5,6,", -1, true, "HHHHHHT", 7 },
        // a clock set back before the last claim, and before the first launch: nothing to claim
        { 4, "1,2,3,4,5,", 1, true, "HHHHHUU", 0 },
        { -3, "", null, true, "UUUUUUU", 0 },
    };

    [Theory]
    [MemberData(nameof(Calendars))]
    public void Cells_follow_the_days_since_the_first_launch(int days, string claimed, int? lastClaim, bool makeUpReady, string states, int selected)
    {
        using var fixture = new SignCalendarFixture(days, claimed, lastClaim, makeUpReady);
        fixture.Show();
        Assert.Equal((states, selected), (fixture.States(), fixture.Selected()));
        // An R cell is what makes CanSign true; a missed cell alone does not, even when its
        // make-up is ready.
        Assert.Equal(states.Contains('R'), fixture.Calendar.CanSign());
        Assert.False(fixture.Calendar.NOSign());
    }

    [Fact]
    public void A_first_day_claim_saves_the_day_marks_the_cell_and_pays_its_coins()
    {
        using var fixture = new SignCalendarFixture(0);
        fixture.Show();
        Assert.True((HomeKit.On(fixture.Calendar.btn_draw), HomeKit.On(fixture.Calendar.btn_bq)) == (true, false));
        // Both questions are asked before the claim and again or for the first time judged after
        // it, so an answer kept from here would fail the later CanSign check.
        fixture.Calendar.CanSign();
        fixture.Calendar.NOSign();

        HomeKit.Tap(fixture.Host, fixture.Calendar.btn_draw!);

        Assert.Equal("1,", Prefs.GetString(SignViewer.SignNumPrefs));
        Assert.Equal(100, SignCalendarFixture.Coins);
        Assert.True(fixture.Cell(1).flag_have!.activeSelf);
        Assert.False(HomeKit.On(fixture.Calendar.btn_draw));
        Assert.False(fixture.Calendar.CanSign());
        Assert.NotNull(SignDays.Read(Prefs.GetString(SignViewer.SignDataPrefs)));
    }

    [Fact]
    public void A_missed_day_shows_its_make_up_mark_and_is_made_up_after_its_advertisement()
    {
        using var fixture = new SignCalendarFixture(2, "1,", -2);
        fixture.Show();
        Assert.True(fixture.Cell(2).flag_bq!.activeSelf);

        HomeKit.Tap(fixture.Host, fixture.Cell(2).tgl_item!);
        Assert.Equal((2, true, false), (fixture.Selected(), HomeKit.On(fixture.Calendar.btn_bq), HomeKit.On(fixture.Calendar.btn_draw)));
        HomeKit.Tap(fixture.Host, fixture.Calendar.btn_bq!);

        Assert.Equal("1,2,", Prefs.GetString(SignViewer.SignNumPrefs));
        Assert.Equal(100, SignCalendarFixture.Coins);
        Assert.True(ToppingSystem.Instance!.IsUnlock(ToppingType.Beef));
        // With day 2 made up, the selection moves on to today's cell, which is still unclaimed.
        Assert.Equal(3, fixture.Selected());
    }

    // watched, coins, paddle skin 6 unlocked, saved claims
    [Theory]
    [InlineData(true, 300, true, "4,")]
    [InlineData(false, 0, false, "")]
    public void Doubling_pays_twice_the_coins_and_gives_the_skin_once(bool watched, int coins, bool skin, string saved)
    {
        using var fixture = new SignCalendarFixture(3);
        // The advertisement's outcome is set before the tap; an unwatched one must leave coins,
        // skin and saved claims as they were.
        fixture.Presenter.Script(SignViewer.DoublePlacement, watched);
        fixture.Show();
        Assert.Equal(4, fixture.Selected());

        HomeKit.Tap(fixture.Host, fixture.Calendar.btn_double!);

        Assert.Equal((coins, skin, saved), (SignCalendarFixture.Coins, SkinDataManager.Instance!.IsUnlocked(SkinGroup.Paddle, 6), Prefs.GetString(SignViewer.SignNumPrefs)));
    }

    [Fact]
    public void A_cell_without_coins_never_shows_the_double_button_and_one_request_is_asked_at_a_time()
    {
        using var fixture = new SignCalendarFixture(0);
        // The reward is swapped before Show, so the button's visibility is decided for a cell
        // without coins.
        fixture.Cell(1).reward_id[0] = 1;
        fixture.Show();
        Assert.False(HomeKit.On(fixture.Calendar.btn_double));

        fixture.Cell(1).reward_id[0] = SignViewer.CoinReward;
        fixture.Calendar.gameObject.SetActive(false);
        fixture.Show();
        // Holding the advertisement keeps the first request open while the second click arrives;
        // Finish then completes that single request.
        fixture.Presenter.HoldRewarded = true;
        fixture.Calendar.OnClickDobleDraw();
        fixture.Calendar.OnClickDobleDraw();
        Assert.Single(fixture.Presenter.Shown, shown => shown == "rewarded " + SignViewer.DoublePlacement);
        Assert.True(fixture.Presenter.Finish(SignViewer.DoublePlacement));
        fixture.Host.Step();
        // Day 1 pays 100 coins, so one doubled claim gives 200; a second payout would show here.
        Assert.Equal(200, SignCalendarFixture.Coins);
    }

    [Fact]
    public void All_seven_claimed_hides_the_home_screen_entry()
    {
        // Six days are saved and today is day 7, so this one claim completes the set.
        using var fixture = new SignCalendarFixture(6, "1,2,3,4,5,6,", -1);
        var entry = new GameObject("SignButton");
        fixture.Calendar.btn_sgin_obj = entry;
        fixture.Show();
        fixture.Calendar.OnClickDraw();
        Assert.True(fixture.Calendar.NOSign());
        Assert.False(entry.activeSelf);
    }
}
