using System.Diagnostics;

namespace Motion.Bench;

/// <summary>
/// Frame cost of the motion core: 500 running tweens plus 2,000 live particles per frame, and one
/// brush stamp into a 512 × 512 mask. Prints medians and the managed bytes allocated once warm.
/// </summary>
public static class Program
{
    const float FrameDelta = 1f / 60f;
    const int TweenCount = 500;
    const int ParticleTarget = 2000;
    const int WarmFrames = 300;
    const int MeasuredFrames = 2000;
    const int Stamps = 20000;

    public static int Main()
    {
        Random.InitState(1);
        var (frameMedian, frameBytes, liveParticles) = MeasureFrames();
        var (stampMedian, stampBytes) = MeasureStamps();

        Console.WriteLine($"tweens {TweenCount}, live particles {liveParticles}");
        Console.WriteLine($"frame update median {frameMedian:F4} ms (target 1 ms), allocated {frameBytes} B over {MeasuredFrames} frames");
        Console.WriteLine($"brush stamp 512x512 median {stampMedian:F4} ms (target 0.1 ms), allocated {stampBytes} B over {Stamps} stamps");
        bool met = frameMedian <= 1.0 && stampMedian <= 0.1 && frameBytes == 0 && stampBytes == 0;
        Console.WriteLine(met ? "all targets met" : "TARGET MISSED");
        return met ? 0 : 1;
    }

    static (double median, long bytes, int particles) MeasureFrames()
    {
        var values = new float[TweenCount];
        var points = new Vector3[TweenCount];
        for (int i = 0; i < TweenCount; i++)
        {
            int k = i;
            if (i % 5 == 0)
            {
                TweenRunner.Sequence()
                    .Append(TweenRunner.To(() => values[k], v => values[k] = v, 1f, 0.5f))
                    .Append(TweenRunner.To(() => values[k], v => values[k] = v, 0f, 0.5f).SetEase(Ease.OutBounce))
                    .AppendCallback(() => values[k] += 0f)
                    .SetLoops(-1);
            }
            else if (i % 2 == 0)
            {
                TweenRunner.To(() => points[k], p => points[k] = p, new Vector3(1f, 2f, 3f), 1f + i * 0.001f)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                TweenRunner.To(() => values[k], v => values[k] = v, 0.2f, 0.7f)
                    .SetRelative().SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
            }
        }

        var effect = new ParticleSimulation
        {
            duration = 1f,
            looping = true,
            rateOverTime = ParticleTarget / 2f,
            startLifetime = 2.05f,
            maxParticles = ParticleTarget,
            gravityModifier = 0.5f,
            shape = ParticleShapeType.Cone,
        };
        effect.Play();

        var times = new double[MeasuredFrames];
        long bytes = 0;
        for (int frame = 0; frame < WarmFrames + MeasuredFrames; frame++)
        {
            if (frame == WarmFrames) bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            TweenRunner.Update(FrameDelta, FrameDelta);
            effect.Step(FrameDelta);
            long end = Stopwatch.GetTimestamp();
            if (frame >= WarmFrames) times[frame - WarmFrames] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (Median(times), bytes, effect.particleCount);
    }

    static (double median, long bytes) MeasureStamps()
    {
        var mask = new PaintMask(512, 512);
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

    // A sauce-spoon sized stamp: a tenth of the mask across, turned a little each time.
    static void Stamp(PaintMask mask, PaintBrush brush, int i) =>
        mask.Paint(brush, new Vector2(Random.value, Random.value), 0.1f, i * 7f, 0.2f, PaintMode.Add);

    static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
