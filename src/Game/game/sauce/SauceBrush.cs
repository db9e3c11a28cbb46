namespace Pizza;

/// <summary>
/// The brush a sauce tool paints with: the shape taken from a texture's alpha, its size as a share
/// of the sauce layer, its turn, its colour, and whether it paints the mask's alpha only (the mask
/// keeps the most sauce any stamp gave it) or blends toward the colour's alpha.
/// </summary>
public sealed class SauceBrush
{
    public Texture2D? brushTexture;
    public float Scale = 0.1f;
    public float RotateAngle;
    public Color Color = Color.white;
    public bool alphaOnly = true;

    PaintBrush? shape;
    Texture2D? shapeOf;

    /// <summary>The stamp's shape, read from the texture once (again after the texture is replaced).</summary>
    public PaintBrush Shape
    {
        get
        {
            if (shape == null || shapeOf != brushTexture)
            {
                shape = PaintBrush.FromTexture(brushTexture!);
                shapeOf = brushTexture;
            }
            return shape;
        }
    }
}
