/*
 * Tests the dialog of the back key and the calendar that opens on coming home, on panels built by
 * hand instead of the whole kitchen. ExitFixture serves the dialog tests: a press of the back key
 * stops time and asks for the native area, and a tap on a button ends it. What was asked of the ad
 * presenter is read from its list of shown entries, where order and number both matter. The last
 * test uses SignCalendarFixture and calls BackHome directly.
 */
using System.Linq;
using Content;
using Game.Tests.Coins;
using Pizza;

namespace Game.Tests.Home;

/// <summary>The back key's dialog: time stopped under it and given back, its native area, its buttons on stopped time.</summary>
public class ExitDialogTests
{
    sealed class ExitFixture : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the run exists before the first
        /// GameObject is made.
        /// </summary>
        public readonly WalletRun Run = new();
        public readonly SelfExitPanel Exit;
        public readonly TipManager Tips;

        public ExitFixture()
        {
            new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
            Tips = ToastBuilder.Build();
            Exit = new GameObject("TitlePanel").AddComponent<SelfExitPanel>();
            ExitDialogBuilder.Build(Exit);
        }

        public EngineHost Host => Run.Host;

        public List<string> Shown => Run.Services.Host.Presenter.Shown;

        /// <summary>
        /// Matches the start of an entry: "banner" counts "banner banner" but not "close banner".
        /// </summary>
        public int Count(string shown) => Shown.Count(entry => entry.StartsWith(shown, StringComparison.Ordinal));

        public Engine.UI.Button Button(string name) => Exit.exit_panle!.transform.Find("Window/" + name)!.GetComponent<Engine.UI.Button>()!;

        public void Dispose()
        {
            // The time scale is static and would outlive the test; a dialog left open, as after
            // the quit button, leaves it at 0.
            Time.timeScale = 1f;
            Run.Dispose();
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_back_key_stops_time_and_cancel_gives_back_the_scale_it_found(float scale)
    {
        using var fixture = new ExitFixture();
        Time.timeScale = scale;

        HomeKit.BackKey(fixture.Host);
        Assert.Equal((true, 0f), (fixture.Exit.IsDialogShown, Time.timeScale));
        // A second press over the open dialog must neither load the native area again nor take the
        // stopped time for the scale to give back. If it did, the 0.5 case would return to 0.
        HomeKit.BackKey(fixture.Host);
        Assert.Equal((true, 0f, 1), (fixture.Exit.IsDialogShown, Time.timeScale, fixture.Count("native load_msg")));

        HomeKit.Tap(fixture.Host, fixture.Button("CancelButton"));
        // The scale found is given back, not simply 1: time that stood still before the dialog
        // stands still after it.
        Assert.Equal((false, scale), (fixture.Exit.IsDialogShown, Time.timeScale));
        // The order counts: the native area is closed before the banner returns.
        Assert.Equal(["close load_msg", "banner banner"], fixture.Shown.TakeLast(2));
        Assert.False(fixture.Tips.is_open_ys);

        // A second round shows that cancel left the dialog ready for use, with one load and one
        // close for each opening.
        HomeKit.BackKey(fixture.Host);
        HomeKit.Tap(fixture.Host, fixture.Button("CancelButton"));
        Assert.Equal((2, 2), (fixture.Count("native load_msg"), fixture.Count("close load_msg")));
    }

    [Fact]
    public void Over_a_screen_that_holds_the_native_area_the_dialog_leaves_it_and_the_banner_alone()
    {
        using var fixture = new ExitFixture();
        // Marks the native area as held by another screen before the dialog opens.
        fixture.Tips.is_open_ys = true;

        HomeKit.BackKey(fixture.Host);
        Assert.True(fixture.Exit.IsDialogShown);
        HomeKit.Tap(fixture.Host, fixture.Button("CancelButton"));

        // With the area held, the dialog asks nothing of the presenter, and cancel must not clear
        // a mark it did not set.
        Assert.Equal((0, 0, 0, true), (fixture.Count("native load_msg"), fixture.Count("close load_msg"), fixture.Count("banner"), fixture.Tips.is_open_ys));
    }

    [Fact]
    public void The_quit_button_ends_the_run_while_time_stands_still()
    {
        using var fixture = new ExitFixture();
        HomeKit.BackKey(fixture.Host);
        HomeKit.Tap(fixture.Host, fixture.Button("QuitButton"));
        Assert.True(Application.quitRequested);
    }

    // pizzas served, days since the first launch, today's cell claimed: whether the calendar opens by itself
    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 0, false, false)]
    [InlineData(3, 0, true, false)]
    [InlineData(3, 16, false, false)]
    public void Coming_home_opens_the_calendar_by_itself_once_a_run_when_today_waits(int served, int days, bool claimed, bool opens)
    {
        // Zero days after the first launch today is the first cell, so the saved text "1," means
        // today is claimed.
        using var fixture = new SignCalendarFixture(days, claimed ? "1," : "");
        var exit = new GameObject("TitlePanel").AddComponent<SelfExitPanel>();
        // The panel and the calendar refer to each other, and with no scene to do it the links are
        // set here, before BackHome.
        exit.sgin = fixture.Calendar;
        exit.objSgin = fixture.Calendar.gameObject;
        fixture.Calendar.exit = exit;
        WalletRun.Levels.CurrentLevel = served;

        exit.BackHome();
        Assert.Equal(opens, fixture.Calendar.gameObject.activeSelf);
        // The banner is closed whether or not the calendar opens.
        Assert.Contains("close banner", fixture.Presenter.Shown);

        fixture.Calendar.Close();
        fixture.Run.Reload();
        // The second return must leave the calendar shut even in the first case, where today is
        // still unclaimed.
        exit.BackHome();
        Assert.False(fixture.Calendar.gameObject.activeSelf);
    }
}
