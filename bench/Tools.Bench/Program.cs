using Benchmarks;
using Content;
using Corners;
using Pizza;

namespace Tools.Bench;

/// <summary>
/// Frame cost of the poured toppings, headless, in the corner of the kitchen where the tools work:
/// whole frames with the finger held on the dough while the popcorn tool stands at its full limit
/// (51 kernels lying on the pizza, each tick refused), and whole frames of the oven's popping
/// window while 50 kernels pop, each at its own moment, jump and spin, with their bursts. Frames of
/// pouring up to the limit are shown beside them: each kernel let go starts its settling routine,
/// which allocates. Warm-up: a full pour and a full popping round before anything is measured,
/// and every method compiled fully optimised from its first call. Prints median, 99th percentile
/// and bytes per frame; a median over 1 ms or any byte after warm-up is a miss.
/// </summary>
public static class Program
{
    const float Dt = 1f / 60f;
    const int HeldFrames = 600;
    const int PopRounds = 6;
    const int WarmRounds = 1;
    const float PopFrom = 2.4f, PopTo = 5.4f;
    const double MedianTarget = 1.0;

    public static int Main()
    {
        Random.InitState(1);
        using var host = new EngineHost();
        PhysicsLayers.Register();
        PlacingCorner.View();
        PlacingCorner.Managers(PlacingCorner.BareDough(), CookMode.Free);
        host.Step();
        // The corner has no screens; what the kitchen's managers say of that at their start is not the tools' concern.
        host.Errors.Clear();
        var tool = PlacingCorner.Tool<BaseToppinger>(ToppingType.Popcorn);
        ((IToppinger)tool).OnSelect();
        host.Step(40);

        // Pouring to the limit twice: the first pour makes the kernels, the second reuses them.
        Pour(host, tool, warm: true);
        var pouring = Pour(host, tool, warm: false);
        host.Step(120);
        var held = new Sampler(HeldFrames);
        host.Input.Press(PlacingCorner.ScreenOf(new Vector3(0.5f, 0.3f, 0.5f)));
        host.Step(60);
        for (int f = 0; f < HeldFrames; f++)
        {
            held.Start();
            host.Step();
            held.Stop();
        }
        host.Input.Release();
        host.Step();
        int atLimit = tool.count;
        ((IToppinger)tool).OnRelease();

        // The popping window of the bake, again and again over the same 50 kernels.
        var spawner = tool.MySpanwer;
        var kernels = new List<PopcornTopping>();
        foreach (var node in spawner.GetCurrentActiveObjList()) kernels.Add(node.GetComponent<PopcornTopping>()!);
        kernels.RemoveRange(PopcornToppinger.Limit, kernels.Count - PopcornToppinger.Limit);
        var rest = new Vector3[kernels.Count];
        for (int i = 0; i < kernels.Count; i++) rest[i] = kernels[i].transform.position;
        int frames = (int)((PopTo - PopFrom) / Dt);
        var popping = new Sampler((PopRounds - WarmRounds) * frames);
        int popped = 0;
        for (int round = 0; round < PopRounds; round++)
        {
            // The host keeps every log line (each pop's impulse logs one); a round's lines go into
            // the room the warm-up round made, as a game's log, which keeps no lines, never grows.
            host.Logs.Clear();
            Reset(kernels, rest);
            spawner.PrepareBake();
            host.Step();
            float timer = PopFrom;
            for (int f = 0; f < frames; f++, timer += Dt)
            {
                bool measured = round >= WarmRounds;
                if (measured) popping.Start();
                spawner.Bake(timer, Dt);
                host.Step();
                if (measured) popping.Stop();
            }
            foreach (var kernel in kernels) if (kernel.poped) popped++;
            spawner.StopBaking();
        }
        if (host.Errors.Count > 0) throw new InvalidOperationException(host.Errors[0]);

        var verdict = new Verdict();
        Console.WriteLine($"popcorn at its limit: {atLimit} kernels on the dough, the finger held {HeldFrames} frames");
        verdict.Frames("frame, finger held at the full popcorn limit", held.Figures, MedianTarget);
        Console.WriteLine($"popping: {PopRounds - WarmRounds} measured rounds of {frames} frames ({PopFrom}-{PopTo} s of bake), {popped} pops in {PopRounds} rounds of {kernels.Count} kernels");
        verdict.Frames("frame, 50 kernels popping in the oven", popping.Figures, MedianTarget);
        Verdict.Show("frame, pouring up to the limit (shown only)", pouring);
        return verdict.Finish();
    }

    /// <summary>Holds the finger on the dough until the tool has poured past its limit, then lifts it and sweeps the kernels back into the pool unless measured.</summary>
    static Figures Pour(EngineHost host, BaseToppinger tool, bool warm)
    {
        var sampler = new Sampler(200);
        host.Input.Press(PlacingCorner.ScreenOf(new Vector3(0.5f, 0.3f, 0.5f)));
        while (tool.count <= tool.maxPuttingAmount && sampler.Count < 200)
        {
            sampler.Start();
            host.Step();
            sampler.Stop();
        }
        host.Input.Release();
        host.Step();
        if (warm)
        {
            host.Step(90);
            tool.MySpanwer.RemoveAll();
            tool.count = 0;
        }
        return sampler.Figures;
    }

    /// <summary>Puts every kernel back where it lay, unpopped and on the pizza.</summary>
    static void Reset(List<PopcornTopping> kernels, Vector3[] rest)
    {
        for (int i = 0; i < kernels.Count; i++)
        {
            var kernel = kernels[i];
            kernel.gameObject.SetActive(true);
            kernel.poped = false;
            kernel.GetComponent<MeshRenderer>()!.enabled = true;
            kernel.popCornTrans!.SetActive(false);
            var body = kernel.GetComponent<Rigidbody>()!;
            body.isKinematic = false;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            kernel.transform.SetPositionAndRotation(rest[i], Quaternion.Identity);
        }
    }
}
