namespace Engine.RaylibBackend;

/// <summary>
/// The orders the renderer sorts by, as delegates made once (sorting through an IComparer
/// would make a new delegate on every sort).
/// </summary>
internal static class DrawOrder
{
    /// <summary>Render queue first; within it the sort key rising (opaque: near first; transparent keys are negated distances, so far first).</summary>
    public static readonly Comparison<DrawItem> Items = (a, b) =>
    {
        int byQueue = a.Queue.CompareTo(b.Queue);
        return byQueue != 0 ? byQueue : a.SortKey.CompareTo(b.SortKey);
    };

    /// <summary>Cameras by depth, ties by creation.</summary>
    public static readonly Comparison<Camera> Cameras = (a, b) =>
    {
        int byDepth = a.depth.CompareTo(b.depth);
        return byDepth != 0 ? byDepth : a.InstanceId.CompareTo(b.InstanceId);
    };

    /// <summary>Sprites and lines by sorting order, ties by creation.</summary>
    public static readonly Comparison<Renderer> Flat = (a, b) =>
    {
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        return byOrder != 0 ? byOrder : a.InstanceId.CompareTo(b.InstanceId);
    };
}
