using Pizza;

namespace Content;

/// <summary>
/// The sauces' own textures: each sauce's colour with a gentle mottle of lighter and darker
/// patches, so a spread layer reads as sauce rather than paint; and the soft round brush that
/// spreads them.
/// </summary>
public static class SauceLooks
{
    const int TextureSize = 64;
    const int BrushSize = 32;
    const float BrushSoftness = 0.35f;
    const float Mottle = 0.12f;

    public static readonly Color Tomato = new(0.78f, 0.16f, 0.1f);

    public static Color Colour(ToppingType sauce) => sauce switch
    {
        ToppingType.PestoGenoveseSauce => RecipeIcons.Pesto,
        ToppingType.PumpkinSauce => RecipeIcons.Pumpkin,
        _ => Tomato,
    };

    public static Texture2D Main(ToppingType sauce)
    {
        Color colour = Colour(sauce);
        var texture = new Texture2D(TextureSize, TextureSize) { name = sauce + "Texture" };
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                // Two crossing waves make soft patches that tile across the texture's edges.
                float wave = MathF.Sin(x * MathF.Tau * 3f / TextureSize) * MathF.Cos(y * MathF.Tau * 2f / TextureSize)
                    + 0.5f * MathF.Sin((x + 2 * y) * MathF.Tau * 5f / TextureSize);
                texture.SetPixel(x, y, Color.Lerp(colour, wave > 0f ? Color.white : Color.black, MathF.Abs(wave) * Mottle));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A round brush, opaque in the middle and fading to its rim.</summary>
    public static Texture2D Brush()
    {
        var texture = new Texture2D(BrushSize, BrushSize) { name = "SauceBrush" };
        float half = BrushSize / 2f;
        for (int y = 0; y < BrushSize; y++)
            for (int x = 0; x < BrushSize; x++)
            {
                float r = new Vector2(x + 0.5f - half, y + 0.5f - half).Length() / half;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Mathf.Clamp01((1f - r) / BrushSoftness)));
            }
        texture.Apply();
        return texture;
    }
}
