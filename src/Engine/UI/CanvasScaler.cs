namespace Engine.UI;

/// <summary>
/// Scales a canvas with the screen: against a reference resolution, matching the width (0), the
/// height (1) or a blend in between, or a constant factor.
/// </summary>
public sealed class CanvasScaler : UIBehaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 follows the width, 1 the height; in between blends the two in log space.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>Used by the constant mode.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        float byWidth = MathF.Log2(screen.X / referenceResolution.X);
        float byHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * matchWidthOrHeight);
    }
}
