namespace Engine;

/// <summary>A brush's shape: its own grid of alpha values in [0, 1], sampled smoothly.</summary>
public sealed class PaintBrush
{
    readonly float[] alpha;

    public PaintBrush(int width, int height, float[] alpha)
    {
        if (width <= 0 || height <= 0 || alpha.Length != width * height)
            throw new ArgumentException("The alpha grid must hold width × height values.", nameof(alpha));
        this.width = width;
        this.height = height;
        this.alpha = alpha;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>A round brush of the given size, opaque inside and fading over its outer <paramref name="softness"/> share.</summary>
    public static PaintBrush Round(int size, float softness)
    {
        var grid = new float[size * size];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = new Vector2(x + 0.5f - half, y + 0.5f - half).Length() / half;
                float edge = MathF.Max(softness, 1e-6f);
                grid[y * size + x] = Math.Clamp((1f - r) / edge, 0f, 1f);
            }
        return new PaintBrush(size, size, grid);
    }

    /// <summary>A brush shaped by a texture's alpha, row after row from its bottom.</summary>
    public static PaintBrush FromTexture(Texture2D texture)
    {
        var pixels = texture.RawPixels;
        var grid = new float[texture.width * texture.height];
        for (int i = 0; i < grid.Length; i++) grid[i] = pixels[i].a / 255f;
        return new PaintBrush(texture.width, texture.height, grid);
    }

    /// <summary>Bilinear sample at brush coordinates in [0, 1]; zero outside.</summary>
    public float Sample(float u, float v)
    {
        if (u < 0f || u > 1f || v < 0f || v > 1f) return 0f;
        float x = u * width - 0.5f;
        float y = v * height - 0.5f;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        float top = Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        float bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    float At(int x, int y) => alpha[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
