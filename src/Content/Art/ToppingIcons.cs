using Pizza;

namespace Content;

/// <summary>Draws round icons: a disc in one colour with a darker rim and a shine; a topping's icon is one in the topping's colour.</summary>
public static class ToppingIcons
{
    const int Size = 96;
    const float RimWidth = 0.14f;
    const float ShineRadius = 0.22f;
    static readonly Vector2 ShineCentre = new(-0.35f, 0.35f);

    public static Sprite Draw(ToppingType topping) => Disc(Colour(topping));

    public static Sprite Disc(Color body)
    {
        Color rim = Color.Lerp(body, Color.black, 0.35f);
        Color shine = Color.Lerp(body, Color.white, 0.55f);
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var at = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                float radius = at.Length();
                Color colour = radius > 0.96f ? Color.clear
                    : radius > 0.96f - RimWidth ? rim
                    : Vector2.Distance(at, ShineCentre) < ShineRadius ? shine
                    : body;
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }

    // The recipe pictures' piece colours, with the sauces and cheeses those pictures spread flat.
    static Color Colour(ToppingType topping) => topping switch
    {
        ToppingType.TomatoSauce => Palette.Tomato,
        ToppingType.PestoGenoveseSauce => RecipeIcons.Pesto,
        ToppingType.PumpkinSauce => RecipeIcons.Pumpkin,
        ToppingType.Cheese or ToppingType.Mozzarella or ToppingType.CamembertCheese => RecipeIcons.Cheese,
        ToppingType.OliveOil => new Color(0.75f, 0.72f, 0.2f),
        _ => RecipeIcons.PieceColour(topping),
    };
}
