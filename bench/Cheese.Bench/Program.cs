using Benchmarks;
using Content;
using Pizza;

namespace Cheese.Bench;

/// <summary>
/// The cheese's cost in the oven, headless: a dressed dough stretched to a radius of about 4 on the
/// table with its mould, the full grating of 300 shreds lying on it (the grater's limit) and 60 pieces of pepperoni,
/// baked frame by frame through the spawners as the dough's baker drives them from its first step
/// on: the shreds commit at bake start, raise their blobs, sink and drive the blobs up; physics
/// steps in every frame. Prints the median and 99th percentile of whole frames over the melt and
/// the bytes per frame once warmed up (a bake's first melting frames make the blobs, so the first
/// bakes are warm-up), and the time of building the mould at bake start (its surface from the dough, as the bake's start
/// asks of it).
/// </summary>
public static class Program
{
    const int Shreds = 300;
    const float Spread = 4f;
    // Shreds come to rest a little above the dough's top, one on another.
    const float RestLift = 0.04f, RestStep = 0.02f;
    const int Pieces = 60;
    const int Bakes = 5;
    // The first pizza's molder makes its mesh, the next one lays its mould on the mesh the last left.
    const int WarmBakes = 2;
    const int BlobFrames = 30;
    const int MeltFrames = 240;
    const float Dt = 1f / 60f;
    const double FrameTarget = 1.5;
    const double MouldTarget = 2.0;

    public static int Main()
    {
        Random.InitState(1);
        using var host = new EngineHost();
        PhysicsLayers.Register();
        var table = new GameObject("DoughTable") { layer = PhysicsLayers.DoughTable }.AddComponent<BoxCollider>();
        table.transform.position = new Vector3(0f, -0.55f, 0f);
        table.size = new Vector3(30f, 1f, 30f);
        var frames = new Sampler((Bakes - WarmBakes) * MeltFrames);
        var moulds = new Sampler(Bakes - WarmBakes);
        for (int bake = 0; bake < Bakes; bake++)
        {
            var dough = Object.Instantiate(DoughTemplate.Make()).GetComponent<NeoDough>()!;
            dough.Prepare();
            dough.UpdateMesh(TestBakeScene.Stretched(dough, Spread));
            host.Step(2);
            var cheese = Lay(dough);
            var pepperoni = PieceTemplates.Spawner(ToppingType.Pepperoni, dough.transform);
            for (int i = 0; i < Pieces; i++) pepperoni.Spawn().position = new Vector3(MathF.Cos(i) * 2.5f, 0.1f, MathF.Sin(i) * 2.5f);
            // Two frames hold at least one physics step, so the new dough's collider is in the world
            // before the bake starts, as it is after a stretch.
            host.Step(2);
            var molder = dough.GetComponentInChildren<CheeseMolder>()!;
            if (bake >= WarmBakes) moulds.Start();
            molder.MakeSurface(dough);
            molder.mouldRenderer!.enabled = true;
            if (bake >= WarmBakes) moulds.Stop();
            cheese.PrepareBake();
            pepperoni.PrepareBake();
            cheese.Bake();
            float timer = 0f;
            for (int frame = 0; frame < BlobFrames + MeltFrames; frame++)
            {
                bool measured = bake >= WarmBakes && frame >= BlobFrames;
                if (measured) frames.Start();
                cheese.Bake(timer, Dt);
                pepperoni.Bake(timer, Dt);
                host.Step();
                if (measured) frames.Stop();
                timer += Dt;
            }
            Object.Destroy(dough.gameObject);
            host.Step();
        }
        if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);
        var verdict = new Verdict();
        Console.WriteLine($"cheese melt frames: {(Bakes - WarmBakes) * MeltFrames} over {Bakes - WarmBakes} bakes, {Shreds} shreds and {Pieces} pieces on a stretched dough with its mould");
        verdict.Frames("melting bake frame", frames.Figures, FrameTarget, noBytes: true);
        verdict.Frames("mould built at bake start", moulds.Figures, MouldTarget, noBytes: false);
        return verdict.Finish();
    }

    /// <summary>The grater's full limit of shreds at rest on the dough's top, as a grating leaves them, under its spawner on the dough.</summary>
    static ChedderCheeseSpawner Lay(NeoDough dough)
    {
        var tool = Object.Instantiate(CheeseTemplates.Grater());
        var spawner = tool.GetComponentInChildren<ChedderCheeseSpawner>()!;
        spawner.transform.SetParent(dough.transform, worldPositionStays: true);
        for (int i = 0; i < Shreds; i++)
        {
            float angle = i * 2.4f, radius = 2.8f * MathF.Sqrt((i + 0.5f) / Shreds);
            float x = radius * MathF.Cos(angle), z = radius * MathF.Sin(angle);
            if (!Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var top, 10f, LayerMask.GetMask(StretchOperation.DoughLayer)))
                throw new InvalidOperationException($"No dough under the shred at ({x}, {z}).");
            var shred = spawner.Spawn();
            shred.position = new Vector3(x, top.point.Y + RestLift + RestStep * (i % 5), z);
            shred.gameObject.layer = PhysicsLayers.Cheese;
            shred.GetComponent<Rigidbody>()!.isKinematic = true;
        }
        Object.Destroy(tool);
        return spawner;
    }
}
