using Benchmarks;
using Pizza;

namespace Kitchen.Bench;

/// <summary>
/// The real kitchen headless, on the desktop platform stand-in: compiles the game's code, boots to
/// the kitchen, plays one whole order to warm up, then plays the next and times every frame of it (the engine's whole
/// frame, no drawing). Prints each part's median, 99th percentile, worst frame and bytes, the worst
/// frame of the order, and judges: no frame above 4 ms, and no bytes in the steady parts (idle,
/// stretch, bake), nor in the stretch's and the bake's frames past their set-up frame (the pizza
/// start, the oven's start), then lists the order's slowest frames and those that allocated most, each with
/// its part and scripted step. The scene load is not part of an order and is not timed.
/// </summary>
public static class Program
{
    const double WorstFrameLimit = 4.0;
    const int HeaviestShown = 8;

    public static int Main()
    {
        int compiled = Precompiled.Compile(typeof(Engine.Object).Assembly, typeof(BaseDough).Assembly, typeof(Content.DoughTemplate).Assembly);
        Console.WriteLine($"{compiled} methods of the engine, the game and its content compiled before the orders");
        using var host = new EngineHost();
        KitchenBoot.Boot(host);
        var verdict = new Verdict();
        var play = new OrderPlay(host);
        string? missing = play.Play(measure: false) ?? play.Play(measure: true);
        if (missing is not null) Console.WriteLine("never came: " + missing);
        verdict.AtMost("order steps that never came", missing is null ? 0 : 1, 0, "steps");
        double worst = 0;
        foreach (Part part in Enum.GetValues<Part>())
        {
            Figures f = play[part].Figures;
            if (f.Samples == 0) continue;
            worst = Math.Max(worst, f.Worst);
            bool steady = part is Part.Idle or Part.Stretch or Part.Bake;
            verdict.Frames($"{part} ({f.Samples} frames)", f, WorstFrameLimit, WorstFrameLimit, noBytes: steady);
        }
        // The pizza start and the oven's start are one-off set-ups, like a scene load; the frames after them are steady.
        foreach (Part part in (Part[])[Part.Stretch, Part.Bake])
        {
            Figures f = play.PastSetUp(part).Figures;
            verdict.Frames($"{part} past its set-up frame ({f.Samples} frames)", f, WorstFrameLimit, WorstFrameLimit, noBytes: true);
        }
        verdict.AtMost("worst frame of the order", worst, WorstFrameLimit, "ms");
        play.Log.PrintHeaviest(HeaviestShown);
        List<string> errors = host.Errors.FindAll(line => line != LoadingScene.Opened);
        verdict.AtMost("errors logged", errors.Count, 0, "errors");
        foreach (string error in errors) Console.WriteLine(error);
        return verdict.Finish();
    }
}
