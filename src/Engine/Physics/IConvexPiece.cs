namespace Engine;

/// <summary>One convex piece of a shape (a box, a triangle, a segment), known by its closest point.</summary>
internal interface IConvexPiece
{
    Vector3 Closest(Vector3 p);
}
