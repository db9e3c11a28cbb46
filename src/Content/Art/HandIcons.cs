namespace Content;

/// <summary>
/// The tutorial's hands: a pointing hand seen from the back, index finger up, drawn as a soft
/// silhouette with a dark rim; the pressing one has a ring round its fingertip. The fingertip is
/// at <see cref="Fingertip"/> of the picture, where the hint's widgets put their pivot. The
/// left-pointing pair is the same hand turned a quarter to the left, its fingertip at
/// <see cref="LeftFingertip"/>, for a hint that points at something from its right.
/// </summary>
public static class HandIcons
{
    const int Size = 128;
    const float Rim = 0.06f;
    const float RingRadius = 0.22f;
    const float RingWidth = 0.05f;

    public static readonly Vector2 Fingertip = new(0.45f, 0.98f);
    public static readonly Vector2 LeftFingertip = new(1f - Fingertip.Y, Fingertip.X);

    static readonly Color Skin = new(1f, 0.86f, 0.74f);
    static readonly Color Outline = new(0.45f, 0.28f, 0.2f);
    static readonly Color Ring = new(1f, 1f, 1f, 0.85f);

    public static Sprite Pointing() => Draw(pressing: false, left: false);

    public static Sprite Pressing() => Draw(pressing: true, left: false);

    public static Sprite PointingLeft() => Draw(pressing: false, left: true);

    public static Sprite PressingLeft() => Draw(pressing: true, left: true);

    static Sprite Draw(bool pressing, bool left)
    {
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // -1..1, y up.
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                // Turned left, the picture's point p shows the upright hand's point p turned right.
                if (left) p = new Vector2(p.Y, -p.X);
                float inside = Hand(p);
                Color colour = inside > Rim ? Skin : inside > 0f ? Outline : Color.clear;
                if (pressing && colour.a == 0f && MathF.Abs(Vector2.Distance(p, new Vector2(-0.1f, 0.8f)) - RingRadius) < RingWidth) colour = Ring;
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), left ? LeftFingertip : Fingertip);
    }

    // How far inside the hand a point lies (negative outside): finger, thumb, knuckles and palm.
    static float Hand(Vector2 p)
    {
        float finger = Capsule(p, new Vector2(-0.1f, 0f), new Vector2(-0.1f, 0.8f), 0.16f);
        float thumb = Capsule(p, new Vector2(-0.3f, -0.4f), new Vector2(-0.58f, -0.08f), 0.13f);
        float knuckles = MathF.Max(0.15f - Vector2.Distance(p, new Vector2(0.14f, -0.05f)), 0.14f - Vector2.Distance(p, new Vector2(0.38f, -0.12f)));
        Vector2 q = Vector2.Abs(p - new Vector2(0.1f, -0.5f)) - new Vector2(0.3f, 0.28f);
        float palm = 0.14f - (Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f));
        return MathF.Max(MathF.Max(finger, thumb), MathF.Max(knuckles, palm));
    }

    static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return radius - Vector2.Distance(p, a + ab * t);
    }
}
