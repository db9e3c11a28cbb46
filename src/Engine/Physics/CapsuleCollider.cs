/*
 * Keeps a capsule's local dimensions and passes them to the physics world: AddShape hands over the
 * stored values when the shape is made, and later changes are pushed by the setters, which only
 * store while the collider is unregistered.
 */
namespace Engine;

/// <summary>A capsule of total <see cref="height"/> along a local axis (<see cref="direction"/>: 0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 centerValue;
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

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

    public float height
    {
        get => heightValue;
        set { heightValue = value; Push(); }
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if (value < 0 || value > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "The axis is 0, 1 or 2.");
            directionValue = value;
            // The axis needs its own call because PushDimensions carries no direction.
            if (Registered) Physics.World.SetDirection(Handle, value);
        }
    }

    /// <summary>
    /// The zero vector fills the size argument, which a box uses and a capsule does not.
    /// </summary>
    void Push() => PushDimensions(radiusValue, Vector3.Zero, heightValue, centerValue);

    internal override int AddShape(PhysicsWorld world) => world.AddCapsule(radiusValue, heightValue, directionValue, centerValue);
}
