/*
 * Checks the rules that timed widget changes share: when they step, end, call back, replace each
 * other and stop. Most tests take a channel by name from WidgetChannel, start it on a fresh
 * widget, step the host and read the share of the way done. The first step falls inside the
 * starting call, so n stepped frames make n + 1 steps, and the callback comes one frame after the
 * step that reaches the end.
 */
using Dravon;

namespace Game.Tests.Framework.UI;

public class WidgetTweenTests
{
    [Theory]
    [MemberData(nameof(WidgetChannel.Names), MemberType = typeof(WidgetChannel))]
    public void Widget_change_takes_its_first_step_inside_the_starting_call(string channelName)
    {
        var channel = WidgetChannel.All[channelName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();

        channel.Start(widget, 1f, null);

        // Over one second the share equals the elapsed seconds, so a single step shows 1/60.
        WidgetFixture.Near(WidgetFixture.Frame, channel.Share(widget));
    }

    public static TheoryData<string, float, int> Durations
    {
        get
        {
            // channel, duration, frames stepped after the start until the end is reached
            var cases = new TheoryData<string, float, int>();
            // Moves and scale changes count zero or less as 0.001 s; rotation and fades, which take the
            // duration as given, end at once too instead of running on an undefined rate.
            foreach (var name in WidgetChannel.All.Keys)
            {
                // 0.09 s is 5.4 frames, so the sixth step reaches the end: one inside the start
                // and five after it. Likewise 0.49 s is 29.4 frames and ends on the 30th step.
                // Both fall between whole frames, so rounding cannot shift the end.
                cases.Add(name, 0.09f, 5);
                cases.Add(name, 0.49f, 29);
                cases.Add(name, 0f, 0);
                cases.Add(name, -2f, 0);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Durations))]
    public void Widget_change_ends_with_its_duration_and_calls_back_one_frame_later(string channelName, float duration, int framesToEnd)
    {
        var channel = WidgetChannel.All[channelName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        int finished = 0;

        channel.Start(widget, duration, () => finished++);
        if (framesToEnd > 0)
        {
            // One frame short of the end the share is 5 / 5.4, about 0.93, or 29 / 29.4, about
            // 0.986, both below the limit.
            host.Step(framesToEnd - 1);
            Assert.True(channel.Share(widget) < 0.999f);
            host.Step();
        }

        WidgetFixture.Near(1f, channel.Share(widget), 1e-4f);
        Assert.Equal(0, finished);
        host.Step();
        Assert.Equal(1, finished);
        // Further frames show that the callback does not repeat.
        host.Step(10);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The two kinds of move form one channel and cancel each other, while scale, rotation and fade
    /// run beside other changes.
    /// </summary>
    public static TheoryData<string, string, bool> ChannelPairs => new()
    {
        // first change, change started while the first runs, whether the first is cancelled
        { "MovePosition", "MovePosition", true },
        { "MovePosition", "MoveWorldPosition", true },
        { "MoveWorldPosition", "MovePosition", true },
        { "ChangeScale", "ChangeScale", true },
        { "Rotate", "Rotate", true },
        { "ChangeCanvasAlpha", "ChangeCanvasAlpha", true },
        { "MovePosition", "ChangeScale", false },
        { "ChangeScale", "Rotate", false },
        { "Rotate", "ChangeCanvasAlpha", false },
    };

    [Theory]
    [MemberData(nameof(ChannelPairs))]
    public void A_change_cancels_the_running_one_of_its_channel_without_its_callback(string firstName, string secondName, bool cancelled)
    {
        var first = WidgetChannel.All[firstName];
        var second = WidgetChannel.All[secondName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        int firstFinished = 0, secondFinished = 0;

        first.Start(widget, 0.3f, () => firstFinished++);
        host.Step(3);
        second.Start(widget, 0.3f, () => secondFinished++);
        // A change of 0.3 s takes 18 frames, so 30 more are enough for both callbacks, and a
        // missing one means cancellation.
        host.Step(30);

        Assert.Equal(cancelled ? 0 : 1, firstFinished);
        Assert.Equal(1, secondFinished);
    }

    [Fact]
    public void A_second_move_starts_where_the_first_stopped()
    {
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        widget.MovePosition(Vector2.Zero, new Vector2(60f, 0f), 1f, null);
        // With the step inside the start this makes 30 frames, or 0.5 s, which is half of the 60
        // units.
        host.Step(29);
        float reached = widget.MyAnchoredPos.X;

        // The target keeps the reached x, so x stays still only if the move starts from the
        // current place; y covers 100 / 60 in its first step.
        widget.MovePosition(new Vector2(reached, 100f), 1f, null);

        Assert.Equal(30f, reached, 2);
        Assert.Equal(reached, widget.MyAnchoredPos.X, 3);
        WidgetFixture.Near(100f * WidgetFixture.Frame, widget.MyAnchoredPos.Y);
    }

    /// <summary>
    /// The fade is not among the changes that StopAllTweens ends, so it runs to its end and calls
    /// back.
    /// </summary>
    public static TheoryData<string, bool> StopAllCases => new()
    {
        // channel, whether it goes on after StopAllTweens
        { "MovePosition", false },
        { "MoveWorldPosition", false },
        { "ChangeScale", false },
        { "Rotate", false },
        { "ChangeCanvasAlpha", true },
    };

    [Theory]
    [MemberData(nameof(StopAllCases))]
    public void StopAllTweens_stops_every_channel_but_the_fade(string channelName, bool goesOn)
    {
        var channel = WidgetChannel.All[channelName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        int finished = 0;
        channel.Start(widget, 0.3f, () => finished++);

        widget.StopAllTweens();
        host.Step(30);

        Assert.Equal(goesOn ? 1 : 0, finished);
        // A stopped change keeps what its first step did: 1/60 s of 0.3 s, about 0.056.
        Assert.Equal(goesOn ? 1f : WidgetFixture.Frame / 0.3f, channel.Share(widget), 3);
    }

    [Theory]
    [MemberData(nameof(WidgetChannel.Names), MemberType = typeof(WidgetChannel))]
    public void Switching_the_widget_off_ends_its_change_for_good(string channelName)
    {
        var channel = WidgetChannel.All[channelName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        int finished = 0;
        channel.Start(widget, 0.3f, () => finished++);

        widget.Deactivate();
        host.Step(3);
        // Switching on again does not resume the change, so the share stays at that of the first
        // step.
        widget.Activate();
        host.Step(30);

        Assert.Equal(0, finished);
        Assert.Equal(WidgetFixture.Frame / 0.3f, channel.Share(widget), 3);
    }

    [Theory]
    [MemberData(nameof(WidgetChannel.Names), MemberType = typeof(WidgetChannel))]
    public void A_change_asked_of_a_switched_off_widget_does_not_run(string channelName)
    {
        var channel = WidgetChannel.All[channelName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        int finished = 0;
        // Here the change is started while the object is off; it must neither raise an error nor
        // begin once the object is on.
        widget.gameObject.SetActive(false);

        channel.Start(widget, 0.3f, () => finished++);
        widget.gameObject.SetActive(true);
        host.Step(30);

        Assert.Equal(0, finished);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [MemberData(nameof(WidgetChannel.Names), MemberType = typeof(WidgetChannel))]
    public void With_time_stopped_no_change_advances_or_completes(string channelName)
    {
        var channel = WidgetChannel.All[channelName];
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        int finished = 0;
        Time.timeScale = 0f;
        // One step with time stopped makes the frame time zero before the start; otherwise the
        // step inside the starting call would still use the previous 1/60 s.
        host.Step();

        channel.Start(widget, 0.3f, () => finished++);
        host.Step(60);

        Assert.Equal(0, finished);
        Assert.Equal(0f, channel.Share(widget), 5);
    }

    public static TheoryData<float, float> CurveValues => new()
    {
        // the curve's value, the share of the way shown
        { 0.4f, 0.4f },
        { 2f, 1f },
        { -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(CurveValues))]
    public void A_curve_beyond_its_end_points_holds_the_end_or_start_value(float curveValue, float expectedShare)
    {
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();
        // A constant curve gives the same value at any time, so the first step already shows how
        // it is treated. A value of 0.4 gives a scale of 1 + 2 * 0.4 = 1.8, while 2 is held at 3
        // and -1 at 1.
        widget.scaleCurve = AnimationCurve.Constant(0f, 1f, curveValue);

        widget.ChangeScale(Vector3.One, new Vector3(3f, 1f, 1f), 1f, null);

        Assert.Equal(1f + 2f * expectedShare, widget.LocalScale.X, 4);
    }

    [Fact]
    public void Euler_angles_blend_without_wrapping()
    {
        using var host = WidgetFixture.Host();
        var widget = WidgetChannel.Widget();

        widget.Rotate(350f, 0f, 0.5f, null);
        // Fifteen frames with the one inside the start, which is 0.25 s of the 0.5 s.
        host.Step(14);

        // Half way from 350 to 0 is 175, not 355.
        Assert.Equal(175f, widget.transform.localEulerAngles.Z, 0);
    }
}
