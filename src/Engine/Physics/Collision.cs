namespace Engine;

/// <summary>
/// What OnCollisionEnter receives: the other collider and where the two touched. One instance is
/// reused for every call, so keep the values, not the object.
/// </summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Deepest contact point of the pair in the step that found it.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>Points from the other collider towards the receiver.</summary>
    public Vector3 normal { get; internal set; }
}
