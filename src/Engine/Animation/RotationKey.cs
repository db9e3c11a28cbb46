namespace Engine;

/// <summary>A rotation at a time into a clip; neighbouring keys are joined along the shorter arc.</summary>
public readonly record struct RotationKey(float time, Quaternion rotation);
