/*
 * Checks the timed colour changes of text widgets by stepping a headless engine frame by frame and
 * comparing the label's colour with an expected one. Each test opens a host, makes a widget over
 * an authored label, starts a change and steps. A change takes its first step inside the starting
 * call, so n stepped frames show n + 1 frames of progress. Where a curve matters, the expected
 * colour comes from CurveTween.Blend, so these tests cover timing and wiring rather than the blend
 * itself.
 */
using Dravon;
using Game.Tests.Framework.UI;
using static Game.Tests.Framework.UI.TextFixture;

namespace Game.Tests.Framework.UI;

public class TextColorTests
{
    const float Frame = WidgetFixture.Frame;

    /// <summary>
    /// The curve bends away from a straight line, so a tween that ignored it would miss: a quarter
    /// of the way through it gives about 0.16, not 0.25.
    /// </summary>
    static readonly AnimationCurve Ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    static void Near(Color expected, Color actual)
    {
        WidgetFixture.Near(expected.r, actual.r);
        WidgetFixture.Near(expected.g, actual.g);
        WidgetFixture.Near(expected.b, actual.b);
        WidgetFixture.Near(expected.a, actual.a);
    }

    /// <summary>
    /// The clamp holds the end colour once the time is up, as with 71 frames of a one-second
    /// change. The duration must be above zero, because it divides.
    /// </summary>
    static Color Along(Color start, Color end, AnimationCurve? curve, float elapsed, float duration) =>
        CurveTween.Blend(start, end, curve, Mathf.Clamp01(elapsed / duration));

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(1f, 14)]
    [InlineData(1f, 70)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void A_colour_tween_follows_the_text_colour_curve_and_a_non_positive_duration_ends_in_its_first_step(float duration, int frames)
    {
        using var host = WidgetFixture.Host();
        var widget = Make<TextParts>(w => w.textColorCurve = Ease);

        widget.ChangeTextColor(Color.red, Color.blue, duration);
        host.Step(frames);

        // A duration of zero or less counts as 0.001 s. One frame of 1/60 s is longer than that,
        // so the share clamps to 1 and blue is expected at once.
        float floored = duration > 0f ? duration : 0.001f;
        Near(Along(Color.red, Color.blue, Ease, (frames + 1) * Frame, floored), Label(widget).color);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void The_callback_runs_one_frame_after_the_step_that_reaches_the_end(float duration)
    {
        using var host = WidgetFixture.Host();
        var widget = Make<TextParts>();
        int finished = 0;

        widget.ChangeTextColor(Color.red, Color.blue, duration, () => finished++);
        // Frames are counted up to the end rather than fixed, as 0.1 s is exactly six frames and
        // rounding could move the last step. The limit of 60 stops the loop if blue is never
        // reached.
        int framesToEnd = 0;
        while (Label(widget).color != Color.blue && framesToEnd < 60)
        {
            host.Step();
            framesToEnd++;
        }
        // Read before the extra step, so that the pair tells a callback in the end frame (1, 1)
        // from one a frame later (0, 1).
        int atEnd = finished;
        host.Step();

        Assert.Equal((0, 1), (atEnd, finished));
    }

    public static TheoryData<string> Interruptions => new() { "a new colour tween", "switching the object off" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_running_colour_tween_ends_without_its_callback_when_interrupted(string interruption)
    {
        using var host = WidgetFixture.Host();
        var widget = Make<TextParts>();
        int first = 0;
        widget.ChangeTextColor(Color.red, Color.blue, 0.2f, () => first++);
        host.Step(3);

        // Must match the string in Interruptions; any other value takes the branch that starts a
        // new tween.
        if (interruption == "switching the object off")
        {
            widget.gameObject.SetActive(false);
            host.Step();
            widget.gameObject.SetActive(true);
        }
        else widget.ChangeTextColor(Color.green, 0.05f);
        // The first tween needs 12 frames and has had 4, so 30 more would bring its callback if it
        // were still alive.
        host.Step(30);

        Assert.Equal(0, first);
    }

    [Fact]
    public void A_tween_from_the_current_colour_starts_where_the_text_is_and_can_be_waited_for()
    {
        using var host = WidgetFixture.Host();
        var widget = Make<TextParts>(colour: Color.red);
        var waiter = new GameObject("waiter").AddComponent<RoutineProbe>();
        Color startSeen = default;

        waiter.Run(Wait());
        host.Step(20);

        Assert.Equal(Color.red, startSeen);
        Assert.Equal(Color.blue, Label(widget).color);
        Assert.True(waiter.Done);

        System.Collections.IEnumerator Wait()
        {
            var tween = widget.ChangeTextColor(Color.blue, 0.1f);
            // Read straight after the starting call, which has by then recorded the label's red as
            // the start.
            startSeen = widget.startColor;
            yield return tween;
        }
    }

    public static TheoryData<int> FadeFrames => new() { 0, 10, 29, 40 };

    [Theory]
    [MemberData(nameof(FadeFrames))]
    public void A_fade_in_text_goes_from_transparent_to_its_creation_colour_along_its_curve_over_half_a_second_on_each_activation(int frames)
    {
        using var host = WidgetFixture.Host();
        var opaque = new Color(1f, 0.5f, 0.2f, 1f);
        var widget = Make<FadeInText>(w => w.textColorCurve = Ease, opaque);
        var transparent = opaque with { a = 0f };
        Color[] seen = new Color[2];

        // The second round shows that each activation fades from transparent again instead of
        // going on from the colour reached before.
        for (int round = 0; round < 2; round++)
        {
            widget.Activate();
            host.Step(frames);
            seen[round] = Label(widget).color;
            widget.Deactivate();
        }

        foreach (var colour in seen) Near(Along(transparent, opaque, Ease, (frames + 1) * Frame, 0.5f), colour);
    }
}
