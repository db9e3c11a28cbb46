namespace Benchmarks;

/// <summary>
/// What a run of measured samples came to: median, 99th percentile and worst in milliseconds, the
/// managed bytes allocated while they ran, how many samples allocated and the most one did.
/// </summary>
public readonly record struct Figures(double Median, double P99, double Worst, long Bytes, int Samples, int Allocating = 0, long LargestBytes = 0)
{
    public double BytesPerSample => Samples == 0 ? 0 : (double)Bytes / Samples;

    /// <summary>The figures of sorted samples, with the bytes they allocated.</summary>
    public static Figures Of(double[] samples, int count, long bytes, int allocating = 0, long largestBytes = 0)
    {
        if (count == 0) return default;
        Array.Sort(samples, 0, count);
        return new Figures(samples[count / 2], samples[Math.Min(count - 1, (int)(count * 0.99))], samples[count - 1], bytes, count, allocating, largestBytes);
    }
}
