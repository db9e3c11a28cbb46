/*
 * Tests two counters: a combo that reports to a message label, and a beat counter that logs a
 * rate. Combo wires the first to a label from the text fixture; the second is made inside its own
 * test. The host is stepped to let components start and game time pass, and the results are read
 * from the label, the count and the host's log.
 */
using Dravon;
using Game.Tests.Framework.UI;

namespace Game.Tests.Framework.Score;

public sealed class ComboAndBpmTests
{
    static (ComboManager Combo, Message Message) Combo()
    {
        var message = TextFixture.Make<Message>();
        var combo = new GameObject("Combo").AddComponent<ComboManager>();
        // The label is assigned before the caller's first step, so it is there when the combo
        // starts.
        combo.message = message;
        return (combo, message);
    }

    // Straight after the start the combo is 0, so a reset reports a miss; after Init it is 1 and a reset says nothing.
    [Theory]
    [InlineData(false, 0, "MISS")]
    [InlineData(true, 0, TextFixture.AuthoredText)]
    [InlineData(true, 2, "MISS")]
    public void A_reset_reports_a_miss_only_when_the_combo_was_not_one(bool init, int increases, string shown)
    {
        using var host = WidgetFixture.Host();
        var (combo, message) = Combo();
        host.Step();
        if (init) combo.Init();
        for (int i = 0; i < increases; i++) combo.Increase();
        host.Step(40);
        // In the last row Init and two increases bring the combo to 3, so the reset says MISS. The
        // count ends at 1 in all three rows, including the one that began at 0.
        combo.ResetCombo();
        Assert.Equal((shown, 1), (TextFixture.Label(message).text, combo.CurrentCombo));
    }

    [Fact]
    public void Each_step_up_counts_and_says_good()
    {
        using var host = WidgetFixture.Host();
        var (combo, message) = Combo();
        host.Step();
        Assert.Equal(0, combo.CurrentCombo);
        combo.Init();
        combo.Increase();
        combo.Increase();
        Assert.Equal((3, "GOOD!", true), (combo.CurrentCombo, TextFixture.Label(message).text, TextFixture.Label(message).enabled));
    }

    // 120 frames are 2 s of game time: 4 beats in 2 s are 120 a minute. Over no time there is no rate to log.
    [Theory]
    [InlineData(120, 4, 120f, 2f)]
    [InlineData(60, 3, 180f, 1f)]
    [InlineData(0, 4, null, null)]
    public void A_measure_logs_the_rate_per_minute_and_nothing_over_no_time(int frames, int beats, float? bpm, float? seconds)
    {
        using var host = WidgetFixture.Host();
        var checker = new GameObject("Bpm").AddComponent<BpmChecker>();
        // The beats are all counted before time passes, so the rate rests on their number and the
        // time between start and end, not on their spacing.
        checker.StartMeasure();
        for (int i = 0; i < beats; i++) checker.Increase();
        host.Step(frames);
        // The log may already hold lines, so its length is noted first and only what EndMeasure
        // adds is looked at.
        int before = host.Logs.Count;
        checker.EndMeasure();
        var lines = host.Logs.GetRange(before, host.Logs.Count - before);
        if (bpm == null) { Assert.Empty(lines); return; }
        // The line splits at its spaces into a label, the rate, a label and the seconds. Three
        // beats in 60 frames, 1 s, must read 180 and 1.
        var parts = Assert.Single(lines).Split(' ');
        Assert.Equal(("bpm:", "time:"), (parts[0], parts[2]));
        Assert.Equal(bpm.Value, float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 3);
        Assert.Equal(seconds!.Value, float.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture), 4);
    }
}
