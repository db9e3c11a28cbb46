namespace Engine;

/// <summary>What a 2D ray or cast met first; reads as false when it met nothing.</summary>
public struct RaycastHit2D
{
    /// <summary>The point of the collider's outline at the contact (nearest the cast shape's centre).</summary>
    public Vector2 point;
    /// <summary>The collider's outline normal at the contact, facing the cast; against the cast when it started inside.</summary>
    public Vector2 normal;
    public float distance;
    public Collider2D? collider;

    public readonly Transform? transform => collider == null ? null : collider.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
