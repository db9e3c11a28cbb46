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
    const int HeartParts = 105;
    const float HeartScale = 0.3f;
    const float JudgeInner = 0.65f;
    const float FrameSeconds = 1f / 60f;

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
        Timing.Report("stretch frame on the heart, fast drag", Timing.Measure(MeasuredFrames, Frame), 1.0, 2.0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < AllocationFrames; i++) Frame();
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
        Console.WriteLine($"{"managed bytes per stretch frame",-48} {perFrame:F1}   {(perFrame == 0 ? "ok" : "OVER")}");

        int reached = 0;
        foreach (var record in dough.DisplacedVerts)
            if (record.isReachedIdeal) reached++;
        Console.WriteLine($"{"vertices that reached the outline",-48} {reached} of {dough.MaxVertsCount}");
        return 0;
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

        for (int k = 0; k < HeartParts; k++)
        {
            Vector3 at = HeartPoint(k * 360f / HeartParts) * HeartScale;
            var part = new GameObject("OutlinePart") { layer = Content.PhysicsLayers.StretchJudgement };
            part.transform.position = at;
            part.transform.rotation = Quaternions.LookRotation(-at, Vector3.UnitY);
            part.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.4f, 0.2f);
            JudgePoint(at * JudgeInner);
            JudgePoint(at);
        }

        return camera;
    }

    static NeoDough FreshDough()
    {
        var dough = Object.Instantiate(Content.DoughTemplate.Make()).GetComponent<NeoDough>()!;
        dough.Prepare();
        dough.StartStretch();
        return dough;
    }

    // The heart's point lies towards -z and its two lobes towards +z.
    static Vector3 HeartPoint(float deg)
    {
        float t = deg * Mathf.Deg2Rad;
        float x = 4f * (3f * MathF.Sin(t) - MathF.Sin(3f * t));
        float z = 15f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t) + 0.1f;
        return new Vector3(x, 0f, z);
    }

    static void JudgePoint(Vector3 at)
    {
        var point = new GameObject("JudgePoint");
        point.transform.position = at;
        var sensor = point.AddComponent<SphereCollider>();
        sensor.radius = 0.3f;
        sensor.isTrigger = true;
    }
}
