namespace Engine.Tests.Physics;

/// <summary>Writes each contact hook it receives, as "object: hook other", to a shared list.</summary>
public sealed class ContactRecorder : Behaviour
{
    public static readonly List<string> Calls = new();
    public static Collision? LastCollision;
    public static Vector3 LastPoint, LastNormal;

    /// <summary>Destroys the other collider's object when a trigger contact starts.</summary>
    public bool destroyOtherOnEnter;

    public override void OnTriggerEnter(Collider other)
    {
        Calls.Add($"{name}: enter {other.name}");
        if (destroyOtherOnEnter) Destroy(other.gameObject);
    }

    public override void OnTriggerExit(Collider other) => Calls.Add($"{name}: exit {other.name}");

    public override void OnCollisionEnter(Collision collision)
    {
        Calls.Add($"{name}: hit {collision.gameObject.name}");
        LastCollision = collision;
        LastPoint = collision.point;
        LastNormal = collision.normal;
    }

    public static EngineHost Host()
    {
        Calls.Clear();
        return new EngineHost();
    }
}
