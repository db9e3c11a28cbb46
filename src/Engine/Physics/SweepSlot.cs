namespace Engine;

/// <summary>One thread's scratch for the swept motion of continuous bodies.</summary>
internal sealed class SweepSlot
{
    public readonly List<Vector4> features = [];
    /// <summary>Shapes whose broad-phase boxes touch the body's swept reach.</summary>
    public readonly List<int> nearby = [];
    /// <summary>Triangles of a mesh near one feature's path.</summary>
    public readonly List<int> triangles = [];
    /// <summary>This thread's walk of the broad phase.</summary>
    public int[] walk = new int[64];
}
