using Benchmarks;
using Content;
using Corners;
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

    public static int Main()
    {
        Random.InitState(1);
        using var host = new EngineHost(setup: PhysicsLayers.Register);
        var dough = Kitchen(host);
        var judge = new GameObject("SauceJudge").AddComponent<SauceJudge>();
        var outline = judge.gameObject.AddComponent<LineRenderer>();
        outline.useWorldSpace = false;
        outline.sharedMaterial = new Material("Unlit");
        var spreader = PlacingCorner.Tool<IToppinger>(ToppingType.TomatoSauce);
        spreader.OnSelect();
        int finished = 0;
        judge.Show(spreader, () => finished++);
        int armed = judge.MaxPointCount;
        host.Step(60);

        host.Input.Press(PlacingCorner.ScreenOf(Vector3.Zero) + FingerUnderSpot);
        host.Step();
        var frames = new Sampler(Frames);
        for (int frame = 0; frame < WarmFrames + Frames; frame++)
        {
            float turn = frame * TurnPerFrame;
            var spot = new Vector3(MathF.Cos(turn) * DragRadius, 0f, MathF.Sin(turn) * DragRadius);
            host.Input.MoveTo(PlacingCorner.ScreenOf(spot) + FingerUnderSpot);
            bool measured = frame >= WarmFrames;
            if (measured) frames.Start();
            host.Step();
            if (measured) frames.Stop();
        }
        host.Input.Release();
        host.Step();
        PlacingCorner.ThrowOnFault(host);

        Console.WriteLine($"sauce step: {armed} coverage points armed, {armed - judge.RemainPointCount} passed by the spreader, step ended {finished} times");
        var verdict = new Verdict();
        verdict.Frames("sauce step frame (dragging, 400 points)", frames.Figures, FrameTarget);
        return verdict.Finish();
    }

    // The placing view over the table, the stretched dough at the origin, and the managers the
    // spreader and the judge call, in order mode, with the judge points' pool.
    static NeoDough Kitchen(EngineHost host)
    {
        PlacingCorner.View();
        var dough = PlacingCorner.StretchedDough(Spread);
        PlacingCorner.Managers(dough, CookMode.Order);
        PlacingCorner.Orders();
        new GameObject("ObjectPutter").AddComponent<ObjectPutter>().tableList = [SpawnerTables.MapObject()];
        host.Step();
        return dough;
    }
}
