/*
 * Checks single tweens made by TweenRunner: easing, loops, delays, relative ends, callbacks,
 * pausing and killing. Tests create a tween on the field value, step the runner in quarter seconds
 * through the fixture and compare the value with one worked out by hand. The Tween helper sets a
 * linear ease so that progress equals elapsed time over duration. Where the moment of a callback
 * matters, the test steps the runner itself and keeps its own clock.
 */
namespace Engine.Tests.Motion;

public class TweenTests : TweenFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this begins at 0.
    /// </summary>
    float value;

    ValueTween<float> Tween(float end, float duration) =>
        TweenRunner.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Tween_runs_out_quad_unless_told_otherwise()
    {
        TweenRunner.To(() => value, v => value = v, 10f, 1f);
        Run(0.5f);
        // Out quad at half time gives 1 - 0.5 * 0.5 = 0.75 of the way to 10.
        Assert.Equal(7.5f, value, 4);
    }

    [Theory]
    [InlineData(1, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    public void Looping_tween_ends_on_the_value_of_its_last_cycle(int loops, LoopType type, float expected)
    {
        bool completed = false;
        Tween(10f, 1f).SetLoops(loops, type).OnComplete(() => completed = true);
        // Runs one second past the last cycle, so a tween that failed to stop would show. An even
        // number of yoyo cycles ends back at 0.
        Run(loops + 1f);
        Assert.Equal(expected, value, 4);
        Assert.True(completed);
        Assert.Equal(0, TweenRunner.ActiveCount);
    }

    /// <summary>
    /// The whole part of the time picks the cycle and the rest the place in it. At 101.75 s the
    /// yoyo is in cycle 101, counted from 0, which runs backward, so it stands at 1 - 0.75 = 0.25
    /// and shows 2.5.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(-1, LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(-1, LoopType.Yoyo, 101.75f, 2.5f)]
    [InlineData(-1, LoopType.Restart, 5.5f, 5f)]
    public void Looping_tween_shows_the_right_value_inside_a_later_cycle(int loops, LoopType type, float time, float expected)
    {
        var tween = Tween(10f, 1f).SetLoops(loops, type);
        Run(time);
        Assert.Equal(expected, value, 3);
        Assert.True(tween.IsActive);
    }

    [Theory]
    [InlineData(0f, 3f, 5f)]
    [InlineData(0.5f, 10f, 12f)]
    public void Relative_tween_adds_its_change_to_the_value_read_when_it_starts(float delay, float valueAtStart, float expected)
    {
        value = 3f;
        Tween(2f, 1f).SetRelative().SetDelay(delay);
        // Changed after creation but before the delay ends: the start is read as 10, not 3, and
        // the end becomes 12.
        value = valueAtStart;
        Run(delay + 1f);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void Relative_endless_yoyo_breathes_between_its_start_and_start_plus_change()
    {
        var scale = new Vector3(2f);
        var tween = TweenRunner.To(() => scale, s => scale = s, new Vector3(0.2f), 1f)
            .SetRelative().SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
        Run(1f);
        Assert.Equal(2.2f, scale.Y, 4);
        Run(1f);
        Assert.Equal(2f, scale.Y, 4);
        // 3.5 s in all is half-way through the fourth cycle, a backward one, where the sine ease
        // gives sin(45 degrees) of the change.
        Run(1.5f);
        Assert.Equal(2f + 0.2f * MathF.Sin(MathF.PI / 4f), scale.Z, 4);
        Assert.True(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void Paused_game_time_halts_scaled_tweens_but_not_unscaled_ones(bool unscaled, float expected)
    {
        Tween(10f, 1f).SetUpdate(unscaled);
        Run(2f, timeScale: 0f);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void Callbacks_run_at_start_after_the_delay_every_step_and_once_at_the_end()
    {
        var log = new List<string>();
        float clock = 0f;
        Tween(1f, 0.5f).SetDelay(0.5f)
            .OnStart(() => log.Add($"start {clock}"))
            .OnPlay(() => log.Add($"play {clock}"))
            .OnUpdate(() => log.Add($"update {clock}"))
            .OnComplete(() => log.Add($"complete {clock}"))
            .OnKill(() => log.Add($"kill {clock}"));
        for (int i = 0; i < 5; i++)
        {
            clock += Frame;
            TweenRunner.Update(Frame, Frame);
        }
        // The delay ends exactly on the second frame, so start, play and a first update share that
        // step. OnKill also runs after a natural end, and the fifth frame adds nothing.
        Assert.Equal(new[] { "start 0.5", "play 0.5", "update 0.5", "update 0.75", "update 1", "complete 1", "kill 1" }, log);
    }

    [Theory]
    [InlineData(false, 5f, false)]
    [InlineData(true, 10f, true)]
    public void Killed_tween_stops_where_it_is_or_jumps_to_its_end(bool complete, float expected, bool completed)
    {
        bool done = false;
        var tween = Tween(10f, 1f).OnComplete(() => done = true);
        Run(0.5f);
        tween.Kill(complete);
        Run(1f);
        Assert.Equal(expected, value, 4);
        Assert.Equal(completed, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tween_of_a_destroyed_target_dies_quietly_without_completing()
    {
        var target = new Object();
        bool done = false;
        var tween = Tween(10f, 1f).SetTarget(target).OnComplete(() => done = true);
        Run(0.5f);
        target.MarkDestroyed();
        // More than the 0.5 s left, so the tween would have completed had it survived.
        Run(1f);
        Assert.Equal(5f, value, 4);
        Assert.False(done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_a_target_kills_only_its_own_tweens()
    {
        var a = new Object();
        var b = new Object();
        float other = 0f;
        Tween(10f, 1f).SetTarget(a);
        // The delayed tween is a second one on the same target and has to be counted by Kill as
        // well.
        TweenRunner.To(() => value, v => value = v, 10f, 1f).SetTarget(a).SetDelay(0.5f);
        var survivor = TweenRunner.To(() => other, v => other = v, 4f, 1f).SetTarget(b).SetEase(Ease.Linear).SetLoops(2);
        Run(0.5f);

        Assert.Equal(2, TweenRunner.Kill(a));
        Run(0.5f);
        Assert.Equal(5f, value, 4);
        Assert.False(TweenRunner.IsTweening(a));
        Assert.True(TweenRunner.IsTweening(b));
        Assert.True(survivor.IsActive);
        // The survivor has run 1 s, exactly one of its two cycles, and shows the start of the next
        // cycle, 0, instead of the end value 4.
        Assert.Equal(0f, other, 4);
    }

    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    public void Tween_without_length_lands_on_its_end_once_its_delay_is_over(float delay, float completesAt)
    {
        // The -1 stands for a completion that never came, since the clock cannot be negative.
        float clock = 0f, doneAt = -1f;
        Tween(10f, 0f).SetDelay(delay).OnComplete(() => doneAt = clock);
        for (int i = 0; i < 4; i++)
        {
            clock += Frame;
            TweenRunner.Update(Frame, Frame);
        }
        Assert.Equal(10f, value);
        Assert.Equal(completesAt, doneAt);
    }

    [Fact]
    public void Tween_made_inside_a_callback_starts_on_the_next_step()
    {
        float second = 0f;
        Tween(1f, 0.25f).OnComplete(() =>
            TweenRunner.To(() => second, v => second = v, 1f, 0.5f).SetEase(Ease.Linear));
        Run(0.25f);
        // The new tween is not stepped in the update that created it. One more frame is half of
        // its 0.5 s, which gives 0.5.
        Assert.Equal(0f, second);
        Run(0.25f);
        Assert.Equal(0.5f, second, 4);
    }

    [Fact]
    public void Paused_tween_holds_its_value_and_resumes_where_it_was()
    {
        var tween = Tween(10f, 1f);
        Run(0.25f);
        tween.Pause();
        Run(1f);
        Assert.Equal(2.5f, value, 4);
        tween.Play();
        // The paused second does not count: 0.25 s before and 0.5 s after make 0.75 of the way.
        Run(0.5f);
        Assert.Equal(7.5f, value, 4);
    }

    [Fact]
    public void Colour_tween_blends_every_channel()
    {
        var colour = new Vector4(1f, 0f, 0f, 1f);
        TweenRunner.To(() => colour, c => colour = c, new Vector4(0f, 1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Run(0.25f);
        Assert.Equal(new Vector4(0.75f, 0.25f, 0f, 0.75f), colour);
    }

    [Fact]
    public void Custom_curve_replaces_the_ease()
    {
        Tween(10f, 1f).SetEase(t => t * t * t);
        Run(0.5f);
        Assert.Equal(1.25f, value, 4);
    }
}
