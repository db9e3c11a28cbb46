using System.Diagnostics;
using Content;
using Pizza;

namespace Bake.Bench;

/// <summary>
/// Frame cost of the bake, headless: whole frames of a dressed default dough (601 vertices
/// rising, colouring and scorching, written back to its mesh with normals and colours each frame,
/// with its smoke) and 300 pieces baking under it, from the start of the bake to the full 7.5 s.
/// Every bake takes a new dough, as every pizza does; preparing it is not timed. Prints the median
/// and 99th percentile frame, the managed bytes allocated per frame, and how many frames of a bake
/// allocate at all. A new dough may allocate on three frames: its first, when its mesh collider
/// builds its tree for the new mesh; the first bake step's, for the pop routine; and once when its
/// smoke grows its particle buffer. Every other frame must allocate nothing.
/// </summary>
public static class Program
{
    const float Duration = 7.5f;
    const int Pieces = 300;
    const int Bakes = 8;
    const int WarmBakes = 2;
    const int FramesPerBake = 450;
    const int MeasuredFrames = (Bakes - WarmBakes) * FramesPerBake;
    const int AllocatingFramesPerBake = 3;
    const double MedianTarget = 1.5;

    public static int Main()
    {
        Random.InitState(1);
        using var host = new EngineHost();
        TestBakeScene.EmptyGaugeBakePhase();
        var times = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        int measured = 0;
        float checksum = 0f;
        for (int bake = 0; bake < Bakes; bake++)
        {
            var (clock, pieces) = MakeDough();
            host.Step();
            for (int frame = 0; frame < FramesPerBake; frame++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.Step();
                long end = Stopwatch.GetTimestamp();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bake < WarmBakes) continue;
                times[measured] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
                bytes[measured++] = allocated;
            }
            checksum += pieces.Checksum();
            Object.Destroy(clock.gameObject);
        }
        if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);

        long total = 0, largest = 0;
        int allocating = 0;
        foreach (long b in bytes)
        {
            total += b;
            largest = Math.Max(largest, b);
            if (b > 0) allocating++;
        }
        Array.Sort(times);
        double median = times[MeasuredFrames / 2], p99 = times[(int)(MeasuredFrames * 0.99)];
        int bakes = Bakes - WarmBakes;
        Console.WriteLine($"bake frames: {MeasuredFrames} over {bakes} bakes of {Duration} s, 601 vertices, {Pieces} pieces (checksum {checksum:F1})");
        Console.WriteLine($"whole frame median {median:F4} ms (target {MedianTarget} ms), p99 {p99:F4} ms");
        Console.WriteLine($"allocated {total} B in all, {(double)total / MeasuredFrames:F2} B per frame; {allocating} allocating frames (largest {largest} B), {(double)allocating / bakes:F1} per bake");
        bool met = median <= MedianTarget && allocating <= AllocatingFramesPerBake * bakes;
        Console.WriteLine(met ? "all targets met" : "TARGET MISSED");
        return met ? 0 : 1;
    }

    static (BakeClock clock, BakingPieces pieces) MakeDough()
    {
        var holder = new GameObject("Dough");
        holder.SetActive(false);
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>().sharedMaterial = BakeLook.BakedMaterial();
        holder.AddComponent<MeshCollider>();
        holder.AddComponent<DoughStretcher>();
        holder.AddComponent<DoughBaker>();
        var dough = holder.AddComponent<NeoDough>();
        DoughBakeDressing.Dress(dough);
        var pieces = new GameObject("Pieces").AddComponent<BakingPieces>();
        pieces.transform.SetParent(holder.transform, false);
        pieces.Add(Pieces);
        var clock = holder.AddComponent<BakeClock>();
        clock.dough = dough;
        holder.SetActive(true);
        dough.Prepare();
        dough.PrepareBake(Duration);
        return (clock, pieces);
    }
}
