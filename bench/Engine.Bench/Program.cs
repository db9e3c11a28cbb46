using System.Diagnostics;

namespace Engine.Bench;

/// <summary>
/// Steps a headless scene of 2,000 objects, each with an Update, and prints the median frame time
/// and the managed bytes a frame allocates when nothing changes.
/// </summary>
public static class Program
{
    const int ObjectCount = 2000;
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    sealed class Spinner : Behaviour
    {
        public static float Sum;
        float angle;

        public override void Update()
        {
            angle += Time.deltaTime;
            transform.localPosition = new Vector3(angle, 0f, 0f);
            // Reading a child's world position makes the cached matrices recompute.
            Sum += transform.GetChild(0).position.X;
        }
    }

    sealed class Idle : Behaviour
    {
        public override void Update() { }
    }

    public static int Main()
    {
        Measure("moving (2,000 objects move every frame)", typeof(Spinner));
        Measure("still (2,000 objects, nothing changes)", typeof(Idle));
        return 0;
    }

    static void Measure(string label, Type behaviour)
    {
        using var host = new EngineHost();
        SceneManager.Register("Bench", () =>
        {
            for (int i = 0; i < ObjectCount; i++)
            {
                var parent = new GameObject("object " + i, behaviour);
                new GameObject("child").transform.SetParent(parent.transform);
            }
        });
        host.LoadScene("Bench");
        host.Step(WarmUpFrames);

        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            GameLoop.RunFrame(EngineHost.FrameSeconds);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);

        long before = GC.GetAllocatedBytesForCurrentThread();
        GameLoop.RunFrame(EngineHost.FrameSeconds);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"{label}: median frame {times[MeasuredFrames / 2]:F3} ms, allocated {allocated} bytes in one frame");
    }
}
