/*
 * Lets code written for convex pieces handle the segment a-b through its closest point.
 */
namespace Engine;

internal readonly struct SegmentPiece(Vector3 a, Vector3 b) : IConvexPiece
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnSegment(p, a, b);
}
