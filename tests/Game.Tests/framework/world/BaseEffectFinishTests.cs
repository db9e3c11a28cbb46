using Dravon;

namespace Game.Tests.Framework.World;

public class BaseEffectFinishTests
{
    const int Never = -1;
    const int FramesWatched = 600;

    static void Watch(EngineHost host, FinishLog log, int expectedFrame)
    {
        host.Step(FramesWatched);
        Assert.Equal(expectedFrame == Never ? Array.Empty<int>() : new[] { expectedFrame }, log.Frames);
    }

    public static TheoryData<int, float, bool, int, int> Endings => new()
    {
        // burst at the cycle start, particle lifetime, Stop right after Play, Emit right after Play, frame of the callback
        { 0, 10f, true, 0, 1 },
        { 0, 10f, false, 0, EffectFixture.OneShotFrames + 1 },
        // three burst particles die in frame 13, after the cycle has ended in frame 6
        { 3, 0.19f, false, 0, 14 },
        // particles emitted before the first step die in frame 12
        { 0, 0.19f, true, 3, 13 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Finish_callback_comes_in_the_frame_after_the_system_stops_playing(int burst, float lifetime, bool stopAtOnce, int emitAtOnce, int expectedFrame)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.Make(s =>
        {
            s.startLifetime = lifetime;
            if (burst > 0) s.bursts.Add(new ParticleBurst(0f, burst));
        });
        var log = new FinishLog();

        effect.Play(log.Callback);
        effect.Emit(emitAtOnce);
        if (stopAtOnce) effect.Stop();

        Assert.Empty(log.Frames);
        Watch(host, log, expectedFrame);
    }

    public static TheoryData<int, bool, bool, int> Replacements => new()
    {
        // frames between the two calls, second call places the object, second call has a callback, frame of its callback
        { 0, false, true, EffectFixture.OneShotFrames + 1 },
        { 3, false, true, EffectFixture.OneShotFrames + 1 },
        // the first watch was due in the next frame; the second Play starts a fresh cycle
        { EffectFixture.OneShotFrames, false, true, 2 * EffectFixture.OneShotFrames + 1 },
        { 3, true, true, EffectFixture.OneShotFrames + 1 },
        { 3, false, false, Never },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_second_Play_with_a_callback_replaces_the_pending_watch(int framesBetween, bool placing, bool secondHasCallback, int expectedSecond)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.Make();
        var first = new FinishLog();
        var second = new FinishLog();
        Action? secondCallback = secondHasCallback ? second.Callback : null;

        effect.Play(first.Callback);
        host.Step(framesBetween);
        if (placing) effect.Play(secondCallback, Vector3.One);
        else effect.Play(secondCallback);

        Watch(host, second, expectedSecond);
        Assert.Empty(first.Frames);
    }

    public static TheoryData<int, int> PlainReplays => new()
    {
        // frames before a Play without callback, frame of the pending watch's callback
        { 0, EffectFixture.OneShotFrames + 1 },
        { 3, EffectFixture.OneShotFrames + 1 },
        { EffectFixture.OneShotFrames, 2 * EffectFixture.OneShotFrames + 1 },
    };

    [Theory]
    [MemberData(nameof(PlainReplays))]
    public void Play_without_a_callback_keeps_the_pending_watch_waiting_for_the_new_playing(int framesBefore, int expectedFrame)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.Make();
        var log = new FinishLog();

        effect.Play(log.Callback);
        host.Step(framesBefore);
        effect.Play();

        Watch(host, log, expectedFrame);
    }

    public static TheoryData<float, int, int, int> Loops => new()
    {
        // emission rate, burst per cycle, frame after which Stop is called (or never), frame of the callback
        { 10f, 0, Never, Never },
        { 0f, 5, Never, Never },
        { 0f, 0, 5, 6 },
        // the burst of frame 1 lives until frame 13
        { 0f, 5, 5, 14 },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_system_calls_back_only_once_stopped_and_died_out(float rate, int burst, int stopAfter, int expectedFrame)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.Make(s =>
        {
            s.looping = true;
            s.duration = 0.5f;
            s.rateOverTime = rate;
            s.startLifetime = 0.19f;
            if (burst > 0) s.bursts.Add(new ParticleBurst(0f, burst));
        });
        var log = new FinishLog();

        effect.Play(log.Callback);
        if (stopAfter != Never)
        {
            host.Step(stopAfter);
            effect.Stop();
        }

        Watch(host, log, expectedFrame);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Switching_the_object_off_ends_the_watch_without_its_callback(int framesOff)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.Make();
        var log = new FinishLog();

        effect.Play(log.Callback);
        effect.gameObject.SetActive(false);
        host.Step(framesOff);
        effect.gameObject.SetActive(true);

        Watch(host, log, Never);
    }

    public static TheoryData<bool, int, int> MissingSystems => new()
    {
        // the object holds a looping system, frames until it is destroyed, frame of the callback
        { false, 0, 1 },
        { true, 3, 4 },
    };

    [Theory]
    [MemberData(nameof(MissingSystems))]
    public void A_watch_without_a_system_calls_back_in_the_next_frame(bool holdsSystem, int framesUntilDestroyed, int expectedFrame)
    {
        using var host = WorldFixture.Host();
        var effect = holdsSystem ? EffectFixture.Make(s => s.looping = true) : EffectFixture.MakeWithoutSystem();
        var log = new FinishLog();

        effect.Play(log.Callback);
        host.Step(framesUntilDestroyed);
        if (holdsSystem) Object.Destroy(EffectFixture.System(effect));

        Watch(host, log, expectedFrame);
        Assert.Empty(host.Errors);
    }
}
