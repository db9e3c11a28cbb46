namespace Engine;

/// <summary>A box of <see cref="size"/> about <see cref="center"/>, both local, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 centerValue;
    Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; Push(); }
    }

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; Push(); }
    }

    void Push() => PushDimensions(0f, sizeValue, 0f, centerValue);

    internal override int AddShape(PhysicsWorld world) => world.AddBox(sizeValue, centerValue);
}
