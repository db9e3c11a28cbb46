using Engine.UI;

namespace Content;

/// <summary>A treasure chest drawn from screen boxes, in the colours of the chest the chest customer carries.</summary>
public static class ChestPicture
{
    public static readonly Color Wood = new(0.58f, 0.33f, 0.16f);
    public static readonly Color DarkWood = new(0.42f, 0.23f, 0.11f);
    public static readonly Color Gold = new(0.98f, 0.8f, 0.22f);

    /// <summary>Draws the chest filling <paramref name="place"/> under <paramref name="parent"/>.</summary>
    public static RectTransform Draw(string name, Transform parent, Rect place)
    {
        var chest = UiBuild.Box(name, parent, place);
        float w = place.width, h = place.height;
        Piece("Body", chest, new Rect(0, 0, w, h * 0.6f), Wood);
        Piece("Lid", chest, new Rect(0, h * 0.62f, w, h * 0.38f), DarkWood);
        Piece("Rim", chest, new Rect(0, h * 0.56f, w, h * 0.08f), Gold);
        foreach (float x in new[] { w * 0.16f, w * 0.76f })
            Piece("Band", chest, new Rect(x, 0, w * 0.08f, h), Gold);
        Piece("Lock", chest, new Rect(w * 0.42f, h * 0.4f, w * 0.16f, h * 0.26f), Gold);
        Piece("Keyhole", chest, new Rect(w * 0.48f, h * 0.45f, w * 0.04f, h * 0.1f), DarkWood);
        return chest;
    }

    static void Piece(string name, Transform parent, Rect place, Color colour) => UiBuild.Panel(UiBuild.Box(name, parent, place), colour);
}
