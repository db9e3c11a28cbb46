using Dravon;
using Pizza;
using Benchmarks;

namespace Dough.Bench;

/// <summary>
/// Frames of the stretch on the heart outline, the largest: a fast drag read through the camera
/// ray, the press, the dough's update with its mesh and collider refresh, and the trigger tests
/// against the 210 judge points. A fresh dough is measured from its first frame while it spreads
/// until every vertex has reached the outline, then while it is held there; each against its
/// median and 99th percentile target, with the managed bytes counted over those same frames.
/// </summary>
public static class Program
{
    const int WarmFrames = 600;
    const int MaxSpreadingFrames = 2000;
    const int HeldFrames = 500;
    const float HeartScale = 0.3f;
    const float FrameSeconds = 1f / 60f;

    static StretchJudgement judge = null!;

    public static int Main()
    {
        using var host = new EngineHost();
        var camera = Build();
        var operation = new GameObject("StretchOperation").AddComponent<StretchOperation>();
        var drag = new GameObject("Drag").AddComponent<Drag>();
        drag.operation = operation;
        drag.camera = camera;
        drag.input = host.Input;

        // A first pizza warms the code up; the measured one starts from a fresh dough, so the
        // frames cover the spreading itself and not only a dough already held at the outline.
        operation.targetDough = FreshDough();
        for (int i = 0; i < WarmFrames; i++) Frame();
        // The finished pizza goes a frame or more before the next dough is made, as at the hand-over.
        Object.Destroy(operation.targetDough!.gameObject);
        Frame();
        var dough = FreshDough();
        operation.targetDough = dough;
        drag.Restart();

        var spreading = new Sampler(MaxSpreadingFrames);
        while (spreading.Count < MaxSpreadingFrames && Reached(dough) < dough.MaxVertsCount)
        {
            spreading.Start();
            Frame();
            spreading.Stop();
        }
        var held = new Sampler(HeldFrames);
        for (int i = 0; i < HeldFrames; i++)
        {
            held.Start();
            Frame();
            held.Stop();
        }

        var verdict = new Verdict();
        verdict.Frames($"stretch frames while spreading ({spreading.Count})", spreading.Figures, 1.0, 2.0);
        verdict.Frames("stretch frames held at the outline", held.Figures, 1.0, 2.0);
        verdict.AtMost("vertices short of the outline", dough.MaxVertsCount - Reached(dough), 0, "vertices");
        verdict.AtMost("errors logged", host.Errors.Count, 0, "errors");
        foreach (string error in host.Errors) Console.WriteLine(error);
        return verdict.Finish();
    }

    static void Frame() => GameLoop.RunFrame(FrameSeconds);

    static int Reached(NeoDough dough)
    {
        int reached = 0;
        foreach (var record in dough.DisplacedVerts)
            if (record.isReachedIdeal) reached++;
        return reached;
    }

    static Camera Build()
    {
        Content.PhysicsLayers.Register();
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 20f, 0f);
        eye.transform.rotation = Quaternions.Euler(90f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();

        var table = new GameObject("DoughTable") { layer = Content.PhysicsLayers.DoughTable };
        table.transform.position = new Vector3(0f, -0.1f, 0f);
        table.AddComponent<BoxCollider>().size = new Vector3(14f, 0.2f, 14f);
        new GameObject("ObjectPutter").AddComponent<ObjectPutter>().tableList = Content.SpawnerTables.Build();
        judge = Content.StretchJudgeBuilder.Judge();
        return camera;
    }

    // The kitchen's heart: its outline parts and 210 judge points, all armed again.
    static void LayOutHeart()
    {
        judge.OnFinish();
        var points = ObjectPutter.Instance!.GetSpawner(ObjectType.JudgePoint);
        if (points) points.RemoveAll();
        judge.partsList = new List<JudgementParts>();
        judge.MakeHeart(HeartScale);
        judge.PrepareStretchPoint();
    }

    static NeoDough FreshDough()
    {
        LayOutHeart();
        var dough = Object.Instantiate(Content.DoughTemplate.Make()).GetComponent<NeoDough>()!;
        dough.Prepare();
        dough.StartStretch();
        return dough;
    }
}
