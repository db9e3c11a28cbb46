namespace Benchmarks;

/// <summary>
/// Prints each figure beside its target and remembers the misses; <see cref="Finish"/> prints the
/// verdict and gives the exit code, non-zero when any target was missed.
/// </summary>
public sealed class Verdict
{
    int checks;
    int misses;

    /// <summary>Median, 99th percentile and bytes per sample against their limits; a limit of infinity is only shown.</summary>
    public void Frames(string what, Figures f, double medianLimit, double p99Limit = double.PositiveInfinity, bool noBytes = true)
    {
        bool ok = Judge(f.Median <= medianLimit && f.P99 <= p99Limit && (!noBytes || f.Bytes == 0));
        Console.WriteLine($"{what,-52} median {f.Median,8:F3} ms  p99 {f.P99,8:F3} ms  worst {f.Worst,8:F3} ms  {f.BytesPerSample,8:F1} B/run"
            + $"  (targets {Limit(medianLimit)} / {Limit(p99Limit)}{(noBytes ? " / 0 B" : "")})  {(ok ? "ok" : "MISSED")}{Allocations(f)}");
    }

    /// <summary>One figure against an upper limit.</summary>
    public void AtMost(string what, double value, double limit, string unit)
    {
        bool ok = Judge(value <= limit);
        Console.WriteLine($"{what,-52} {value,10:F3} {unit}  (target <= {limit} {unit})  {(ok ? "ok" : "MISSED")}");
    }

    /// <summary>A figure shown for comparison, with no target.</summary>
    public static void Show(string what, Figures f) =>
        Console.WriteLine($"{what,-52} median {f.Median,8:F3} ms  p99 {f.P99,8:F3} ms  worst {f.Worst,8:F3} ms  {f.BytesPerSample,8:F1} B/run{Allocations(f)}");

    static string Allocations(Figures f) => f.Bytes == 0 ? "" : $"  [{f.Allocating} of {f.Samples} allocate, at most {f.LargestBytes} B]";

    public int Finish()
    {
        Console.WriteLine(misses == 0 ? $"verdict: all {checks} targets met" : $"verdict: {misses} of {checks} targets MISSED");
        return misses == 0 ? 0 : 1;
    }

    bool Judge(bool ok)
    {
        checks++;
        if (!ok) misses++;
        return ok;
    }

    static string Limit(double limit) => double.IsPositiveInfinity(limit) ? "-" : $"<= {limit} ms";
}
