using Benchmarks;

namespace Engine.Bench;

/// <summary>
/// Steps a headless scene of 2,000 objects, each with an Update, and prints the median and 99th
/// percentile frame and the managed bytes the measured frames allocate, which must be none.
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
        var verdict = new Verdict();
        verdict.Frames("moving (2,000 objects move every frame)", Measure(typeof(Spinner)), double.PositiveInfinity);
        verdict.Frames("still (2,000 objects, nothing changes)", Measure(typeof(Idle)), double.PositiveInfinity);
        return verdict.Finish();
    }

    static Figures Measure(Type behaviour)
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
        return Sampler.Measure(WarmUpFrames, MeasuredFrames, () => GameLoop.RunFrame(EngineHost.FrameSeconds));
    }
}
