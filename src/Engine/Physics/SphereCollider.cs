namespace Engine;

/// <summary>A sphere about <see cref="center"/> (local); its radius scales with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; Push(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; Push(); }
    }

    void Push() => PushDimensions(radiusValue, Vector3.Zero, 0f, centerValue);

    internal override int AddShape(PhysicsWorld world) => world.AddSphere(radiusValue, centerValue);
}
