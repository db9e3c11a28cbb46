namespace Engine;

/// <summary>
/// A <see cref="PaintMask"/> and the <see cref="Texture2D"/> that shows it to the renderer (set it
/// as a material's mask, e.g. "_AlphaTex"). Every change goes through here and copies only the
/// changed texels into the texture, whose version then moves, so the renderer uploads it only
/// after a change. Texel (x, y) is pixel (x, y) from the bottom-left; all four channels carry the
/// mask value. Coverage is read from <see cref="mask"/>.
/// </summary>
public sealed class PaintedTexture
{
    public PaintedTexture(int width, int height)
    {
        mask = new PaintMask(width, height);
        texture = new Texture2D(width, height) { name = "Painted mask" };
        Copy(0, 0, width - 1, height - 1);
    }

    public PaintMask mask { get; }

    public Texture2D texture { get; }

    /// <summary>A stamp, as <see cref="PaintMask.Paint"/> does it.</summary>
    public void Paint(PaintBrush brush, Vector2 uv, float scale, float rotationDegrees, float strength, PaintMode mode)
    {
        mask.Paint(brush, uv, scale, rotationDegrees, strength, mode);
        Sync();
    }

    public void Fill(float value)
    {
        mask.Fill(value);
        Sync();
    }

    /// <summary>Starts over from a texture's alpha channel (the painted layer's starting content); sizes must match.</summary>
    public void Load(Texture2D source)
    {
        if (source.width != mask.width || source.height != mask.height)
            throw new ArgumentException($"The start texture is {source.width}x{source.height}; the mask is {mask.width}x{mask.height}.", nameof(source));
        var values = new float[mask.width * mask.height];
        var pixels = source.RawPixels;
        for (int i = 0; i < values.Length; i++) values[i] = pixels[i].a / 255f;
        mask.Load(values);
        Sync();
    }

    void Sync()
    {
        if (mask.TakeChanges(out int minX, out int minY, out int maxX, out int maxY)) Copy(minX, minY, maxX, maxY);
    }

    void Copy(int minX, int minY, int maxX, int maxY)
    {
        var pixels = texture.RawPixels;
        var texels = mask.Texels;
        for (int y = minY; y <= maxY; y++)
        {
            int row = y * mask.width;
            for (int x = minX; x <= maxX; x++)
            {
                byte value = (byte)MathF.Round(texels[row + x] * 255f);
                pixels[row + x] = new Color32(value, value, value, value);
            }
        }
        texture.Apply();
    }
}
