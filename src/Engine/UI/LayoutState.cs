namespace Engine.UI;

/// <summary>
/// Whether sizes or the set of laid-out children changed since the last layout pass. Changes made
/// by the pass itself do not count, so a still frame runs no layout at all.
/// </summary>
internal static class LayoutState
{
    internal static bool Dirty { get; private set; } = true;

    internal static bool Running { get; set; }

    internal static void MarkDirty()
    {
        if (!Running) Dirty = true;
    }

    internal static void MarkClean() => Dirty = false;

    internal static void Reset()
    {
        Dirty = true;
        Running = false;
    }
}
