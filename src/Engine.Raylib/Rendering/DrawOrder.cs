namespace Engine.RaylibBackend;

/// <summary>Render queue first; within it, the sort key rising (opaque: near first; transparent keys are negated distances, so far first).</summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        return byQueue != 0 ? byQueue : a.SortKey.CompareTo(b.SortKey);
    }
}
