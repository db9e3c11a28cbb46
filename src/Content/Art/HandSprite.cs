namespace Content;

/// <summary>The tutorial's hand: a pointing hand, or the same hand closed to grip and pull.</summary>
public static class HandSprite
{
    const int Size = 128;
    const float Outline = 0.06f;

    static readonly Color Skin = new(1f, 0.86f, 0.72f);
    static readonly Color Line = new(0.45f, 0.28f, 0.2f);

    public static Sprite Draw(bool gripping)
    {
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
                float depth = Inside(u, v, gripping);
                texture.SetPixel(x, y, depth <= 0f ? Color.clear : depth < Outline ? Line : Skin);
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }

    // How far inside the hand a point of the unit square lies; the palm below, the finger above.
    static float Inside(float u, float v, bool gripping)
    {
        float palm = RoundBox(u - 0.5f, v - 0.32f, 0.26f, 0.22f, 0.08f);
        float fingerTop = gripping ? 0.62f : 0.9f;
        float finger = RoundBox(u - 0.42f, v - (0.5f + fingerTop) / 2f, 0.07f, (fingerTop - 0.5f) / 2f, 0.06f);
        float thumb = RoundBox(u - 0.8f, v - 0.42f, 0.1f, 0.06f, 0.05f);
        return MathF.Max(palm, MathF.Max(finger, thumb));
    }

    // Positive inside a box of half sizes (hx, hy) with rounded corners of radius r, about its centre.
    static float RoundBox(float x, float y, float hx, float hy, float r)
    {
        float dx = MathF.Abs(x) - (hx - r), dy = MathF.Abs(y) - (hy - r);
        float outside = MathF.Sqrt(MathF.Max(dx, 0f) * MathF.Max(dx, 0f) + MathF.Max(dy, 0f) * MathF.Max(dy, 0f));
        return r - (outside + MathF.Min(MathF.Max(dx, dy), 0f));
    }
}
