namespace Engine;

/// <summary>Where a ray or a cast through <see cref="Physics"/> first touched a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>Surface normal of the collider that was hit, facing the query.</summary>
    public Vector3 normal;
    public float distance;
    public Collider? collider;

    public readonly Transform? transform => collider == null ? null : collider.transform;

    public readonly Rigidbody? rigidbody => collider == null ? null : collider.attachedRigidbody;
}
