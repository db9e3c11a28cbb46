namespace Engine;

/// <summary>One live particle, as the renderer draws it (position in the system's space).</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    public Vector4 color;
    public float age;
    public float lifetime;
}
