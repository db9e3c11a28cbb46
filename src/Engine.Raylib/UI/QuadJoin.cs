namespace Engine.RaylibBackend;

/// <summary>
/// Joins a quad to the one drawn just before it when the two make one rectangle of one colour:
/// both upright, flat and plain, of the same tint and clip box, meeting along a whole edge. Two
/// such quads light exactly the pixels of their union, each once (the pixel centres on the shared
/// edge go to one side only), and give each the same colour, so the union draws the same picture
/// with one quad fewer to set up. Its edges are the two quads' own coordinates, so it snaps to the
/// same pixels. A grid of plain cells becomes a quad a row.
/// </summary>
internal static class QuadJoin
{
    /// <summary>
    /// Widens the last quad (its four corners and its shape) to take in the next when they join;
    /// false, and nothing changed, when they do not.
    /// </summary>
    public static bool TryJoin(Span<WindowVertex> last, ref QuadShape lastShape, in QuadShape next, Color32 nextColor)
    {
        if (!lastShape.upright || !lastShape.flat || !next.upright || !next.flat || !last[0].color.Equals(nextColor)) return false;
        if (lastShape.clipXMin != next.clipXMin || lastShape.clipYMin != next.clipYMin || lastShape.clipXMax != next.clipXMax || lastShape.clipYMax != next.clipYMax)
            return false;
        bool sameRows = lastShape.yMin == next.yMin && lastShape.yMax == next.yMax;
        bool sameColumns = lastShape.xMin == next.xMin && lastShape.xMax == next.xMax;
        bool across = sameRows && (lastShape.xMax == next.xMin || next.xMax == lastShape.xMin);
        bool down = sameColumns && (lastShape.yMax == next.yMin || next.yMax == lastShape.yMin);
        if (!across && !down) return false;
        float xMin = MathF.Min(lastShape.xMin, next.xMin), xMax = MathF.Max(lastShape.xMax, next.xMax);
        float yMin = MathF.Min(lastShape.yMin, next.yMin), yMax = MathF.Max(lastShape.yMax, next.yMax);
        // Each corner of an upright quad sits on its bounds, so it moves to the union's bound on its side.
        for (int i = 0; i < last.Length; i++)
        {
            ref var corner = ref last[i].position;
            corner.X = corner.X == lastShape.xMin ? xMin : xMax;
            corner.Y = corner.Y == lastShape.yMin ? yMin : yMax;
        }
        (lastShape.xMin, lastShape.yMin, lastShape.xMax, lastShape.yMax) = (xMin, yMin, xMax, yMax);
        return true;
    }
}
