/*
 * Tests a component that sets the engine's global time scale at once, in steps or by a timed fade.
 * Controller makes one with a chosen base scale, and the tests compare Engine.Time.timeScale with
 * what the controller remembers. The fade tests step the host by frames at 60 a second and count
 * callbacks. The host is started before the time scale is touched or a controller made.
 */
using Dravon;

namespace Game.Tests.Framework.Timing;

public sealed class TimeControllerTests
{
    static TimeController Controller(float baseScale = 1f)
    {
        var gameObject = new GameObject("TimeController");
        // The base scale is applied as the component wakes, so the object stays inactive until the
        // field is set; otherwise the default base would be applied.
        gameObject.SetActive(false);
        var controller = gameObject.AddComponent<TimeController>();
        controller.baseTimeScale = baseScale;
        gameObject.SetActive(true);
        return controller;
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    public void Creation_sets_the_global_scale_to_the_base(float baseScale, float expected)
    {
        using var host = SteppedHost.Start();
        // A value that neither row expects, so a controller that left the scale alone would fail.
        Engine.Time.timeScale = 3f;
        var controller = Controller(baseScale);
        Assert.Equal((expected, expected), (Engine.Time.timeScale, controller.CurrentTimeScale));
    }

    // Slowing never goes below 0.01, so a large step never stops or reverses time; speeding has no top.
    [Theory]
    [InlineData(1f, -5f, 0.01f)]
    [InlineData(1f, -0.5f, 0.5f)]
    [InlineData(0.02f, -0.015f, 0.01f)]
    [InlineData(1f, 3f, 4f)]
    [InlineData(1f, 100f, 101f)]
    public void Slowing_stops_at_a_hundredth_and_speeding_up_has_no_top(float start, float change, float expected)
    {
        using var host = SteppedHost.Start();
        var controller = Controller(start);
        // SlowTimeScale takes the amount to slow by as a positive number, so the sign is turned.
        // In the third row 0.02 - 0.015 = 0.005 is below the floor and becomes 0.01.
        if (change < 0f) controller.SlowTimeScale(-change);
        else controller.RapidTimeScale(change);
        Assert.Equal(expected, Engine.Time.timeScale, 5);
        Assert.Equal(expected, controller.CurrentTimeScale, 5);
    }

    [Fact]
    public void Sync_puts_back_the_scale_it_last_set()
    {
        using var host = SteppedHost.Start();
        var controller = Controller();
        controller.UpdateTimeScale(0.7f);
        // Set past the controller, which still remembers 0.7. Sync restores that value, while the
        // reset further down goes back to the base, 1.
        Engine.Time.timeScale = 0f;
        controller.SyncTimeScale();
        Assert.Equal(0.7f, Engine.Time.timeScale);
        controller.ResetTimeScale();
        Assert.Equal(1f, Engine.Time.timeScale);
    }

    // 0.5 s is 30 frames: the last step lands the scale on 0 and the callback runs one frame later,
    // though game time stood still on the way.
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    public void A_fade_to_a_standstill_ends_on_real_time(float seconds, int frames)
    {
        using var host = SteppedHost.Start();
        var controller = Controller();
        int finished = 0;
        controller.FadeTimer(1f, 0f, seconds, () => finished++);
        // The fade takes its first step inside the call, before a frame has passed. That is why 29
        // more frames, not 30, bring a half-second fade to 0.
        Assert.True(Engine.Time.timeScale < 1f);
        host.Step(frames - 1);
        Assert.Equal((0f, 0), (Engine.Time.timeScale, finished));
        host.Step();
        Assert.Equal(1, finished);
        // Ten more frames show that the callback does not run a second time.
        host.Step(10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_fade_follows_its_curve()
    {
        using var host = SteppedHost.Start();
        var controller = Controller();
        // The curve reaches its full value at half time. The first step in the call and 29 frames
        // make 30 of the fade's 60, so the scale is already 2, where an even fade from 1 would be
        // near 1.5.
        controller.fadeCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        controller.FadeTimer(2f, 1f, null);
        host.Step(29);
        Assert.Equal(2f, Engine.Time.timeScale, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_the_scale_or_a_new_fade_ends_a_running_fade_without_its_callback(bool newFade)
    {
        using var host = SteppedHost.Start();
        var controller = Controller();
        int first = 0, second = 0;
        controller.FadeTimer(0f, 0.5f, () => first++);
        host.Step(5);
        if (newFade) controller.FadeTimer(1f, 3f, 0.1f, () => second++);
        else controller.UpdateTimeScale(2f);
        // Sixty frames outlast both fades, 30 frames for the first and 6 for the second, so a
        // first fade left running would have called back and moved the scale by now.
        host.Step(60);
        Assert.Equal(0, first);
        Assert.Equal(newFade ? (3f, 1) : (2f, 0), (Engine.Time.timeScale, second));
    }
}
