using Dravon;
using Pizza;
using Timing = Physics.Bench.Timing;

namespace Dough.Bench;

/// <summary>
/// One frame of the stretch on the heart outline, the largest: a fast drag read through the
/// camera ray, the press, the dough's update with its mesh and collider refresh, and the trigger
/// tests against the 210 judge points. Reports the median and 99th percentile frame and the
/// managed bytes allocated per frame once warm.
/// </summary>
public static class Program
{
    const int WarmFrames = 600;
    const int MeasuredFrames = 1000;
    const int AllocationFrames = 500;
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

        void Frame() => GameLoop.RunFrame(FrameSeconds);
        // A first pizza warms the code up; the measured one starts from a fresh dough, so the
        // frames cover the spreading itself and not only a dough already held at the outline.
        operation.targetDough = FreshDough();
        for (int i = 0; i < WarmFrames; i++) Frame();
        Object.Destroy(operation.targetDough!.gameObject);
        var dough = FreshDough();
        operation.targetDough = dough;
        drag.Restart();
        Timing.Report("stretch frame on the heart, fast drag", FromFirstFrame(Frame), 1.0, 2.0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < AllocationFrames; i++) Frame();
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
        Console.WriteLine($"{"managed bytes per stretch frame",-48} {perFrame:F1}   {(perFrame == 0 ? "ok" : "OVER")}");

        int reached = 0;
        foreach (var record in dough.DisplacedVerts)
            if (record.isReachedIdeal) reached++;
        Console.WriteLine($"{"vertices that reached the outline",-48} {reached} of {dough.MaxVertsCount}");
        foreach (string error in host.Errors) Console.WriteLine(error);
        return host.Errors.Count == 0 ? 0 : 1;
    }

    // Every frame of the fresh dough counts, its first ones too, when all 210 points are armed.
    static (double median, double p99) FromFirstFrame(Action frame)
    {
        var samples = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            frame();
            samples[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return (samples[MeasuredFrames / 2], samples[(int)(MeasuredFrames * 0.99)]);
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
        if (points) points!.RemoveAll();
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
