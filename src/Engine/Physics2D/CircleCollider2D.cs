namespace Engine;

/// <summary>A circle about <see cref="Collider2D.offset"/>; its radius grows with the larger of the X and Y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D WorldShape()
    {
        Vector2 scale = WorldScale();
        return Shape2D.Circle(WorldCenter(), radius * MathF.Max(scale.X, scale.Y));
    }
}
