namespace Engine;

/// <summary>How a 3D source fades with distance between its near and far distances.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance: full up to the near distance, then near / distance.</summary>
    Logarithmic = 0,
    /// <summary>Straight from full at the near distance to silent at the far distance.</summary>
    Linear = 1,
    /// <summary>The source's own curve over distance / far distance (0..1).</summary>
    Custom = 2,
}
