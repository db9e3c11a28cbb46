namespace Engine;

/// <summary>How a brush stamp combines with what the mask already holds.</summary>
public enum PaintMode
{
    /// <summary>Adds the brush's strength, capped at 1.</summary>
    Add,

    /// <summary>Keeps the larger of the mask and the brush.</summary>
    Max,

    /// <summary>Moves the mask toward the brush's strength by the brush's alpha (opaque parts overwrite).</summary>
    Replace,
}
