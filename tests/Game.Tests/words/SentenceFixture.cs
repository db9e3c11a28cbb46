using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Words;

/// <summary>
/// The authored order sentence on a canvas, with the topping catalogue and a customer at the
/// counter, and a reader that writes what the sentence shows as one line of tokens:
/// "text"@size for a text piece (size only when not the template's), Topping*scale for an icon
/// (scale only when not 1), ^ the upper line, _ the lower line, {…} the icon row.
/// </summary>
sealed class SentenceFixture : IDisposable
{
    public static readonly ToppingType[] Toppings = [ToppingType.Pepperoni, ToppingType.GreenPepper, ToppingType.Onion];

    public readonly EngineHost Host = WidgetFixture.Host();
    public readonly PizzaOrderSentence Sentence;
    public readonly BaseVisitor Visitor;
    readonly Dictionary<Sprite, ToppingType> iconOwners = new();

    public SentenceFixture()
    {
        var catalogue = ToppingCatalog.Build();
        foreach (var info in catalogue.toppingInfoList) iconOwners[info.iconSprite!] = info.type;
        new GameObject("ToppingSystem").AddComponent<ToppingSystem>().toppingTable = catalogue;
        Visitor = new GameObject("visitor").AddComponent<BaseVisitor>();
        new GameObject("stage").AddComponent<ThisStageManager>().CurrentVisitor = Visitor;
        Sentence = OrderScreenBuilder.Sentence(WidgetFixture.Canvas());
    }

    public static List<ToppingType> First(int count) => new(Toppings[..count]);

    public string Read()
    {
        var parts = new List<string>();
        Add(parts, "", Chain(Sentence.sentenceLeader));
        Add(parts, "^", Chain(Sentence.twoLineLeader!));
        Add(parts, "_", Chain(Sentence.twoLineLowerLeader!));
        var row = new List<string>();
        for (int i = 0; i < Sentence.iconGroup.childCount; i++) row.Add(Token(Sentence.iconGroup.GetChild(i)));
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

    public void Dispose() => Host.Dispose();
}
