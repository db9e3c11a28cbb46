/*
 * Puts boxes, triangles and segments behind one nearest-point query, so Geometry's generic sweep
 * and distance searches run on each without boxing.
 */
namespace Engine;

internal readonly struct BoxPiece(Vector3 centre, Quaternion rotation, Vector3 half) : IConvexPiece
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnBox(p, centre, rotation, half);
}

internal readonly struct TrianglePiece(Vector3 a, Vector3 b, Vector3 c) : IConvexPiece
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnTriangle(p, a, b, c);
}

internal readonly struct SegmentPiece(Vector3 a, Vector3 b) : IConvexPiece
{
    /// <summary>
    /// Ends less than 0.001 apart count as one point, a.
    /// </summary>
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnSegment(p, a, b);
}
