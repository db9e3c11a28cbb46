namespace Engine;

/// <summary>Where a ray or a swept shape first touched a shape.</summary>
public struct ShapeHit
{
    public Vector3 point;
    /// <summary>Surface normal of the shape that was hit, facing the query.</summary>
    public Vector3 normal;
    public float distance;
    /// <summary>Handle of the shape that was hit.</summary>
    public int shape;
    /// <summary>The owner object given to that shape.</summary>
    public object? userData;
}
