namespace Content;

/// <summary>Drawn pictures of the screens: a five-pointed star and a disc (the level-clear screen, glows), and the tick of a taken offer.</summary>
public static class StarSprites
{
    const int Size = 128;
    const float InnerRadius = 0.45f;
    // A pixel and a half of soft edge, so the shapes do not look jagged when scaled up.
    const float Edge = 1.5f / Size * 2f;

    const float CheckThickness = 0.16f;
    static readonly Vector2 CheckLeft = new(-0.6f, 0.05f), CheckBottom = new(-0.15f, -0.45f), CheckRight = new(0.65f, 0.55f);

    public static Sprite Star() => ArtCache.Get("StarSprites.Star", static () => Draw(StarDepth));

    public static Sprite Disc() => ArtCache.Get("StarSprites.Disc", static () => Draw(static (x, y) => 1f - MathF.Sqrt(x * x + y * y)));

    public static Sprite Check() => ArtCache.Get("StarSprites.Check", static () => Draw(static (x, y) =>
        CheckThickness - MathF.Min(Segment(new Vector2(x, y), CheckLeft, CheckBottom), Segment(new Vector2(x, y), CheckBottom, CheckRight))));

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    // How far inside a point lies, 0 on the outline: the outline's radius along the point's direction,
    // on the straight edge from the nearest tip (one points up) to the next valley, less the point's radius.
    static float StarDepth(float x, float y)
    {
        float sector = MathF.Tau / 10f;
        float fromTip = MathF.Abs(MathF.Atan2(x, y));
        fromTip = MathF.Abs((fromTip + sector) % (2f * sector) - sector);
        var tip = new Vector2(1f, 0f);
        var valley = new Vector2(InnerRadius * MathF.Cos(sector), InnerRadius * MathF.Sin(sector));
        Vector2 edge = valley - tip, ray = new(MathF.Cos(fromTip), MathF.Sin(fromTip));
        float outline = Cross(tip, edge) / Cross(ray, edge);
        return outline - MathF.Sqrt(x * x + y * y);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Sprite Draw(Func<float, float, float> depth)
    {
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                float alpha = Math.Clamp(depth(u, v) / Edge, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }
}
