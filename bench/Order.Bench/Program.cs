using Benchmarks;
using Content;
using Dravon;
using Pizza;

namespace Order.Bench;

/// <summary>
/// Frame cost of an order-mode sauce step, headless, on the authored spreader, dough and judge
/// points: the sauce judge is shown on a dough stretched under the placing view, arming its 401
/// coverage points, and the finger drags the spreader round and round over the dough, painting
/// and passing points as it goes. Times whole frames of that drag after warm-up (median, 99th
/// percentile, bytes); a frame must take at most 1 ms at the median and allocate nothing.
/// </summary>
public static class Program
{
    const float Spread = 4f;
    const int WarmFrames = 240, Frames = 900;
    const double FrameTarget = 1.0;
    const float DragRadius = 2.2f;
    const float TurnPerFrame = 0.05f;
    static readonly Vector2 FingerUnderSpot = new(0f, -150f);
    const string NoTitleScreen = "error. panel switcher hasn't Title panel.";

    public static int Main()
    {
        Random.InitState(1);
        using var host = new EngineHost(setup: PhysicsLayers.Register);
        var dough = Kitchen(host);
        var judge = new GameObject("SauceJudge").AddComponent<SauceJudge>();
        var outline = judge.gameObject.AddComponent<LineRenderer>();
        outline.useWorldSpace = false;
        outline.sharedMaterial = new Material("Unlit");
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(ToppingType.TomatoSauce)!;
        var spreader = Object.Instantiate(row.toppingerTemplate!).GetComponent<IToppinger>()!;
        spreader.Prepare(row.group, ToppingType.TomatoSauce, row.weight);
        spreader.OnSelect();
        int finished = 0;
        judge.Show(spreader, () => finished++);
        int armed = judge.MaxPointCount;
        host.Step(60);

        host.Input.Press(ScreenOf(Vector3.Zero) + FingerUnderSpot);
        host.Step();
        var frames = new Sampler(Frames);
        for (int frame = 0; frame < WarmFrames + Frames; frame++)
        {
            float turn = frame * TurnPerFrame;
            var spot = new Vector3(MathF.Cos(turn) * DragRadius, 0f, MathF.Sin(turn) * DragRadius);
            host.Input.MoveTo(ScreenOf(spot) + FingerUnderSpot);
            bool measured = frame >= WarmFrames;
            if (measured) frames.Start();
            host.Step();
            if (measured) frames.Stop();
        }
        host.Input.Release();
        host.Step();
        var fault = host.Errors.Find(line => !line.StartsWith(NoTitleScreen, StringComparison.Ordinal));
        if (fault != null) throw new InvalidOperationException(fault);

        Console.WriteLine($"sauce step: {armed} coverage points armed, {armed - judge.RemainPointCount} passed by the spreader, step ended {finished} times");
        var verdict = new Verdict();
        verdict.Frames("sauce step frame (dragging, 400 points)", frames.Figures, FrameTarget);
        return verdict.Finish();
    }

    // The placing view over the table, the stretched dough at the origin, and the managers the
    // spreader and the judge call, in order mode, with the judge points' pool.
    static NeoDough Kitchen(EngineHost host)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 16f, -7f);
        camera.transform.LookAt(new Vector3(0f, 0f, -0.4f));
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var table = new GameObject("DoughTable") { layer = PhysicsLayers.DoughTable }.AddComponent<BoxCollider>();
        table.transform.position = new Vector3(0f, -0.55f, 0f);
        table.size = new Vector3(30f, 1f, 30f);
        var dough = Object.Instantiate<NeoDough>(DoughTemplate.Make())!;
        dough.Prepare();
        dough.UpdateMesh(TestBakeScene.Stretched(dough, Spread));
        var cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
        cooking.cookMode = CookMode.Order;
        cooking.UpdateDough(dough);
        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        toppings.hand = HandTemplate.Build();
        ToastBuilder.Build();
        var orders = new GameObject("OrderManager");
        orders.AddComponent<StarJudgement>();
        orders.AddComponent<OrderManager>();
        new GameObject("ObjectPutter").AddComponent<ObjectPutter>().tableList = [SpawnerTables.MapObject()];
        host.Step();
        return dough;
    }

    static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
