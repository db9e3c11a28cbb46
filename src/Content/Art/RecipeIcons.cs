/*
 * Paints a recipe as a sprite in two passes over one texture. The first colours each pixel by its
 * depth inside the dough's outline: clear, crust, or the sauce chosen from the topping list. The
 * second stamps discs for the toppings that count as pieces, using the same depth function to keep
 * them off the rim. An empty list gives plain dough with a crust.
 */
using Pizza;

namespace Content;

/// <summary>Draws a recipe's picture: the pizza seen from above in its outline, its sauce, and a few pieces of each topping.</summary>
public static class RecipeIcons
{
    const int Size = 128;
    const float CrustWidth = 0.16f;
    const int PiecesPerTopping = 5;
    const float PieceRadius = 0.11f;

    internal static readonly Color Cheese = new(1f, 0.9f, 0.55f);
    /// <summary>
    /// SauceLooks takes its pesto and pumpkin colours from here, so a change also recolours those
    /// sauces' textures.
    /// </summary>
    internal static readonly Color Pesto = new(0.42f, 0.6f, 0.25f);
    internal static readonly Color Pumpkin = new(0.96f, 0.62f, 0.22f);

    public static Sprite Draw(DoughShape shape, List<ToppingType> toppings)
    {
        var texture = new Texture2D(Size, Size);
        Color sauce = SauceColour(toppings);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Centred, -1..1 with a small margin, y up.
                float u = (x + 0.5f) / Size * 2.2f - 1.1f;
                float v = (y + 0.5f) / Size * 2.2f - 1.1f;
                float depth = Inside(shape, u, v);
                texture.SetPixel(x, y, depth <= 0f ? Color.clear : depth < CrustWidth ? Palette.Crust : sauce);
            }
        // Runs on across toppings, so each continues the spiral where the last one stopped: the
        // first takes slots 0 to 4, the second 5 to 9. Restarting it would stamp later toppings
        // exactly over earlier ones.
        int slot = 0;
        foreach (var topping in toppings)
        {
            if (!IsPiece(topping)) continue;
            for (int i = 0; i < PiecesPerTopping; i++, slot++) DrawPiece(texture, shape, slot, PieceColour(topping));
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }

    // How far inside the outline a point lies (0 on it, negative outside), roughly in radius units.
    static float Inside(DoughShape shape, float u, float v) => shape switch
    {
        DoughShape.Square => 0.85f - MathF.Max(MathF.Abs(u), MathF.Abs(v)),
        DoughShape.Rectangle => MathF.Min(1f - MathF.Abs(u), 0.6f - MathF.Abs(v)),
        DoughShape.Heart => Heart(u, v),
        _ => 1f - MathF.Sqrt(u * u + v * v),
    };

    static float Heart(float u, float v)
    {
        float x = u * 1.15f, y = v * 1.15f + 0.15f;
        float a = x * x + y * y - 1f;
        float value = a * a * a - x * x * y * y * y;
        // Not a true distance: the curve's value is negative inside, so it is flipped, doubled and
        // capped at 0.3. The cap must stay above the 0.215 that DrawPiece asks for, or a heart
        // would get no pieces.
        return value < 0f ? MathF.Min(0.3f, -value * 2f) : -1f;
    }

    // Pieces sit on a golden-angle spiral so every topping spreads over the whole pizza.
    static void DrawPiece(Texture2D texture, DoughShape shape, int slot, Color colour)
    {
        float angle = slot * 2.39996f;
        // The fractional part keeps the radius within 0.15 to 0.7 however many slots are used:
        // slots 0, 1 and 2 land at about 0.15, 0.49 and 0.28.
        float radius = 0.15f + 0.55f * ((slot * 0.618034f) % 1f);
        float cu = MathF.Cos(angle) * radius, cv = MathF.Sin(angle) * radius * (shape == DoughShape.Rectangle ? 0.5f : 1f);
        // Skips a centre less than half a piece inside the crust's inner edge (0.16 + 0.055 =
        // 0.215). The slot stays used up, so a square or heart can show fewer than five pieces of
        // a topping.
        if (Inside(shape, cu, cv) < CrustWidth + PieceRadius * 0.5f) return;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float du = (x + 0.5f) / Size * 2.2f - 1.1f - cu;
                float dv = (y + 0.5f) / Size * 2.2f - 1.1f - cv;
                if (du * du + dv * dv <= PieceRadius * PieceRadius) texture.SetPixel(x, y, colour);
            }
    }

    static bool IsPiece(ToppingType topping) => topping is not (ToppingType.TomatoSauce or ToppingType.PestoGenoveseSauce
        or ToppingType.PumpkinSauce or ToppingType.Cheese or ToppingType.OliveOil);

    /// <summary>
    /// The first sauce found wins, in the order tomato, pesto, pumpkin. Cheese tints only tomato,
    /// and shows as the base itself when there is no sauce.
    /// </summary>
    static Color SauceColour(List<ToppingType> toppings)
    {
        if (toppings.Contains(ToppingType.TomatoSauce)) return toppings.Contains(ToppingType.Cheese) ? Color.Lerp(Palette.Tomato, Cheese, 0.35f) : Palette.Tomato;
        if (toppings.Contains(ToppingType.PestoGenoveseSauce)) return Pesto;
        if (toppings.Contains(ToppingType.PumpkinSauce)) return Pumpkin;
        return toppings.Contains(ToppingType.Cheese) ? Cheese : Palette.Dough;
    }

    internal static Color PieceColour(ToppingType topping) => topping switch
    {
        ToppingType.Pepperoni or ToppingType.Sausage or ToppingType.Beef => Palette.TomatoShadow,
        ToppingType.GreenPepper or ToppingType.Basil or ToppingType.Broccoli or ToppingType.Zucchini or ToppingType.Olive => Palette.Basil,
        ToppingType.Tomato or ToppingType.CherryTomato or ToppingType.RedBellPepper or ToppingType.Strawberry => Palette.Tomato,
        ToppingType.Mushroom or ToppingType.Chicken or ToppingType.Becon => Palette.Crust,
        ToppingType.Shrimp or ToppingType.Squid or ToppingType.Mussel => new Color(1f, 0.6f, 0.45f),
        ToppingType.SrirachaTubeSauce or ToppingType.ChocolateTubeSauce => Palette.Cocoa,
        ToppingType.Pineapple or ToppingType.Corn or ToppingType.YellowBellPepper or ToppingType.Popcorn => new Color(1f, 0.85f, 0.3f),
        _ => Color.white,
    };
}
