namespace Physics.Bench;

/// <summary>
/// Physics figures for the cooking scene, first for the world by handles, then through the
/// components and the frame loop: a full pizza's step, the deforming dough with its trigger
/// points, rays, and the bytes allocated once warm.
/// </summary>
public static class Program
{
    public const int RestingPieces = 300;
    public const int FallingPieces = 10;
    public const int TriggerPoints = 210;
    public const int Rays = 1000;

    public static int Main()
    {
        WorldFigures.Run();
        ComponentFigures.Run();
        return 0;
    }
}
