namespace Content;

/// <summary>
/// The tutorial's dimming windows: a white sheet over the whole virtual screen with a rounded
/// hole, drawn at a quarter of the screen's resolution with a soft rim. The window's image colour
/// gives the dimming (black, half seen); the hole leaves the thing to tap in full light.
/// </summary>
public static class DimWindows
{
    const int Scale = 4;
    const float CornerRadius = 36f;
    const float SoftRim = 10f;

    public static Sprite WithHole(Rect hole)
    {
        int width = Screen.DefaultWidth / Scale, height = Screen.DefaultHeight / Scale;
        var texture = new Texture2D(width, height);
        Vector2 centre = hole.center;
        Vector2 half = hole.size / 2f - new Vector2(CornerRadius);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var point = new Vector2((x + 0.5f) * Scale, (y + 0.5f) * Scale);
                // Distance outside the rounded rectangle, negative inside it.
                Vector2 q = Vector2.Abs(point - centre) - half;
                float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - CornerRadius;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(outside / SoftRim, 0f, 1f)));
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, width, height), Vector2.Zero);
    }
}
