/*
 * Runs three measurements in turn and judges them only once all have finished, so printing and
 * judging stay outside the timed work. The tween and particle scene and the animator scene are
 * each built in an EngineHost of their own, which is disposed before the next measurement starts,
 * and both are timed through MeasureHost. The stamp measurement needs no host and calls the
 * painted texture directly. Each scene must be complete before MeasureHost is called, because the
 * warm-up frames start there.
 */
using Benchmarks;

namespace Motion.Bench;

/// <summary>
/// Frame cost of motion: whole headless frames with 500 running tweens on transforms (moves, turns,
/// scales, path rides, sequences) and 2,000 live particles stepped by a component; one brush stamp
/// into a 512 × 512 painted texture (mask and texture copy); whole frames with 100 cross-fading
/// animators. Prints median and 99th percentile and the managed bytes allocated once warm, each
/// against its target; the exit code is non-zero when any is missed.
/// </summary>
public static class Program
{
    const int TweenCount = 500;
    const int ParticleTarget = 2000;
    const int WarmFrames = 300;
    const int MeasuredFrames = 2000;
    const int Stamps = 20000;
    const int AnimatedModels = 100;

    public static int Main()
    {
        // Stamp draws its positions from this generator, so a fixed seed comes before any
        // measuring.
        Random.InitState(1);
        var (frames, liveParticles) = MeasureFrames();
        Figures stamps = MeasureStamps();
        Figures animators = MeasureAnimators();

        var verdict = new Verdict();
        Console.WriteLine($"tweens {TweenCount}, live particles {liveParticles}");
        verdict.Frames($"whole frame, {TweenCount} tweens and {liveParticles} particles", frames, 1.0);
        verdict.Frames("brush stamp 512x512", stamps, 0.1);
        // No median can exceed an infinite limit, so the time is reported without a target.
        verdict.Frames($"whole frame with {AnimatedModels} cross-fading animators", animators, double.PositiveInfinity);
        return verdict.Finish();
    }

    static (Figures frames, int particles) MeasureFrames()
    {
        using var host = new EngineHost();
        var path = new WaypointPath(new[] { Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 4f), new Vector3(-2f, 0f, 6f) });
        for (int i = 0; i < TweenCount; i++)
        {
            var transform = new GameObject("tweened " + i).transform;
            // The remainder splits the 500 evenly, 100 of each kind. A sequence counts as one,
            // though it holds two scale tweens and a callback.
            switch (i % 5)
            {
                case 0:
                    // One pass takes 0.5 + 0.5 seconds. Multiplying the scale by 1 leaves it as it
                    // was, so the callback costs a call, a read and a write without disturbing the
                    // loop.
                    TweenRunner.Sequence()
                        .Append(transform.ScaleTo(new Vector3(1.2f), 0.5f))
                        .Append(transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBounce))
                        .AppendCallback(() => transform.localScale *= 1f)
                        .SetLoops(-1);
                    break;
                case 1:
                    // Durations run from 1.001 s at i = 1 to 1.496 s at i = 496, which keeps the
                    // loop ends from all falling on the same frame.
                    transform.MoveTo(new Vector3(1f, 2f, 3f), 1f + i * 0.001f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
                    // A relative full turn ends in the orientation it began with, so restarting
                    // the loop causes no jump.
                    transform.LocalRotateTo(new Vector3(0f, 360f, 0f), 2f).SetRelative().SetEase(Ease.Linear).SetLoops(-1);
                    break;
                case 3:
                    transform.RotateTo(Quaternions.Euler(30f, 60f, 0f), 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    transform.RidePath(path, 3f, 0.05f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }

        var effect = new GameObject("effect").AddComponent<ParticleEffect>().simulation;
        effect.duration = 1f;
        effect.looping = true;
        // 2000 / 2 gives 1,000 particles a second; living 2.05 s each they would reach about
        // 2,050, just over maxParticles, so the cap sets the live count once warm.
        effect.rateOverTime = ParticleTarget / 2f;
        effect.startLifetime = 2.05f;
        effect.maxParticles = ParticleTarget;
        effect.gravityModifier = 0.5f;
        effect.shape = ParticleShapeType.Cone;
        effect.Play();

        Figures frames = MeasureHost(host);
        // Read after the last measured frame, so the printed count is what was really alive then,
        // not the target.
        return (frames, effect.particleCount);
    }

    /// <summary>Times whole frames of a warm host and counts what they allocate.</summary>
    static Figures MeasureHost(EngineHost host)
    {
        Figures frames = Sampler.Measure(WarmFrames, MeasuredFrames, () => GameLoop.RunFrame(EngineHost.FrameSeconds));
        // A logged error ends the bench with an exception, since frames with a failing component
        // could be timed for less work than intended.
        if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);
        return frames;
    }

    static Figures MeasureAnimators()
    {
        using var host = new EngineHost();
        // The path strings are relative to the model and must match the hierarchy built in the
        // loop below: Body under the model, Arm and Head under Body.
        var idle = new AnimationClip("idle", isLooping: true)
            .SetPosition("Body", AnimationCurve.EaseInOut(0f, 0f, 1f, 0.1f), AnimationCurve.Constant(0f, 1f, 0f), AnimationCurve.Constant(0f, 1f, 0f));
        var wave = new AnimationClip("wave", isLooping: true)
            .SetEulerRotation("Body/Arm", AnimationCurve.Constant(0f, 1f, 0f), AnimationCurve.Constant(0f, 1f, 0f), AnimationCurve.EaseInOut(0f, -30f, 1f, 30f))
            .SetRotation("Body/Head", new RotationKey(0f, Quaternion.Identity), new RotationKey(0.5f, Quaternions.Euler(0f, 20f, 0f)), new RotationKey(1f, Quaternion.Identity))
            .SetScale("Body", AnimationCurve.EaseInOut(0f, 1f, 1f, 1.05f), AnimationCurve.Constant(0f, 1f, 1f), AnimationCurve.Constant(0f, 1f, 1f));
        for (int i = 0; i < AnimatedModels; i++)
        {
            var model = new GameObject("model " + i);
            var body = new GameObject("Body").transform;
            body.SetParent(model.transform, false);
            new GameObject("Arm").transform.SetParent(body, false);
            new GameObject("Head").transform.SetParent(body, false);
            var animator = model.AddComponent<Animator>();
            animator.AddState("idle", idle);
            animator.AddState("wave", wave);
            // Swayer looks up the Animator in its Awake, so the Animator is added first. All the
            // swayers count down from 1 s by the same frame time, so the 100 models switch on the
            // same frame and blend for 0.2 s of each second.
            model.AddComponent<Swayer>();
        }
        return MeasureHost(host);
    }

    static Figures MeasureStamps()
    {
        var mask = new PaintedTexture(512, 512);
        var brush = PaintBrush.Round(64, 0.3f);
        int i = 0;
        // The counter is captured and runs on through the 1,000 warm-up stamps, so the first
        // measured stamp has i = 1000. The mask is kept throughout, so each stamp adds to the
        // paint already there.
        return Sampler.Measure(1000, Stamps, () => Stamp(mask, brush, i++));
    }

    // A sauce-spoon sized stamp, a tenth of the mask across, turned a little each time; it includes the copy into the texture.
    static void Stamp(PaintedTexture mask, PaintBrush brush, int i) =>
        mask.Paint(brush, new Vector2(Random.value, Random.value), 0.1f, i * 7f, 0.2f, PaintMode.Add);
}
