namespace Engine;

/// <summary>The primitive a collision shape is made of.</summary>
public enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
    Mesh,
}
