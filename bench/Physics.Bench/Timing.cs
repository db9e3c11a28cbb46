/*
 * Runs an action repeatedly to gather sorted wall-clock samples, and prints figures against limits
 * without failing the run when they are exceeded.
 */
using System.Diagnostics;

namespace Physics.Bench;

/// <summary>Times repeated runs of one action, after a warm-up, as median and 99th percentile in milliseconds.</summary>
public static class Timing
{
    public static (double median, double p99) Measure(int runs, Action action)
    {
        for (int i = 0; i < 20; i++) action();
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        // With 200 runs these are samples[100], the upper of the two middle ones, and
        // samples[198]; zero runs would index an empty array and throw.
        return (samples[runs / 2], samples[Math.Min(runs - 1, (int)(runs * 0.99))]);
    }

    public static void Report(string what, (double median, double p99) figures, double medianLimit, double p99Limit = double.PositiveInfinity)
    {
        bool ok = figures.median <= medianLimit && figures.p99 <= p99Limit;
        Console.WriteLine($"{what,-48} median {figures.median,7:F3} ms   p99 {figures.p99,7:F3} ms   {(ok ? "ok" : "OVER")}");
    }
}
