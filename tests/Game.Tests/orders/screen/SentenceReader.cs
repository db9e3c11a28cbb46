using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Orders.Screen;

/// <summary>
/// Writes what a sentence shows as one line of tokens: "text"@size for a text piece (size only
/// when not the template's), Topping*scale for an icon (scale only when not 1), ^ the upper line,
/// _ the lower line, {…} the icon row. Icons are named by the scene's topping catalogue.
/// </summary>
sealed class SentenceReader
{
    readonly PizzaOrderSentence sentence;
    readonly Dictionary<Sprite, ToppingType> iconOwners = new();

    public SentenceReader(PizzaOrderSentence sentence)
    {
        this.sentence = sentence;
        foreach (var info in ToppingSystem.Instance!.MyToppingTable!.toppingList) iconOwners[info.iconSprite!] = info.type;
    }

    public string Read()
    {
        var parts = new List<string>();
        Add(parts, "", Chain(sentence.sentenceLeader));
        Add(parts, "^", Chain(sentence.twoLineLeader!));
        Add(parts, "_", Chain(sentence.twoLineLowerLeader!));
        var row = new List<string>();
        for (int i = 0; i < sentence.iconGroup.childCount; i++) row.Add(Token(sentence.iconGroup.GetChild(i)));
        if (row.Count > 0) parts.Add("{" + string.Join(" ", row) + "}");
        return string.Join(" | ", parts);
    }

    static void Add(List<string> parts, string mark, List<string> chain)
    {
        if (chain.Count > 0) parts.Add(mark + string.Join(" + ", chain));
    }

    List<string> Chain(Transform leader)
    {
        var tokens = new List<string>();
        for (var piece = NextPiece(leader); piece != null; piece = NextPiece(piece!)) tokens.Add(Token(piece!));
        return tokens;
    }

    // A piece's children are its own parts and, when the sentence goes on, the next piece.
    static Transform? NextPiece(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<TextParts>() || child.GetComponent<SimpleToppingIcon>()) return child;
        }
        return null;
    }

    string Token(Transform piece)
    {
        var icon = piece.GetComponent<SimpleToppingIcon>();
        if (icon)
        {
            float scale = piece.localScale.X;
            return iconOwners[icon!.iconImage!.sprite!] + (scale == 1f ? "" : "*" + scale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var label = piece.GetComponent<Engine.UI.Text>()!;
        return "\"" + label.text + "\"" + (label.fontSize == OrderScreenBuilder.SentenceFontSize ? "" : "@" + label.fontSize);
    }

    /// <summary>The toppings whose icons the sentence shows, in reading order.</summary>
    public List<ToppingType> Icons()
    {
        var shown = new List<ToppingType>();
        foreach (var icon in sentence.GetComponentsInChildren<SimpleToppingIcon>())
            shown.Add(iconOwners[icon.iconImage!.sprite!]);
        return shown;
    }
}
