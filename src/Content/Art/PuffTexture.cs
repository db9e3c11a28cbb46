namespace Content;

/// <summary>A soft round puff for smoke and steam: opaque in the middle, fading to nothing at the edge.</summary>
public static class PuffTexture
{
    const int Size = 32;

    public static Texture2D Get() => ArtCache.Get("PuffTexture", Build);

    static Texture2D Build()
    {
        var texture = new Texture2D(Size, Size);
        float half = (Size - 1) * 0.5f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float distance = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                float alpha = Mathf.Clamp01(1f - distance);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha * alpha));
            }
        texture.Apply();
        return texture;
    }
}
