using Pizza;

namespace Content;

/// <summary>
/// Draws round icons: a disc in one colour with a darker rim and a shine. A topping's icon is one
/// in the topping's colour with its group's mark, so toppings of one colour still tell apart:
/// meats are dotted, vegetables are rings, seafood is striped, fruit misses a slice, cheese has holes.
/// </summary>
public static class ToppingIcons
{
    const int Size = 96;
    const float Edge = 0.96f;
    const float RimWidth = 0.14f;
    const float ShineRadius = 0.22f;
    static readonly Vector2 ShineCentre = new(-0.35f, 0.35f);
    static readonly Vector2[] Dots = [new(0.3f, 0.25f), new(-0.25f, -0.3f), new(0.25f, -0.35f)];
    static readonly Vector2[] Holes = [new(0.35f, 0.1f), new(-0.2f, -0.35f), new(0.1f, -0.2f)];

    enum Mark { None, Dots, Ring, Stripes, Slice, Holes }

    // Painted once for the whole process, resets included: an icon depends only on its topping and
    // group, and nothing draws on it. Every kitchen load would otherwise paint all of them again.
    static readonly Dictionary<(ToppingType, ToppingGroup), Sprite> painted = new();

    /// <summary>The topping's icon, painted on first use and shared from then on (painted again if destroyed).</summary>
    public static Sprite Draw(ToppingType topping, ToppingGroup group)
    {
        if (painted.TryGetValue((topping, group), out Sprite? icon) && icon) return icon;
        icon = Paint(Colour(topping), MarkOf(group));
        painted[(topping, group)] = icon;
        return icon;
    }

    public static Sprite Disc(Color body) => Paint(body, Mark.None);

    static Sprite Paint(Color body, Mark mark)
    {
        Color rim = Color.Lerp(body, Color.black, 0.35f);
        Color shine = Color.Lerp(body, Color.white, 0.55f);
        var texture = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var at = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                float radius = at.Length();
                Color colour = radius > Edge || Cut(mark, at) ? Color.clear
                    : radius > Edge - RimWidth ? rim
                    : Marked(mark, at, radius) ? (mark == Mark.Holes ? shine : rim)
                    : Vector2.Distance(at, ShineCentre) < ShineRadius ? shine
                    : body;
                texture.SetPixel(x, y, colour);
            }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }

    static Mark MarkOf(ToppingGroup group) => group switch
    {
        ToppingGroup.Meat => Mark.Dots,
        ToppingGroup.Vegetable => Mark.Ring,
        ToppingGroup.Seafood => Mark.Stripes,
        ToppingGroup.Fruit => Mark.Slice,
        ToppingGroup.Cheese => Mark.Holes,
        _ => Mark.None,
    };

    // The ring's hollow and the fruit's missing slice show what lies behind the icon.
    static bool Cut(Mark mark, Vector2 at) => mark switch
    {
        Mark.Ring => at.Length() < 0.35f,
        Mark.Slice => at.X > 0f && at.Y > 0f && at.Y < at.X,
        _ => false,
    };

    static bool Marked(Mark mark, Vector2 at, float radius) => mark switch
    {
        Mark.Dots => Near(Dots, at, 0.13f),
        Mark.Ring => radius < 0.35f + RimWidth,
        Mark.Stripes => MathF.Abs(at.Y % 0.4f) < 0.08f,
        Mark.Holes => Near(Holes, at, 0.12f),
        _ => false,
    };

    static bool Near(Vector2[] centres, Vector2 at, float radius)
    {
        foreach (var centre in centres)
            if (Vector2.Distance(at, centre) < radius) return true;
        return false;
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
