namespace Engine;

/// <summary>
/// A texture whose pixels live on the CPU, row by row from the bottom-left corner. Changes are
/// seen by the renderer after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    readonly Color32[] pixels;

    /// <summary>A new texture, filled with opaque white.</summary>
    public Texture2D(int width, int height) : base(width, height)
    {
        pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
    }

    /// <summary>Grows on every <see cref="Apply"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel store itself, for filling without copies; call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> RawPixels => pixels;

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    public Color[] GetPixels()
    {
        var colors = new Color[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) colors[i] = pixels[i];
        return colors;
    }

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        RequireFullSize(colors.Length);
        for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
    }

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        RequireFullSize(colors.Length);
        colors.CopyTo(pixels);
    }

    public void Apply() => Version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside {width}x{height}.");
        return y * width + x;
    }

    void RequireFullSize(int length)
    {
        if (length != pixels.Length)
            throw new ArgumentException($"Expected {pixels.Length} pixels for {width}x{height}, got {length}.");
    }
}
