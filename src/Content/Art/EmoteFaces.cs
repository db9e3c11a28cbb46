/*
 * Paints a mood's face pixel by pixel into a fresh texture and wraps it as a sprite with a centred
 * pivot. Draw maps each pixel's centre to -1..1, and Pixel tests from the outside in: clear
 * corners, ink rim, then eyes and mouth over the skin. Only the mouth and the skin colour depend
 * on the mood.
 */
using Pizza;

namespace Content;

/// <summary>Draws the emote bubble's three faces: a round yellow face with eyes and a mouth that tells the mood.</summary>
public static class EmoteFaces
{
    const int Size = 96;
    static readonly Color Skin = new(1f, 0.82f, 0.3f);
    static readonly Color Angry = new(0.95f, 0.45f, 0.3f);
    static readonly Color Ink = new(0.3f, 0.16f, 0.1f);

    public static Sprite Draw(EmoteBubble.Type mood)
    {
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                texture.SetPixel(x, y, Pixel(mood, u, v));
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }

    static Color Pixel(EmoteBubble.Type mood, float u, float v)
    {
        float radius = MathF.Sqrt(u * u + v * v);
        if (radius > 0.95f) return Color.clear;
        if (radius > 0.87f) return Ink;
        bool eye = Near(u, v, -0.33f, 0.25f, 0.1f) || Near(u, v, 0.33f, 0.25f, 0.1f);
        if (eye || Mouth(mood, u, v)) return Ink;
        return mood == EmoteBubble.Type.Angry ? Angry : Skin;
    }

    // A smile curves up, a frown down; the laugh is an open mouth.
    static bool Mouth(EmoteBubble.Type mood, float u, float v)
    {
        if (MathF.Abs(u) > 0.45f) return false;
        // Grows from 0 in the middle to about 0.18 at the mouth's ends, so the glad line climbs
        // from -0.4 to -0.22 and the angry one drops from -0.25 to -0.43. Other moods fill a shape
        // with a flat top and rounded bottom.
        float curve = u * u * 0.9f;
        return mood switch
        {
            EmoteBubble.Type.Glad => MathF.Abs(v - (-0.4f + curve)) < 0.07f,
            EmoteBubble.Type.Angry => MathF.Abs(v - (-0.25f - curve)) < 0.07f,
            _ => v < -0.15f && v > -0.55f + curve,
        };
    }

    static bool Near(float u, float v, float cu, float cv, float r) => (u - cu) * (u - cu) + (v - cv) * (v - cv) < r * r;
}
