using System.Diagnostics;

namespace Benchmarks;

/// <summary>
/// Times one action again and again after warm-up runs; bytes are counted over the measured runs
/// only, into samples kept in a buffer made beforehand, so the sampling itself allocates nothing.
/// </summary>
public sealed class Sampler
{
    readonly double[] samples;
    int count;
    long bytesBefore;
    long bytes;
    long largestBytes;
    int allocating;
    long started;
    double lastMilliseconds;
    long lastBytes;

    public Sampler(int capacity) => samples = new double[capacity];

    public static Figures Measure(int warmRuns, int runs, Action action)
    {
        for (int i = 0; i < warmRuns; i++) action();
        var sampler = new Sampler(runs);
        for (int i = 0; i < runs; i++)
        {
            sampler.Start();
            action();
            sampler.Stop();
        }
        return sampler.Figures;
    }

    /// <summary>Starts one measured sample.</summary>
    public void Start()
    {
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        started = Stopwatch.GetTimestamp();
    }

    public void Stop()
    {
        long end = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Add(Stopwatch.GetElapsedTime(started, end).TotalMilliseconds, allocated);
    }

    /// <summary>Adds a sample measured elsewhere, as another sampler's last one.</summary>
    public void Add(double milliseconds, long allocated)
    {
        bytes += allocated;
        if (allocated > 0) allocating++;
        largestBytes = Math.Max(largestBytes, allocated);
        lastBytes = allocated;
        lastMilliseconds = milliseconds;
        samples[count++] = lastMilliseconds;
    }

    public int Count => count;

    /// <summary>The time of the sample stopped last.</summary>
    public double LastMilliseconds => lastMilliseconds;

    /// <summary>The bytes allocated in the sample stopped last.</summary>
    public long LastBytes => lastBytes;

    public Figures Figures => Figures.Of((double[])samples.Clone(), count, bytes, allocating, largestBytes);
}
