using Benchmarks;
using Engine.UI;

namespace UI.Bench;

/// <summary>
/// A screen of 300 widgets (100 texts, 150 images, 50 buttons in rows, a grid and a scroll list)
/// stepped headless. Each frame runs the engine's frame (pointer step included) and builds the
/// UI draw list, which is all the CPU work of drawing but the GL calls that replay it (the render
/// bench times the same screen in the window). Prints median and 99th percentile of a still
/// frame and of a frame where one text changes, with the bytes each allocates; a still frame must
/// allocate nothing.
/// </summary>
public static class Program
{
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    public static int Main()
    {
        using var host = new EngineHost();
        var list = new UIDrawList();
        var counter = WidgetScreen.Build();
        void Still()
        {
            GameLoop.RunFrame(EngineHost.FrameSeconds);
            list.Build();
        }
        Figures still = Sampler.Measure(WarmUpFrames, MeasuredFrames, Still);
        int value = 0;
        Figures changing = Sampler.Measure(WarmUpFrames, MeasuredFrames, () =>
        {
            counter.text = "₵" + (value++ % 1000);
            Still();
        });

        var verdict = new Verdict();
        Console.WriteLine($"300 widgets (100 texts), {list.commandCount} draw commands, {list.vertexCount} vertices");
        verdict.Frames("still frame (frame loop + layout check + draw list)", still, double.PositiveInfinity);
        // The new text is made by the change itself, so only its frames may allocate.
        verdict.Frames("one text changes each frame", changing, double.PositiveInfinity, noBytes: false);
        return verdict.Finish();
    }
}
