/*
 * Answers IConvexPiece closest-point queries for one triangle.
 */
namespace Engine;

internal readonly struct TrianglePiece(Vector3 a, Vector3 b, Vector3 c) : IConvexPiece
{
    /// <summary>
    /// Needs p in the corners' space.
    /// </summary>
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnTriangle(p, a, b, c);
}
