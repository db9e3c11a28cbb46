namespace Engine;

/// <summary>A rectangle of <see cref="size"/> about <see cref="Collider2D.offset"/>, turned and scaled with its transform in the XY plane.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Shape2D WorldShape()
    {
        Vector3 right = transform.right;
        var axis = new Vector2(right.X, right.Y);
        // Turned edge-on to the plane, the box keeps its width along X.
        axis = axis.LengthSquared() > 1e-12f ? Vector2.Normalize(axis) : Vector2.UnitX;
        return Shape2D.Box(WorldCenter(), size * 0.5f * WorldScale(), axis);
    }
}
