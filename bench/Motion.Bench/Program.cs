using System.Diagnostics;

namespace Motion.Bench;

/// <summary>
/// Frame cost of motion: whole headless frames with 500 running tweens on transforms (moves, turns,
/// scales, path rides, sequences) and 2,000 live particles stepped by a component; one brush stamp
/// into a 512 × 512 painted texture (mask and texture copy); whole frames with 100 cross-fading
/// animators. Prints medians and the managed bytes allocated once warm.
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
        Random.InitState(1);
        var (frameMedian, frameBytes, liveParticles) = MeasureFrames();
        var (stampMedian, stampBytes) = MeasureStamps();
        var (animatorMedian, animatorBytes) = MeasureAnimators();

        Console.WriteLine($"tweens {TweenCount}, live particles {liveParticles}");
        Console.WriteLine($"whole frame median {frameMedian:F4} ms (target 1 ms), allocated {frameBytes} B over {MeasuredFrames} frames");
        Console.WriteLine($"brush stamp 512x512 median {stampMedian:F4} ms (target 0.1 ms), allocated {stampBytes} B over {Stamps} stamps");
        Console.WriteLine($"whole frame with {AnimatedModels} cross-fading animators median {animatorMedian:F4} ms, allocated {animatorBytes} B over {MeasuredFrames} frames");
        bool met = frameMedian <= 1.0 && stampMedian <= 0.1 && frameBytes == 0 && stampBytes == 0 && animatorBytes == 0;
        Console.WriteLine(met ? "all targets met" : "TARGET MISSED");
        return met ? 0 : 1;
    }

    static (double median, long bytes, int particles) MeasureFrames()
    {
        using var host = new EngineHost();
        var path = new WaypointPath(new[] { Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 4f), new Vector3(-2f, 0f, 6f) });
        for (int i = 0; i < TweenCount; i++)
        {
            var transform = new GameObject("tweened " + i).transform;
            switch (i % 5)
            {
                case 0:
                    TweenRunner.Sequence()
                        .Append(transform.ScaleTo(new Vector3(1.2f), 0.5f))
                        .Append(transform.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.OutBounce))
                        .AppendCallback(() => transform.localScale *= 1f)
                        .SetLoops(-1);
                    break;
                case 1:
                    transform.MoveTo(new Vector3(1f, 2f, 3f), 1f + i * 0.001f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 2:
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
        effect.rateOverTime = ParticleTarget / 2f;
        effect.startLifetime = 2.05f;
        effect.maxParticles = ParticleTarget;
        effect.gravityModifier = 0.5f;
        effect.shape = ParticleShapeType.Cone;
        effect.Play();

        var (median, bytes) = MeasureHost(host);
        return (median, bytes, effect.particleCount);
    }

    /// <summary>Times whole frames of a warm host and counts what they allocate.</summary>
    static (double median, long bytes) MeasureHost(EngineHost host)
    {
        var times = new double[MeasuredFrames];
        long bytes = 0;
        for (int frame = 0; frame < WarmFrames + MeasuredFrames; frame++)
        {
            if (frame == WarmFrames) bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            long end = Stopwatch.GetTimestamp();
            if (frame >= WarmFrames) times[frame - WarmFrames] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);
        return (Median(times), bytes);
    }

    static (double median, long bytes) MeasureAnimators()
    {
        using var host = new EngineHost();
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
            model.AddComponent<Swayer>();
        }
        return MeasureHost(host);
    }

    static (double median, long bytes) MeasureStamps()
    {
        var mask = new PaintedTexture(512, 512);
        var brush = PaintBrush.Round(64, 0.3f);
        var times = new double[Stamps];
        for (int i = 0; i < 1000; i++) Stamp(mask, brush, i);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Stamps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Stamp(mask, brush, i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (Median(times), bytes);
    }

    // A sauce-spoon sized stamp, a tenth of the mask across, turned a little each time; it includes the copy into the texture.
    static void Stamp(PaintedTexture mask, PaintBrush brush, int i) =>
        mask.Paint(brush, new Vector2(Random.value, Random.value), 0.1f, i * 7f, 0.2f, PaintMode.Add);

    static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
