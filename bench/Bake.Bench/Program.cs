using Benchmarks;
using Content;
using Pizza;

namespace Bake.Bench;

/// <summary>
/// Frame cost of the bake, headless: whole frames of a dressed default dough (601 vertices
/// rising, colouring and scorching, written back to its mesh with normals and colours each frame,
/// with its smoke) and 300 pieces baking under it, and the bake phase's gauge filling, from the
/// start of the bake to the full 7.5 s. Every bake takes a new dough, as every pizza does;
/// preparing it is not timed. Prints the median and 99th percentile frame, the managed bytes
/// allocated per frame, and how many frames of a bake allocate at all. A new dough may allocate on
/// three frames: its first, when its mesh collider takes its own copy of the mesh; the first bake
/// step's, for the pop routine; and once when its smoke grows its particle buffer. Every other
/// frame must allocate nothing. The phase itself, with its carry-in and its screen, runs in the
/// kitchen bench.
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
        var gauge = Object.FindObjectOfType<BakeGauge>()!;
        var frames = new Sampler(MeasuredFrames);
        float checksum = 0f;
        for (int bake = 0; bake < Bakes; bake++)
        {
            var (clock, pieces) = MakeDough(gauge);
            host.Step();
            for (int frame = 0; frame < FramesPerBake; frame++)
            {
                if (bake < WarmBakes)
                {
                    host.Step();
                    continue;
                }
                frames.Start();
                host.Step();
                frames.Stop();
            }
            checksum += pieces.Checksum();
            Object.Destroy(clock.gameObject);
        }
        if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);

        int bakes = Bakes - WarmBakes;
        Figures f = frames.Figures;
        var verdict = new Verdict();
        Console.WriteLine($"bake frames: {MeasuredFrames} over {bakes} bakes of {Duration} s, 601 vertices, {Pieces} pieces, gauge at {gauge.FillAmount:F2} (checksum {checksum:F1})");
        verdict.Frames("whole bake frame", f, MedianTarget, noBytes: false);
        verdict.AtMost("allocating frames per bake", (double)f.Allocating / bakes, AllocatingFramesPerBake, "frames");
        return verdict.Finish();
    }

    static (BakeClock clock, BakingPieces pieces) MakeDough(BakeGauge gauge)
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
        clock.gauge = gauge;
        clock.duration = Duration;
        gauge.ResetFillAmount();
        holder.SetActive(true);
        dough.Prepare();
        dough.PrepareBake(Duration);
        return (clock, pieces);
    }
}
