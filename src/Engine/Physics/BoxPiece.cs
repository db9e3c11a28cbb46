/*
 * Answers nearest-point queries on a turned box for Geometry's generic sweeps.
 */
namespace Engine;

internal readonly struct BoxPiece(Vector3 centre, Quaternion rotation, Vector3 half) : IConvexPiece
{
    public Vector3 Closest(Vector3 p) => Geometry.ClosestOnBox(p, centre, rotation, half);
}
