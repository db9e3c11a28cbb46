/*
 * Checks how a GaugeParts fills, labels and empties itself, driven frame by frame on a host. Gauge
 * builds one at zero, a test starts a fill with UpdateFillAmount, and host.Step moves time on
 * before FillAmount and the label are read. The expected numbers rest on frames of 1/60 s, with
 * the first step of a fill taken inside the call that starts it.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.UI;

public class GaugeTests
{
    /// <summary>A gauge with a fill image and a percent label, empty.</summary>
    static GaugeParts Gauge(bool withText = true)
    {
        var canvas = WidgetFixture.Canvas();
        var gauge = WidgetFixture.MakeOverImage<GaugeParts>("gauge", canvas, Vector2.Zero, new Vector2(300f, 40f));
        gauge.fillArea = WidgetFixture.MakeOverImage<ImageParts>("fill", gauge.transform, Vector2.Zero, new Vector2(300f, 40f));
        gauge.fillArea.MyImage!.type = Image.Type.Filled;
        gauge.fillArea.UpdateFillAmount(0f);
        if (withText)
        {
            var label = WidgetFixture.Box("percent", gauge.transform, Vector2.Zero, new Vector2(100f, 40f));
            label.AddComponent<Text>();
            // Text sits on the same object as TextParts, so Percent can reach it through
            // progressText.
            gauge.progressText = label.AddComponent<TextParts>();
        }
        return gauge;
    }

    static string Percent(GaugeParts gauge) => gauge.progressText!.GetComponent<Text>()!.text;

    /// <summary>
    /// The step inside the call counts too: 0.1 s is six frames, so no extra frame shows 1/6, two
    /// show 3/6 and five show 6/6.
    /// </summary>
    public static TheoryData<float, float, int, float, string> Fills => new()
    {
        // ideal, duration, frames stepped after the start, fill shown, percent shown
        { 1f, 0.1f, 0, 1f / 6f, "17%" },
        { 1f, 0.1f, 2, 0.5f, "50%" },
        { 1f, 0.1f, 5, 1f, "100%" },
        { 1.5f, 0.1f, 5, 1f, "100%" },
        { 1f, 0f, 0, 1f, "100%" },        // counts as 0.01 s, shorter than a frame
        { 0.125f, -1f, 0, 0.125f, "12%" }, // halves go to the even percent
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_runs_linearly_to_its_clamped_end_showing_whole_percents(float ideal, float duration, int frames, float fill, string percent)
    {
        using var host = WidgetFixture.Host();
        var gauge = Gauge();

        gauge.UpdateFillAmount(ideal, duration, null);
        host.Step(frames);

        Assert.Equal(fill, gauge.FillAmount, 3);
        Assert.Equal(percent, Percent(gauge));
    }

    /// <summary>
    /// The target is clamped before it is compared: 1.5 becomes 1, equal to the shown 1, so no fill
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, 0.3f, 0)]   // already there: nothing runs, nothing calls back
    [InlineData(1f, 1.5f, 0.3f, 0)]
    [InlineData(0f, 0.5f, 0f, 1)]
    public void A_fill_calls_back_one_frame_after_it_ends_unless_it_had_nowhere_to_go(float shown, float ideal, float duration, int callbacks)
    {
        using var host = WidgetFixture.Host();
        var gauge = Gauge();
        gauge.UpdateFillAmount(shown);
        // A marker text: if it survives, the label was not rewritten either.
        gauge.UpdateProgressText("kept");
        int finished = 0;

        gauge.UpdateFillAmount(ideal, duration, () => finished++);
        Assert.Equal(0, finished);
        host.Step();

        Assert.Equal(callbacks, finished);
        if (callbacks == 0) Assert.Equal("kept", Percent(gauge));
    }

    [Fact]
    public void A_new_fill_drops_the_running_one_and_its_callback()
    {
        using var host = WidgetFixture.Host();
        var gauge = Gauge(withText: false);
        int firstFinished = 0;
        gauge.UpdateFillAmount(1f, 0.5f, () => firstFinished++);
        host.Step(5);

        gauge.UpdateFillAmount(0f, 0.1f, null);
        // Forty more frames outlast the 30 of the first fill, so a callback left over from it
        // would show up.
        host.Step(40);

        Assert.Equal(0, firstFinished);
        Assert.Equal(0f, gauge.FillAmount);
    }

    [Fact]
    public void Resetting_a_gauge_empties_it_to_its_minimum_and_shows_zero_percent()
    {
        using var host = WidgetFixture.Host();
        var gauge = Gauge();
        gauge.minValue = 0.2f;
        gauge.UpdateFullFillAmount();
        Assert.True(gauge.IsFilled);

        gauge.ResetFillAmount();

        Assert.Equal(0.2f, gauge.FillAmount, 5);
        // The label reads zero although the fill stops at 0.2, so it does not repeat the shown
        // fill here.
        Assert.Equal("0%", Percent(gauge));
        Assert.False(gauge.IsFilled);
    }
}
