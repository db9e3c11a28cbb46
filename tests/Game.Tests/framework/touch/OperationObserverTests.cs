/*
 * Checks how PlayerOperationObserver turns finger input into UpdateOperationState calls on an
 * actor. RecordingActor.Make wires an actor, its state and an observer together; a test then sets
 * input on the host, steps it so that the frame is read, and looks at Heard and Calls. Touches
 * reach the actor along two paths, the observer's own read in each frame and the routine begun by
 * StartTouchInfoCor. The state decides whether either path delivers anything, and several tests
 * count duplicate entries to tell the paths apart.
 */
using Dravon;

namespace Game.Tests.Framework.Touch;

public class OperationObserverTests
{
    /// <summary>
    /// Seconds added by one host step; expected touch times are multiples of it.
    /// </summary>
    const float Frame = EngineHost.FrameSeconds;

    /// <summary>
    /// Drags come from float divisions, so they are compared within a small distance rather than
    /// exactly.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A drag is the offset from the press divided by half the screen's width or height, then
    /// clamped to -1 to 1 on each axis. With a width of 1080, moving 270 left gives -270 / 540 =
    /// -0.5. With a height of 1920, moving 480 right gives 480 / 960 = 0.5. Both axes share the one
    /// divisor.
    /// </summary>
    public static TheoryData<string, AdaptRatio, float, float, float, float> Drags => new()
    {
        // ratio, from the press at (540, 960) to (x, y): the drag value after the move
        { "half the width to the right", AdaptRatio.Width, 1080f, 960f, 1f, 0f },
        { "a quarter of the width to the left", AdaptRatio.Width, 270f, 960f, -0.5f, 0f },
        { "further than half the width stays at 1", AdaptRatio.Width, 1500f, 960f, 1f, 0f },
        { "width ratio divides the height by the width too", AdaptRatio.Width, 540f, 1230f, 0f, 0.5f },
        { "height ratio divides both by the height", AdaptRatio.Height, 1020f, 480f, 0.5f, -0.5f },
        { "a long diagonal is clamped on each axis", AdaptRatio.Height, 3000f, -2000f, 1f, -1f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_of_half_the_divisor_reads_as_one_and_more_stays_at_one(string drag, AdaptRatio ratio, float x, float y, float dragX, float dragY)
    {
        using var host = new EngineHost();
        var (actor, _, _) = RecordingActor.Make(ActorState.State.Operational, ratio);
        // The press needs a step of its own: it fixes the base position and is heard as Began. The
        // move in the next step is then measured from it.
        host.Input.Press(new Vector2(540f, 960f));
        host.Step();
        host.Input.MoveTo(new Vector2(x, y));
        host.Step();

        // The count is checked first because the lines below index the second call.
        Assert.True(actor.Heard.Count == 2, drag);
        Assert.Equal(TouchInfo.Moved, actor.Calls[1].phase);
        Near(new Vector2(dragX, dragY), actor.Calls[1].drag);
        // The first move starts from the press, so both values agree.
        Near(actor.Calls[1].drag, actor.Calls[1].prev);
    }

    [Fact]
    public void Each_phase_is_forwarded_with_its_own_rule_for_values_and_time()
    {
        using var host = new EngineHost();
        var (actor, _, observer) = RecordingActor.Make(ActorState.State.Operational);
        host.Input.Press(new Vector2(540f, 960f));
        host.Step();
        // 108 to the right of the press is 108 / 540 = 0.2. The later move to 702 makes 162 / 540
        // = 0.3, of which 54 / 540 = 0.1 is new since the frame before.
        host.Input.MoveTo(new Vector2(648f, 960f));
        host.Step();
        // A step without new input while the finger is down is what yields Stationary.
        host.Step();
        host.Input.MoveTo(new Vector2(702f, 960f));
        host.Step();
        host.Input.Release();
        host.Step();
        // Three more frames with no finger must add nothing after Ended.
        host.Step(3);

        Assert.Equal(["Began", "Moved", "Stationary", "Moved", "Ended"], actor.Heard);
        var (_, drag0, prev0, time0) = actor.Calls[0];
        Assert.Equal((Vector2.Zero, Vector2.Zero, 0f), (drag0, prev0, time0));
        Near(new Vector2(0.2f, 0f), actor.Calls[1].drag);
        Assert.Equal(Frame, actor.Calls[1].time, 1e-5f);
        // Holding still keeps the drag but has no frame-to-frame motion.
        Near(new Vector2(0.2f, 0f), actor.Calls[2].drag);
        Near(Vector2.Zero, actor.Calls[2].prev);
        Near(new Vector2(0.3f, 0f), actor.Calls[3].drag);
        Near(new Vector2(0.1f, 0f), actor.Calls[3].prev);
        // The press itself reads as time 0, so the third step after it reads as three frames.
        Assert.Equal(3 * Frame, actor.Calls[3].time, 1e-5f);
        // A release zeroes the values; the time and positions stay.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (actor.Calls[4].drag, actor.Calls[4].prev));
        // The release comes one step later still, yet reports three frames: the time stops at the
        // last frame the finger was held.
        Assert.Equal(3 * Frame, actor.Calls[4].time, 1e-5f);
        // Positions are divided by the full width on both axes, unlike drags, which use half of
        // it.
        Near(new Vector2(702f / 1080f, 960f / 1080f), observer.touchPos);
        Near(new Vector2(0.5f, 960f / 1080f), observer.baseTouchPos);
    }

    [Fact]
    public void Touch_time_runs_on_unscaled_time_even_with_the_game_stopped()
    {
        using var host = new EngineHost();
        var (actor, _, _) = RecordingActor.Make(ActorState.State.Operational);
        // With a scale of 0, scaled time would stand still and the touch time would stay at 0.
        Time.timeScale = 0f;
        host.Input.Press(new Vector2(100f, 100f));
        host.Step();
        host.Step(4);

        // The press step counts as 0 and the four steps after it add one frame each.
        Assert.Equal(4 * Frame, actor.Calls[^1].time, 1e-5f);
    }

    [Theory]
    [InlineData(ActorState.State.Ignore)]
    [InlineData(ActorState.State.Goal)]
    public void An_actor_that_is_not_operational_hears_nothing(ActorState.State state)
    {
        using var host = new EngineHost();
        var (actor, _, observer) = RecordingActor.Make(state);
        host.Input.Press(new Vector2(100f, 100f));
        host.Step();
        host.Input.MoveTo(new Vector2(300f, 100f));
        host.Step();
        // Starts the routine as well, so the state is shown to hold back both paths.
        observer.StartTouchInfoCor();
        host.Step(2);

        Assert.Empty(actor.Heard);
    }

    /// <summary>
    /// Two gaps are covered at once: an actor with no ActorState beside it, whose state then reads
    /// as Ignore, and an observer that never gets Init and so has no actor.
    /// </summary>
    [Fact]
    public void Without_a_state_or_an_actor_nothing_is_forwarded()
    {
        using var host = new EngineHost();
        var actor = new GameObject("stateless").AddComponent<RecordingActor>();
        new GameObject("observer").AddComponent<PlayerOperationObserver>().Init(actor, AdaptRatio.Width);
        new GameObject("unwatched").AddComponent<PlayerOperationObserver>();
        host.Input.Press(new Vector2(100f, 100f));
        host.Step(2);

        Assert.Equal(ActorState.State.Ignore, actor.MyState);
        Assert.Empty(actor.Heard);
    }

    [Fact]
    public void The_touch_routine_treats_a_finger_already_down_as_a_press_and_ends_once_the_actor_stops()
    {
        using var host = new EngineHost();
        var (actor, state, observer) = RecordingActor.Make(ActorState.State.Ignore);
        host.Input.Press(new Vector2(540f, 960f));
        host.Step();
        host.Input.MoveTo(new Vector2(810f, 960f));
        host.Step();
        // The press and the move both happened under Ignore, so the actor has heard nothing when
        // it becomes operational.
        state.MyState = ActorState.State.Operational;

        observer.StartTouchInfoCor();
        // Began arrives inside the call, before any step, and with a zero drag although the finger
        // has moved 270 since its press.
        Assert.Equal(["Began"], actor.Heard);
        Near(Vector2.Zero, actor.Calls[0].drag);

        // The routine and the frame's own read both forward the held finger.
        host.Step();
        Assert.Equal(["Began", "Stationary", "Stationary"], actor.Heard);

        // One step under Goal is enough to end the routine. Going back to Operational does not
        // revive it, so the two steps that follow give one Stationary each instead of two.
        state.MyState = ActorState.State.Goal;
        host.Step();
        state.MyState = ActorState.State.Operational;
        actor.Heard.Clear();
        host.Step(2);
        Assert.Equal(["Stationary", "Stationary"], actor.Heard);
    }

    [Theory]
    [InlineData("a fresh press", true)]
    [InlineData("no finger", false)]
    public void The_touch_routine_adds_no_press_of_its_own_for_a_new_or_absent_finger(string finger, bool press)
    {
        using var host = new EngineHost();
        var (actor, _, observer) = RecordingActor.Make(ActorState.State.Operational);
        if (press) host.Input.Press(new Vector2(540f, 960f));
        host.Step();
        // Drops the Began that the frame's own read forwarded, so anything heard after this comes
        // from the routine.
        actor.Heard.Clear();

        observer.StartTouchInfoCor();
        Assert.True(actor.Heard.Count == 0, finger);
    }

    [Fact]
    public void Stopping_the_touch_routine_leaves_only_the_frame_read()
    {
        using var host = new EngineHost();
        var (actor, _, observer) = RecordingActor.Make(ActorState.State.Operational);
        host.Input.Press(new Vector2(540f, 960f));
        host.Step();
        observer.StartTouchInfoCor();
        // The second start must not leave two routines running: the next step gives two Stationary
        // entries, one from the routine and one from the frame read, and not three.
        observer.StartTouchInfoCor();
        host.Step();
        Assert.Equal(["Began", "Stationary", "Stationary"], actor.Heard);

        observer.StopTouchInfoCor();
        actor.Heard.Clear();
        host.Step();
        Assert.Equal(["Stationary"], actor.Heard);
    }
}
