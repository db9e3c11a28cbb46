namespace Content;

/// <summary>
/// What the dough's two cheese projectors lay over a cheesed pizza in the oven: a creamy layer of
/// melted cheese with a wavy edge that fades out before the crust, and a scatter of soft golden
/// brown bubbles that the oven raises on it. Both are drawn once, from fixed waves, so every pizza
/// shows the same cheese.
/// </summary>
public static class CheeseLooks
{
    const int Size = 128;
    public static readonly Color MeltedLayer = new(1f, 0.88f, 0.5f);
    public static readonly Color Browned = new(0.78f, 0.5f, 0.2f);
    // The layer's edge lies at 0.82 of the texture's half width, waving by up to 0.1, and fades over 0.1.
    const float LayerEdge = 0.82f, LayerWave = 0.06f, LayerFade = 0.1f, LayerAlpha = 0.8f;
    const int Bubbles = 46;
    const float BubbleReach = 0.72f, BubbleMin = 0.035f, BubbleMax = 0.075f, BubbleAlpha = 0.75f;

    /// <summary>The melted layer, switched on as the bake starts.</summary>
    public static Texture2D Layer()
    {
        var texture = new Texture2D(Size, Size) { name = "MeltedCheeseLayer" };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var (r, angle) = Polar(x, y);
                float edge = LayerEdge + LayerWave * (MathF.Sin(5f * angle) + 0.6f * MathF.Sin(11f * angle + 1f));
                float alpha = Mathf.Clamp01((edge - r) / LayerFade) * LayerAlpha;
                // A faint ripple of lighter cheese across the layer.
                float ripple = 0.06f * MathF.Sin(9f * r + 3f * angle);
                var colour = Color.Lerp(MeltedLayer, Color.white, Mathf.Clamp01(ripple));
                texture.SetPixel(x, y, new Color(colour.r, colour.g, colour.b, alpha));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>The browned bubbles, switched on at the bake's first step.</summary>
    public static Texture2D Bubbled()
    {
        var texture = new Texture2D(Size, Size) { name = "BrownedCheeseBubbles" };
        Span<Vector3> spots = stackalloc Vector3[Bubbles];
        for (int i = 0; i < Bubbles; i++)
        {
            // A sunflower spiral spreads the bubbles evenly; their sizes follow a fixed wave.
            float share = (i + 0.5f) / Bubbles;
            float angle = i * 2.39996f;
            float distance = MathF.Sqrt(share) * BubbleReach;
            float size = Mathf.Lerp(BubbleMin, BubbleMax, 0.5f + 0.5f * MathF.Sin(i * 1.7f));
            spots[i] = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, size);
        }
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var at = Point(x, y);
                float alpha = 0f;
                foreach (var spot in spots)
                {
                    float d = Vector2.Distance(at, new Vector2(spot.X, spot.Y)) / spot.Z;
                    alpha = MathF.Max(alpha, Mathf.Clamp01(1f - d * d));
                }
                texture.SetPixel(x, y, new Color(Browned.r, Browned.g, Browned.b, alpha * BubbleAlpha));
            }
        texture.Apply();
        return texture;
    }

    // A pixel's centre in [-1, 1] across the texture.
    static Vector2 Point(int x, int y) => new((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);

    static (float Radius, float Angle) Polar(int x, int y)
    {
        var p = Point(x, y);
        return (p.Length(), MathF.Atan2(p.Y, p.X));
    }
}
