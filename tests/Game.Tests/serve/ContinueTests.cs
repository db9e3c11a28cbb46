/*
 * Checks a countdown on its own and then inside the continue screen that uses it. The countdown
 * tests register callbacks on a ContinueSystem, start it and step frames, comparing what the
 * callbacks noted before and after. The screen tests build a ContinuePanel over the same system
 * with a gauge and a title, set its limit and revival flag, and only then activate it. Frame
 * counts stand for time at 60 frames a second.
 */
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The continue screen and its real-time countdown.</summary>
public sealed class ContinueTests
{
    /// <summary>
    /// Holds what the countdown's callbacks reported, so a test can show both that the expected one
    /// ran and that the others stayed silent.
    /// </summary>
    sealed class Counts
    {
        public readonly List<float> left = new();
        public int timeOuts, continues, cancels;
    }

    static (ContinueSystem System, Counts Counts) Countdown()
    {
        var system = new GameObject("Countdown").AddComponent<ContinueSystem>();
        var counts = new Counts();
        // The order of the callbacks matters: seconds left, time-out, continue, cancel. The last
        // three share one type, so swapping them would still compile.
        system.ResistAction(counts.left.Add, () => counts.timeOuts++, () => counts.continues++, () => counts.cancels++);
        return (system, counts);
    }

    [Fact]
    public void A_countdown_reports_the_seconds_left_then_times_out_once_with_a_last_report_of_zero()
    {
        using var host = WidgetFixture.Host();
        var (system, counts) = Countdown();
        system.StartCountDown(1f);
        host.Step(3);
        // The first stepped frame already counts, so three frames leave 1 - 3/60 = 0.95 s.
        Assert.Equal(1f - 3 * EngineHost.FrameSeconds, counts.left[^1], 3);
        // Brings the total to 83 frames, about 1.38 s, so the countdown has run well over its
        // second and a repeated time-out or a report below zero would show.
        host.Step(80);
        Assert.Equal(1, counts.timeOuts);
        Assert.Equal(0f, counts.left[^1]);
        Assert.All(counts.left, left => Assert.True(left >= 0f));
        int reports = counts.left.Count;
        host.Step(10);
        Assert.Equal(reports, counts.left.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continue_or_a_cancel_stops_the_countdown_and_reports_only_itself(bool doContinue)
    {
        using var host = WidgetFixture.Host();
        var (system, counts) = Countdown();
        system.StartCountDown(0.5f);
        host.Step(5);
        if (doContinue) system.DoContinue();
        else system.DoCancel();
        // The number of reports is kept from after the stop; 65 frames in all run past the 0.5 s
        // limit, so a countdown still alive would add reports and a time-out.
        int reports = counts.left.Count;
        host.Step(60);
        Assert.Equal((doContinue ? 1 : 0, doContinue ? 0 : 1, 0), (counts.continues, counts.cancels, counts.timeOuts));
        Assert.Equal(reports, counts.left.Count);
    }

    [Fact]
    public void The_countdown_runs_while_the_game_is_paused()
    {
        using var host = WidgetFixture.Host();
        var (system, counts) = Countdown();
        // Only scaled time stands still here; 40 frames are about 0.67 s of real time, enough to
        // use up the 0.5 s.
        Time.timeScale = 0f;
        system.StartCountDown(0.5f);
        host.Step(40);
        Time.timeScale = 1f;
        Assert.Equal(1, counts.timeOuts);
    }

    /// <summary>A continue screen with its countdown, a gauge and the widget shown again at nine seconds left.</summary>
    static ContinuePanel Screen(int limit)
    {
        var canvas = WidgetFixture.Canvas();
        var box = WidgetFixture.Box("ContinuePanel", canvas, Vector2.Zero, new Vector2(1080f, 1920f));
        box.AddComponent<ContinueSystem>();
        WidgetFixture.MakeOverImage<ReviveGauge>("Gauge", box.transform, Vector2.Zero, new Vector2(400f, 40f));
        var title = WidgetFixture.MakeOverImage<ImageParts>("Title", box.transform, new Vector2(0f, 100f), new Vector2(400f, 40f));
        // Made last, so its creation hook finds its countdown and its gauge.
        var panel = box.AddComponent<ContinuePanel>();
        // The limit and the title are set after the component is made, so they must be in place
        // before a test calls Activate.
        panel.continueTimeLimit = limit;
        panel.titleTransfer = title;
        return panel;
    }

    [Fact]
    public void Without_revival_the_screen_hides_its_gauge_and_counts_nothing()
    {
        using var host = WidgetFixture.Host();
        var panel = Screen(5);
        panel.Activate();
        Assert.False(panel.GetComponentInChildren<ReviveGauge>(includeInactive: true)!.gameObject.activeSelf);
        Assert.Equal(("", false), (panel.FailureType, panel.CanRevive));
    }

    [Fact]
    public void With_revival_the_gauge_empties_and_the_title_returns_at_nine_seconds_left()
    {
        using var host = WidgetFixture.Host();
        var panel = Screen(10);
        panel.CanRevive = true;
        panel.Activate();
        var gauge = panel.GetComponentInChildren<ReviveGauge>()!;
        Assert.False(panel.titleTransfer!.gameObject.activeSelf);
        host.Step(30);
        // Thirty frames use 0.5 s of the 10, leaving 9.5 / 10 = 0.95 of the gauge.
        WidgetFixture.Near(0.95f, gauge.FillAmount, 0.01f);
        Assert.False(panel.titleTransfer.gameObject.activeSelf);
        // Sixty-five frames in all leave about 8.92 s, just under the nine-second mark at which
        // the title comes back.
        host.Step(35);
        Assert.True(panel.titleTransfer.gameObject.activeSelf);
    }

    [Fact]
    public void A_cancel_names_its_failure_and_retries()
    {
        using var host = WidgetFixture.Host();
        var panel = Screen(5);
        panel.OnCancel();
        Assert.Equal("OnCancel", panel.FailureType);
        // A name that is already set must survive the cancel; OnCancel puts in its own only when
        // none was given.
        panel.FailureType = "Burnt";
        panel.OnCancel();
        Assert.Equal("Burnt", panel.FailureType);
    }
}
