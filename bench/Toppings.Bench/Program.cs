using Benchmarks;
using Content;
using Corners;
using Dravon;
using Pizza;

namespace Toppings.Bench;

/// <summary>
/// Frame cost of a topped pizza, headless, on the authored tools and pieces: a dough stretched to
/// its outline under the placing view, with three sauce layers painted and eight tools of 40
/// pieces each settled on it. Times the frames of taps that drop a ninth topping's pieces (and the
/// quiet frames between them), whole bake frames of the topped pizza from the start of the bake
/// to its end, and single sauce stamps. Prints medians and 99th percentiles and the managed bytes;
/// the quiet frames and the bake frames must allocate nothing after warm-up, but for the first bake
/// frame past 0.23 of the bake, which lists the pieces that take their baked look. A tap's frame
/// starts the piece's settling routine and so allocates a little; its bytes are shown, not judged.
/// </summary>
public static class Program
{
    static readonly ToppingType[] Tools =
    [
        ToppingType.Pepperoni, ToppingType.Olive, ToppingType.GreenPepper, ToppingType.Becon,
        ToppingType.Basil, ToppingType.Tomato, ToppingType.Mushroom, ToppingType.Chicken,
    ];
    static readonly ToppingType[] Sauces = [ToppingType.TomatoSauce, ToppingType.PestoGenoveseSauce, ToppingType.PumpkinSauce];
    const ToppingType TappedTopping = ToppingType.Shrimp;
    const int PiecesPerTool = 40;
    const float Spread = 4f;
    const float PieceReach = 3f;
    const int WarmTaps = 10, Taps = 40, QuietFramesPerTap = 8;
    const float BakeDuration = 7.5f;
    const int BakeFrames = 450, WarmBakeFrames = 30;
    const int WarmStamps = 200, Stamps = 2000;
    const double TapTarget = 1.0, BakeTarget = 1.5, StampTarget = 0.1;
    const int AllocatingBakeFrames = 1;

    public static int Main()
    {
        Random.InitState(1);
        using var host = new EngineHost(setup: PhysicsLayers.Register);
        var dough = Kitchen(host);
        var layer = Paint(dough);
        foreach (var type in Tools) PutPieces(host, PlacingCorner.Tool<BaseToppinger>(type), PiecesPerTool);
        host.Step(240);

        int asleep = 0;
        foreach (var body in dough.GetComponentsInChildren<Rigidbody>())
            if (body.IsSleeping()) asleep++;
        var tapped = PlacingCorner.Tool<BaseToppinger>(TappedTopping);
        tapped.OnSelect();
        host.Step(40);
        var taps = new Sampler(Taps);
        var quiet = new Sampler(Taps * QuietFramesPerTap);
        for (int tap = 0; tap < WarmTaps + Taps; tap++)
        {
            bool measured = tap >= WarmTaps;
            host.Input.Press(PlacingCorner.ScreenOf(Around(tap, WarmTaps + Taps, 1.5f)));
            if (measured) taps.Start();
            host.Step();
            if (measured) taps.Stop();
            host.Input.Release();
            host.Step();
            for (int f = 0; f < QuietFramesPerTap; f++)
            {
                if (measured) quiet.Start();
                host.Step();
                if (measured) quiet.Stop();
            }
        }
        tapped.OnRelease();
        host.Step(120);

        var clock = dough.gameObject.AddComponent<BakeTimer>();
        dough.PrepareBake(BakeDuration);
        var bake = new Sampler(BakeFrames);
        for (int frame = 0; frame < WarmBakeFrames + BakeFrames; frame++)
        {
            if (frame < WarmBakeFrames)
            {
                host.Step();
                continue;
            }
            bake.Start();
            host.Step();
            bake.Stop();
        }
        Object.Destroy(clock);

        var brush = new SauceBrush { brushTexture = SauceLooks.Brush(), Scale = 0.16f };
        int stamp = 0;
        Figures stamps = Sampler.Measure(WarmStamps, Stamps, () => layer.Draw(brush, Around(stamp++, 97, 2.5f)));
        PlacingCorner.ThrowOnFault(host);

        int pieces = dough.GetComponentsInChildren<BaseTopping>().Length;
        Console.WriteLine($"topped pizza: {pieces} pieces of {Tools.Length + 1} toppings on the dough ({asleep} of the first {Tools.Length * PiecesPerTool} asleep before the taps), {Sauces.Length} sauce layers, a {BakeDuration} s bake");
        var verdict = new Verdict();
        verdict.Frames("tap frame", taps.Figures, TapTarget, noBytes: false);
        verdict.Frames("quiet frame among the pieces", quiet.Figures, TapTarget);
        verdict.Frames("bake frame", bake.Figures, BakeTarget, noBytes: false);
        verdict.AtMost("allocating bake frames", bake.Figures.Allocating, AllocatingBakeFrames, "frames");
        verdict.Frames("sauce stamp", stamps, StampTarget);
        return verdict.Finish();
    }

    // The corner of the kitchen the tools work in: the placing view over the table, the stretched
    // dough at the origin, the managers the tools call, and a bake phase for the dough's baker
    // whose gauge never runs full, so nothing burns.
    static NeoDough Kitchen(EngineHost host)
    {
        TestBakeScene.EmptyGaugeBakePhase();
        PlacingCorner.View();
        var dough = PlacingCorner.StretchedDough(Spread);
        PlacingCorner.Managers(dough, CookMode.Free);
        PlacingCorner.Orders();
        host.Step();
        return dough;
    }

    static SauceSurface Paint(NeoDough dough)
    {
        SauceSurface? front = null;
        foreach (var sauce in Sauces)
        {
            front = dough.surfaceManager!.UpdateFrontSauceSurface(sauce, SauceLooks.Main(sauce), 0.9f)!;
            var brush = new SauceBrush { brushTexture = SauceLooks.Brush(), Scale = 0.16f };
            for (int i = 0; i < 60; i++) front.Draw(brush, Around(i, 60, 2.5f));
        }
        return front!;
    }

    static void PutPieces(EngineHost host, BaseToppinger tool, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var at = Around(i, count, PieceReach) + new Vector3(Random.Range(-0.2f, 0.2f), 0f, Random.Range(-0.2f, 0.2f));
            tool.PutTopping(new Vector3(at.X, 3f, at.Z));
            if (i % 8 == 7) host.Step();
        }
    }

    // Points on a spiral over the dough, so pieces and stamps spread over the whole pizza.
    static Vector3 Around(int i, int of, float reach)
    {
        float share = (i + 0.5f) / of;
        float angle = i * 2.39996f;
        float radius = reach * MathF.Sqrt(share);
        return new Vector3(MathF.Cos(angle) * radius, 0.5f, MathF.Sin(angle) * radius);
    }

    /// <summary>Drives the dough's bake every frame, as the bake phase does.</summary>
    sealed class BakeTimer : Behaviour
    {
        float timer;

        public override void Update()
        {
            timer += Time.deltaTime;
            GetComponent<NeoDough>()!.Bake(timer, 1f);
        }
    }
}
