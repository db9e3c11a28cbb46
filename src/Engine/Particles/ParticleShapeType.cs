namespace Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShapeType
{
    /// <summary>From a disc of <c>radius</c>, spreading up to <c>angle</c> degrees off +Z.</summary>
    Cone,

    /// <summary>From inside a ball of <c>radius</c>, straight outward.</summary>
    Sphere,

    /// <summary>From inside a box of <c>boxSize</c> around the centre, along +Z.</summary>
    Box,
}
