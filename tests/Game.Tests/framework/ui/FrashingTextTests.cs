using Dravon;
using Game.Tests.Framework.UI;
using static Game.Tests.Framework.UI.TextFixture;

namespace Game.Tests.Framework.UI;

public class FrashingTextTests
{
    const int Frames = 120;

    /// <summary>The frames (counted from the activation) at which the text is fully transparent.</summary>
    static List<int> TransparentFrames(EngineHost host, FrashingText widget)
    {
        var frames = new List<int>();
        for (int frame = 1; frame <= Frames; frame++)
        {
            host.Step();
            if (Label(widget).color.a == 0f) frames.Add(frame);
        }
        return frames;
    }

    // A pause of 0.1 s (6 frames), then a fade out and a fade back that each end a frame after
    // their last step: 0.001 s fades land in their first step, 0.05 s ones in their third.
    [Theory]
    [InlineData(0f, 6, 8)]
    [InlineData(0.05f, 8, 12)]
    public void A_blinking_text_pauses_then_fades_out_and_back_over_and_over(float frashDuration, int firstAtLeast, int period)
    {
        using var host = WidgetFixture.Host();
        var widget = Make<FrashingText>(w => w.frashDuration = frashDuration);
        widget.Activate();

        var transparent = TransparentFrames(host, widget);

        Assert.InRange(transparent[0], firstAtLeast, firstAtLeast + 1);
        AssertBlinksEvery(period, transparent);
    }

    /// <summary>Runs of transparent frames start one period apart.</summary>
    static void AssertBlinksEvery(int period, List<int> transparent)
    {
        Assert.True(transparent.Count >= 3, "too few blinks: " + string.Join(",", transparent));
        for (int i = 1; i < transparent.Count; i++)
            if (transparent[i] != transparent[i - 1] + 1)
                Assert.InRange(transparent[i] - transparent[i - 1], period, period + 1);
    }

    [Fact]
    public void Activating_a_blinking_text_again_keeps_one_blink_going()
    {
        using var host = WidgetFixture.Host();
        var widget = Make<FrashingText>();
        widget.Activate();
        host.Step(4);

        widget.Activate();

        AssertBlinksEvery(8, TransparentFrames(host, widget));
    }

    [Fact]
    public void Deactivation_stops_the_blink()
    {
        using var host = WidgetFixture.Host();
        var widget = Make<FrashingText>();
        widget.Activate();
        host.Step(3);

        widget.Deactivate();
        widget.gameObject.SetActive(true);

        Assert.False(widget.IsActive);
        Assert.Empty(TransparentFrames(host, widget));
    }
}
