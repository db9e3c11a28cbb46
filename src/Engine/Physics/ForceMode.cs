namespace Engine;

/// <summary>How a force given to a body is turned into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>Continuous, scaled by the step and by the inverse mass.</summary>
    Force,
    /// <summary>Continuous, scaled by the step, mass ignored.</summary>
    Acceleration,
    /// <summary>Instant, scaled by the inverse mass.</summary>
    Impulse,
    /// <summary>Instant, mass ignored.</summary>
    VelocityChange,
}
