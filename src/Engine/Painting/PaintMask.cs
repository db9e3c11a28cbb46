namespace Engine;

/// <summary>
/// A single-channel mask in [0, 1] painted with brushes at texture coordinates. Texel (x, y) covers
/// u in [x, x + 1) / width and v in [y, y + 1) / height. <see cref="version"/> moves on every change,
/// so the renderer uploads only masks that changed. Coverage is read back on the CPU.
/// </summary>
public sealed class PaintMask
{
    readonly float[] texels;

    // Texels changed since the last TakeChanges, as an inclusive box; empty while minX > maxX.
    int changedMinX = int.MaxValue, changedMinY = int.MaxValue, changedMaxX = -1, changedMaxY = -1;

    public PaintMask(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A mask needs a positive size.");
        this.width = width;
        this.height = height;
        texels = new float[width * height];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Raised by every change of the texels.</summary>
    public int version { get; private set; }

    /// <summary>Row after row from v = 0; read-only for the renderer.</summary>
    public ReadOnlySpan<float> Texels => texels;

    public float this[int x, int y] => texels[y * width + x];

    public void Fill(float value)
    {
        Array.Fill(texels, Math.Clamp(value, 0f, 1f));
        MarkChanged(0, 0, width - 1, height - 1);
    }

    /// <summary>Copies a starting content of width × height values.</summary>
    public void Load(ReadOnlySpan<float> values)
    {
        if (values.Length != texels.Length) throw new ArgumentException("The content must hold width × height values.", nameof(values));
        values.CopyTo(texels);
        MarkChanged(0, 0, width - 1, height - 1);
    }

    /// <summary>
    /// Stamps <paramref name="brush"/> centred at <paramref name="uv"/>, <paramref name="scale"/> of the mask
    /// wide and high, turned by <paramref name="rotationDegrees"/>, its alpha times <paramref name="strength"/>.
    /// </summary>
    public void Paint(PaintBrush brush, Vector2 uv, float scale, float rotationDegrees, float strength, PaintMode mode)
    {
        if (scale <= 0f) return;
        float radians = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        // A turned square reaches out to half its diagonal.
        float reach = scale * 0.70710678f;
        int x0 = Math.Max(0, (int)MathF.Floor((uv.X - reach) * width));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling((uv.X + reach) * width));
        int y0 = Math.Max(0, (int)MathF.Floor((uv.Y - reach) * height));
        int y1 = Math.Min(height - 1, (int)MathF.Ceiling((uv.Y + reach) * height));
        float inverseScale = 1f / scale;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;

        float uPerDu = cos * inverseScale, vPerDu = -sin * inverseScale;
        for (int y = y0; y <= y1; y++)
        {
            float dv = (y + 0.5f) / height - uv.Y;
            int row = y * width;
            // Only the part of the row the turned square covers is sampled; the brush is zero
            // outside it. The span is widened by a texel each way, so rounding never cuts it short.
            float duMin = -reach, duMax = reach;
            if (!Within(uPerDu, dv * sin * inverseScale + 0.5f, ref duMin, ref duMax) ||
                !Within(vPerDu, dv * cos * inverseScale + 0.5f, ref duMin, ref duMax)) continue;
            int xs = Math.Max(x0, (int)MathF.Floor((uv.X + duMin) * width - 0.5f) - 1);
            int xe = Math.Min(x1, (int)MathF.Ceiling((uv.X + duMax) * width - 0.5f) + 1);
            for (int x = xs; x <= xe; x++)
            {
                float du = (x + 0.5f) / width - uv.X;
                float bu = (du * cos + dv * sin) * inverseScale + 0.5f;
                float bv = (-du * sin + dv * cos) * inverseScale + 0.5f;
                float a = brush.Sample(bu, bv);
                if (a <= 0f) continue;
                float old = texels[row + x];
                float next = mode switch
                {
                    PaintMode.Add => MathF.Min(1f, old + a * strength),
                    PaintMode.Max => MathF.Max(old, a * strength),
                    _ => old + (strength - old) * a,
                };
                if (next == old) continue;
                texels[row + x] = next;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = y;
            }
        }
        if (maxX >= 0) MarkChanged(minX, minY, maxX, maxY);
    }

    /// <summary>Narrows [min, max] to where <paramref name="slope"/> · du + <paramref name="start"/> lies in [0, 1]; false when nothing is left.</summary>
    static bool Within(float slope, float start, ref float min, ref float max)
    {
        if (MathF.Abs(slope) < 1e-6f) return start >= 0f && start <= 1f;
        float a = -start / slope, b = (1f - start) / slope;
        min = MathF.Max(min, MathF.Min(a, b));
        max = MathF.Min(max, MathF.Max(a, b));
        return min <= max;
    }

    /// <summary>Share of texels above <paramref name="threshold"/>.</summary>
    public float Coverage(float threshold) => Coverage(threshold, Vector2.Zero, Vector2.One);

    /// <summary>Share of the texels whose centres lie in the UV box [min, max] that are above <paramref name="threshold"/>.</summary>
    public float Coverage(float threshold, Vector2 uvMin, Vector2 uvMax)
    {
        int x0 = Math.Max(0, (int)MathF.Ceiling(uvMin.X * width - 0.5f));
        int x1 = Math.Min(width - 1, (int)MathF.Floor(uvMax.X * width - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(uvMin.Y * height - 0.5f));
        int y1 = Math.Min(height - 1, (int)MathF.Floor(uvMax.Y * height - 0.5f));
        if (x1 < x0 || y1 < y0) return 0f;
        int above = 0;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * width;
            for (int x = x0; x <= x1; x++) if (texels[row + x] > threshold) above++;
        }
        return above / (float)((x1 - x0 + 1) * (y1 - y0 + 1));
    }

    /// <summary>The box of texels changed since the last call (inclusive); false when none changed.</summary>
    internal bool TakeChanges(out int minX, out int minY, out int maxX, out int maxY)
    {
        (minX, minY, maxX, maxY) = (changedMinX, changedMinY, changedMaxX, changedMaxY);
        (changedMinX, changedMinY, changedMaxX, changedMaxY) = (int.MaxValue, int.MaxValue, -1, -1);
        return maxX >= 0;
    }

    void MarkChanged(int minX, int minY, int maxX, int maxY)
    {
        changedMinX = Math.Min(changedMinX, minX);
        changedMinY = Math.Min(changedMinY, minY);
        changedMaxX = Math.Max(changedMaxX, maxX);
        changedMaxY = Math.Max(changedMaxY, maxY);
        version++;
    }
}
