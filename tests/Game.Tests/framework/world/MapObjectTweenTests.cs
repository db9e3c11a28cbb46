/*
 * Tests MapObject's timed changes of position, scale and rotation from the starting call to the
 * callback. Many tests take a family from TweenFamily, which supplies start and end values,
 * delegates to start the tween and read the value back, and At for the expected blend, so one body
 * serves several kinds of tween. Time advances only when a test steps the host. As a tween takes
 * its first step inside the starting call, n stepped frames amount to n + 1 frames of progress,
 * and the frame counts here rest on that.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public class MapObjectTweenTests
{
    const float Tolerance = 2e-3f;

    [Theory]
    [MemberData(nameof(TweenFamily.Names), MemberType = typeof(TweenFamily))]
    public void Tween_first_step_lands_inside_the_starting_call(string familyName)
    {
        var family = TweenFamily.All[familyName];
        using var host = WorldFixture.Host();
        var target = WorldFixture.MakeUnderParent<MapObject>();

        family.FromStart(target, family.Start, family.End, 1f, null);

        // With a duration of one second, the share reached after one frame equals the frame's
        // length, so Frame can be passed to At directly.
        WorldFixture.Near(family.At(WorldFixture.Frame), family.Read(target), Tolerance);
    }

    [Theory]
    [MemberData(nameof(TweenFamily.Names), MemberType = typeof(TweenFamily))]
    public void Tween_overloads_without_a_curve_follow_their_channel_default_curve(string familyName)
    {
        var family = TweenFamily.All[familyName];
        using var host = WorldFixture.Host();
        var target = WorldFixture.MakeUnderParent<MapObject>();
        // Each channel gets a different default curve, so a tween that read another channel's
        // curve would land on another value.
        TweenFamily.WithDistinctDefaultCurves(target);
        Vector3 expected = family.At(family.DefaultCurveShare);

        family.FromStart(target, family.Start, family.End, 1f, null);
        WorldFixture.Near(expected, family.Read(target), Tolerance);

        // Null marks a family without an overload that starts from the current value; for it the
        // check above is all there is.
        if (family.FromCurrent == null) return;
        // Puts the value back, as the first tween has already moved it. That tween is still
        // running, but the next start cancels it, and no frame passes in between.
        family.Set(target, family.Start);
        family.FromCurrent(target, family.End, 1f, null);
        WorldFixture.Near(expected, family.Read(target), Tolerance);
    }

    /// <summary>
    /// Unclamped, 2 would overshoot the end by the whole distance and -1 would fall as far short of
    /// the start.
    /// </summary>
    public static TheoryData<float, float> CurveValues => new()
    {
        { 0.4f, 0.4f },
        { 2f, 1f },
        { -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(CurveValues))]
    public void Curve_value_is_clamped_to_the_end_points_before_blending(float curveValue, float expectedShare)
    {
        var family = TweenFamily.All["MoveWorldPos"];
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        target.MyWorldPos = family.Start;

        // A constant curve takes time out of the result: the step inside this call already lands
        // on the expected share.
        family.Core(target, AnimationCurve.Constant(0f, 1f, curveValue), family.End, 1f, null);

        WorldFixture.Near(family.At(expectedShare), target.MyWorldPos);
    }

    /// <summary>
    /// For 0.09 s, five stepped frames make 6 / 60 = 0.1 s, while four make 0.083 s and fall short.
    /// Zero, negative and shorter-than-a-frame durations reach the end inside the starting call.
    /// </summary>
    public static TheoryData<float, int> Durations => new()
    {
        // duration, frames stepped after the start until the value reaches its end
        { 0f, 0 },
        { -2f, 0 },
        { 0.001f, 0 },
        { 0.09f, 5 },
        { 0.49f, 29 },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void Tween_ends_when_the_duration_passes_and_calls_back_one_frame_later(float duration, int framesToEnd)
    {
        var family = TweenFamily.All["MoveWorldPos"];
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        int finished = 0;

        family.FromStart(target, family.Start, family.End, duration, () => finished++);
        if (framesToEnd > 0)
        {
            // Stops one frame early to show the end isn't reached too soon, then takes the last
            // frame alone. The guard keeps a negative count from being stepped when the tween has
            // already ended.
            host.Step(framesToEnd - 1);
            Assert.NotEqual(family.End, target.MyWorldPos);
            host.Step();
        }

        WorldFixture.Near(family.End, target.MyWorldPos, 1e-5f);
        Assert.Equal(0, finished);
        host.Step();
        Assert.Equal(1, finished);
        // Ten idle frames show that the callback isn't repeated.
        host.Step(10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Setting_a_value_at_once_leaves_the_running_tween_going()
    {
        var family = TweenFamily.All["MoveWorldPos"];
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        int finished = 0;
        family.FromStart(target, family.Start, family.End, 0.49f, () => finished++);

        // The overload without a duration doesn't cancel the tween, which blends from its own
        // start value and so overwrites this jump on the next frame.
        target.MoveWorldPos(new Vector3(100f, 100f, 100f));
        host.Step();

        // Two frames have counted, one in the call and one stepped: 0.0333 / 0.49 is a share of
        // about 0.068.
        WorldFixture.Near(family.At(2 * WorldFixture.Frame / 0.49f), target.MyWorldPos);
        host.Step(30);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// World and local moves share one channel, and world, local and forward turns share another,
    /// so they cancel each other. Scale has its own and runs beside both.
    /// </summary>
    public static TheoryData<string, string, bool> ChannelPairs => new()
    {
        // first family, family started while the first runs, whether the first is cancelled
        { "MoveWorldPos", "MoveLocalPos", true },
        { "MoveLocalPos", "MoveWorldPos", true },
        { "ChangeScale", "ChangeScale", true },
        { "UpdateWorldRotation", "UpdateLocalRotation", true },
        { "UpdateForward", "UpdateLocalRotation", true },
        { "UpdateLocalRotation", "UpdateForward", true },
        { "MoveWorldPos", "ChangeScale", false },
        { "ChangeScale", "MoveLocalPos", false },
        { "MoveWorldPos", "UpdateWorldRotation", false },
    };

    [Theory]
    [MemberData(nameof(ChannelPairs))]
    public void A_tween_cancels_the_running_one_of_its_channel_without_its_callback(string firstName, string secondName, bool cancelled)
    {
        var first = TweenFamily.All[firstName];
        var second = TweenFamily.All[secondName];
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        int firstFinished = 0, secondFinished = 0;

        first.FromStart(target, first.Start, first.End, 0.3f, () => firstFinished++);
        host.Step(3);
        second.FromStart(target, second.Start, second.End, 0.3f, () => secondFinished++);
        host.Step(60);

        Assert.Equal(cancelled ? 0 : 1, firstFinished);
        Assert.Equal(1, secondFinished);
        WorldFixture.Near(second.End, second.Read(target), Tolerance);
        // After a cancel the second tween has written over the shared value, so the first one's
        // end is checked only when both ran to their end.
        if (!cancelled) WorldFixture.Near(first.End, first.Read(target), Tolerance);
    }

    [Fact]
    public void A_callback_can_chain_the_next_tween_on_the_same_channel()
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        var log = new List<string>();
        var middle = new Vector3(0f, 1f, 0f);
        var last = new Vector3(0f, 1f, 5f);

        // With zero duration the scale is at middle within this call. The next frame runs the
        // callback, which starts the second tween and reaches last at once, but "second" is logged
        // only a frame later. The ending tween must not take the new one down with it.
        target.ChangeScale(middle, 0f, () =>
        {
            log.Add("first");
            target.ChangeScale(last, 0f, () => log.Add("second"));
        });
        host.Step();

        Assert.Equal(["first"], log);
        Assert.Equal(last, target.MyScale);
        host.Step();
        Assert.Equal(["first", "second"], log);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void Tweens_make_no_progress_while_the_time_scale_is_zero(float duration)
    {
        var family = TweenFamily.All["MoveLocalPos"];
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        int finished = 0;
        Time.timeScale = 0f;
        // One frame under the zero scale brings the frame's delta time to zero before the tween
        // takes its first step inside the starting call.
        host.Step();

        family.FromStart(target, family.Start, family.End, duration, () => finished++);
        host.Step(60);

        // Holds for zero duration too: such a tween also waits for time to move before it ends.
        Assert.Equal(family.Start, target.MyLocalPos);
        Assert.Equal(0, finished);
        Time.timeScale = 1f;
        host.Step(20);
        Assert.Equal(family.End, target.MyLocalPos);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// From 350 to 10 at half share gives 350 - 340 * 0.5 = 180, where the short way would pass
    /// through 0. From 10 to 350 at a quarter gives 95.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0f, 180f)]
    [InlineData(0.5f, 350f, 10f)]
    [InlineData(0.25f, 10f, 350f)]
    public void Euler_rotations_blend_angle_by_angle_without_taking_the_short_way(float share, float fromYaw, float toYaw)
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        target.MyLocalRotation = new Vector3(0f, fromYaw, 0f);

        target.UpdateLocalRotation(AnimationCurve.Constant(0f, 1f, share), new Vector3(0f, toYaw, 0f), 1f, null);

        Assert.Equal(fromYaw + (toYaw - fromYaw) * share, target.MyLocalRotation.Y, 0.01f);
    }

    public static TheoryData<string> SwitchOffWays => new() { "Deactivate", "SetActive", "parent" };

    [Theory]
    [MemberData(nameof(SwitchOffWays))]
    public void Switching_the_object_off_ends_its_tweens_without_callbacks(string way)
    {
        using var host = WorldFixture.Host();
        var parent = new GameObject("parent");
        var target = WorldFixture.Make<MapObject>();
        target.SetParent(parent.transform);
        // Needed for the Deactivate case, which would do nothing on an object that was never
        // activated.
        target.Activate();
        int finished = 0;
        target.MoveWorldPos(Vector3.Zero, Vector3.One, 0.2f, () => finished++);
        target.ChangeScale(Vector3.One, Vector3.Zero, 0.2f, () => finished++);
        target.UpdateForward(Vector3.UnitZ, Vector3.UnitX, 0.2f, () => finished++);
        host.Step();
        // Taken midway through the tweens, so either a resumed tween or a jump to the end would
        // change the values.
        Vector3 position = target.MyWorldPos, scale = target.MyScale, forward = target.MyForward;

        GameObject switched = way == "parent" ? parent : target.gameObject;
        if (way == "Deactivate") target.Deactivate();
        else switched.SetActive(false);
        host.Step(30);
        if (way == "Deactivate") target.Activate();
        else switched.SetActive(true);
        // Switched on again for longer than the 0.2 s of the tweens: they must stay ended and not
        // pick up where they were.
        host.Step(30);

        Assert.Equal(0, finished);
        Assert.Equal((position, scale, forward), (target.MyWorldPos, target.MyScale, target.MyForward));
    }

    [Fact]
    public void StopAllTweens_stops_every_channel_without_callbacks()
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        int finished = 0;
        target.MoveLocalPos(Vector3.Zero, Vector3.One, 0.2f, () => finished++);
        target.ChangeScale(Vector3.One, Vector3.Zero, 0.2f, () => finished++);
        target.UpdateWorldRotation(Vector3.Zero, new Vector3(0f, 90f, 0f), 0.2f, () => finished++);
        // Read after all three starts, so the first step of each tween is already included.
        Vector3 position = target.MyLocalPos, scale = target.MyScale, turn = target.MyWorldRotation;

        target.StopAllTweens();
        host.Step(30);

        Assert.Equal(0, finished);
        Assert.Equal((position, scale, turn), (target.MyLocalPos, target.MyScale, target.MyWorldRotation));
    }

    [Fact]
    public void StopAllTweens_on_an_object_that_never_tweened_does_nothing()
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();

        target.StopAllTweens();

        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_raw_tween_without_duration_ends_at_rate_one_even_while_time_stands_still(float duration)
    {
        using var host = WorldFixture.Host();
        var target = WorldFixture.Make<MapObject>();
        Time.timeScale = 0f;
        var rates = new List<float>();
        bool finished = false;

        // RunTween only supplies the routine and the caller has to start it. Without a duration it
        // makes a single step at rate 1 and doesn't wait for time to move, unlike the object's own
        // zero-length tweens under a zero time scale.
        target.StartCoroutine(target.RunTween(duration, null, (_, rate) => rates.Add(rate), () => finished = true));
        host.Step(2);

        Assert.Equal(new[] { 1f }, rates);
        Assert.True(finished);
    }
}
