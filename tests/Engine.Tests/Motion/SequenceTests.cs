/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline and plays them through
 * TweenRunner. MoveX supplies the usual child, a linear tween on the shared field x, so x shows
 * where the timeline stands. Time advances through Run, or through a manual loop where a callback
 * has to record the clock. The fixture empties the runner around each test, which the count of
 * active tweens relies on.
 */
namespace Engine.Tests.Motion;

public class SequenceTests : TweenFixture
{
    float x;

    /// <summary>
    /// The start value is not given here but read through the getter, so a second move continues
    /// from where the first left x.
    /// </summary>
    ValueTween<float> MoveX(float end, float duration) =>
        TweenRunner.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Sequence_runs_its_callbacks_in_timeline_order_at_their_times()
    {
        var log = new List<string>();
        float clock = 0f;
        void Note(string what) => log.Add($"{what} {clock}");
        TweenRunner.Sequence()
            .AppendCallback(() => Note("first"))
            .Append(MoveX(1f, 1f).OnComplete(() => Note("moved")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("after pause"))
            .Insert(0.25f, MoveX(2f, 0.5f).OnStart(() => Note("inserted starts")))
            .InsertCallback(0.75f, () => Note("at 0.75"))
            .OnComplete(() => Note("done"));
        for (int i = 0; i < 8; i++)
        {
            // The clock moves before the update, so a callback logs the end of the frame it ran
            // in: "first" sits at 0 on the timeline but logs 0.25.
            clock += Frame;
            TweenRunner.Update(Frame, Frame);
        }
        Assert.Equal(new[] { "first 0.25", "inserted starts 0.25", "at 0.75 0.75", "moved 1", "after pause 1.5", "done 1.5" }, log);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2f, 3f)]
    [InlineData(5f, 3f)]
    public void Appended_tweens_follow_each_other_from_where_the_last_one_ended(float time, float expected)
    {
        TweenRunner.Sequence().Append(MoveX(1f, 1f)).Append(MoveX(3f, 1f));
        Run(time);
        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void Joined_tween_runs_alongside_the_last_appended_one()
    {
        // Join starts y with the second move, at 1 s, so the 2 s tween stretches the sequence to 3
        // s. At 1.5 s y has done a quarter of its way to 4.
        float y = 0f;
        var sequence = TweenRunner.Sequence()
            .Append(MoveX(1f, 1f))
            .Append(MoveX(2f, 1f))
            .Join(TweenRunner.To(() => y, v => y = v, 4f, 2f).SetEase(Ease.Linear));
        Assert.Equal(3f, sequence.Duration);
        Run(1.5f);
        Assert.Equal(1.5f, x, 4);
        Assert.Equal(1f, y, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3.5f, 2f)]
    [InlineData(LoopType.Yoyo, 2.5f, 2f)]
    [InlineData(LoopType.Yoyo, 3.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 5f, 0f)]
    public void Looping_sequence_replays_or_rewinds_its_children(LoopType type, float time, float expected)
    {
        // One cycle lasts 2 s. At 2.5 s Restart is 0.5 s into the second cycle and shows 0.5,
        // while Yoyo has run back to the 1.5 s mark and shows 2.
        TweenRunner.Sequence().Append(MoveX(1f, 1f)).Append(MoveX(3f, 1f)).SetLoops(2, type);
        Run(time);
        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void Restarting_sequence_fires_its_callbacks_again_every_cycle()
    {
        int calls = 0;
        TweenRunner.Sequence().AppendCallback(() => calls++).AppendInterval(1f).SetLoops(3);
        // Ends exactly on the last cycle's end, which must not fire a fourth call.
        Run(3f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Nested_sequence_plays_its_own_timeline_at_its_place()
    {
        var log = new List<float>();
        float clock = 0f;
        // Placed at 0.25 s in the outer sequence, the inner callback at 0.5 falls on 0.75 and the
        // inner end at 1 falls on 1.25.
        var inner = TweenRunner.Sequence().AppendInterval(0.5f).AppendCallback(() => log.Add(clock)).Append(MoveX(1f, 0.5f));
        TweenRunner.Sequence().AppendInterval(0.25f).Append(inner).AppendCallback(() => log.Add(clock));
        for (int i = 0; i < 6; i++)
        {
            clock += Frame;
            TweenRunner.Update(Frame, Frame);
        }
        Assert.Equal(new[] { 0.75f, 1.25f }, log);
        Assert.Equal(1f, x, 4);
    }

    [Fact]
    public void Children_of_a_sequence_are_not_run_on_their_own()
    {
        var child = MoveX(1f, 1f);
        TweenRunner.Sequence().AppendInterval(1f).Append(child);
        Run(1f);
        // A child stepped by the runner itself would have reached 1 by now.
        Assert.Equal(0f, x);
        Assert.Equal(1, TweenRunner.ActiveCount);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_every_remaining_callback()
    {
        var log = new List<string>();
        var sequence = TweenRunner.Sequence()
            .Append(MoveX(1f, 1f))
            .AppendCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"));
        Run(0.25f);
        sequence.Kill(complete: true);
        Assert.Equal(1f, x);
        Assert.Equal(new[] { "end", "complete" }, log);
    }

    [Fact]
    public void Scaled_sequence_halts_at_time_scale_zero()
    {
        bool fired = false;
        TweenRunner.Sequence().AppendInterval(0.5f).AppendCallback(() => fired = true);
        Run(2f, timeScale: 0f);
        Assert.False(fired);
    }
}
