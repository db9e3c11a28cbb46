using Benchmarks;

namespace Physics.Bench;

/// <summary>
/// Physics figures for the cooking scene, first for the world by handles, then through the
/// components and the frame loop: a full pizza's step, the deforming dough with its trigger
/// points, rays, piles held awake, and the bytes allocated, each against its target; the exit
/// code is non-zero when any target is missed.
/// </summary>
public static class Program
{
    public const int RestingPieces = 300;
    public const int FallingPieces = 10;
    public const int TriggerPoints = 210;
    public const int Rays = 1000;
    public const int WarmRuns = 50;

    public static int Main()
    {
        var verdict = new Verdict();
        WorldFigures.Run(verdict);
        AwakeFigures.Run(verdict);
        ComponentFigures.Run(verdict);
        return verdict.Finish();
    }
}
