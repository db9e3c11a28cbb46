namespace Engine;

/// <summary>How a rigid body finds contacts along its motion.</summary>
public enum CollisionDetectionMode
{
    /// <summary>At the end of each step: cheap, but a fast body may pass through a thin surface.</summary>
    Discrete,
    /// <summary>Swept along the step's motion, for fast pieces.</summary>
    Continuous,
}
