/*
 * Each ShowSentence call tears down the previous sentence, stores the order's toppings and
 * language in fields, then runs one switch over the order type: PutFull or PutShort. The cases
 * spawn text and icon pieces and link them through Chain, which moves prevParts to the newest
 * piece, so the order of the Put calls is the reading order. Two-line forms first point prevParts
 * at another leader and may send their icons to the icon row. The public Put methods share that
 * cursor and need it set, which clearing does.
 */
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The customer's order as a sentence of text pieces and topping icons, in a full form for the
/// order screen and a short one for the placing screen. Every piece hangs under the previous one
/// (<see cref="prevParts"/>) at its anchored origin, so the piece templates' anchoring lays the
/// sentence out; icons put into <see cref="iconGroup"/> are laid out by that row instead.
/// Most words come from the text table; a few fragments are this screen's own per language.
/// </summary>
public class PizzaOrderSentence : uGUIParts
{
    const int TwoLineFontSize = 35;
    /// <summary>
    /// Icons in the row are siblings, so each shows at 0.9 of the row and nothing compounds as it
    /// does along the chain.
    /// </summary>
    const float GroupIconScale = 0.9f;
    const float HalfIconScale = 0.9f;

    public Spawner textSpawner = null!;
    public Spawner imageSpawner = null!;
    public RectTransform sentenceLeader = null!;
    /// <summary>
    /// The short two-line forms use this leader unchecked, and the short half-and-half form also
    /// needs the lower one; only clearing copes with their absence.
    /// </summary>
    public RectTransform? twoLineLeader;
    public RectTransform? twoLineLowerLeader;
    public RectTransform iconGroup = null!;
    public uGUIParts? prevParts;

    /// <summary>
    /// The caller's own list, not a copy. It is read only while a sentence is being built, so a
    /// later change to it shows at the next ShowSentence.
    /// </summary>
    List<ToppingType> toppings = new();
    int language;

    public void ShowSentence(OrderType type, List<ToppingType> typeList, bool isSimple) =>
        ShowSentence(type, typeList, isSimple, LangLocalizer.CurrentLanguage);

    /// <summary>The sentence in the text table's <paramref name="lang"/>; any language but Japanese and Chinese reads English.</summary>
    public void ShowSentence(OrderType type, List<ToppingType> typeList, bool isSimple, int lang)
    {
        // Clearing comes first because it puts prevParts back on the leader. Both fields must be
        // set before any piece is put, since the table lookups, language checks and icon loops
        // read them.
        ClearSentence();
        toppings = typeList;
        language = lang;
        if (isSimple) PutShort(type);
        else PutFull(type);
    }

    // ---- pieces ----

    public void PutText(string words) => Chain(NewText(words));

    /// <summary>
    /// The size goes to this piece alone; the pieces chained after it keep their own.
    /// </summary>
    public void PutText(string words, int fontSize)
    {
        var piece = NewText(words);
        Chain(piece);
        piece.UpdateTextSize(fontSize);
    }

    /// <summary>The upper line's text; its rotation is the template's.</summary>
    public void PutTextBy2line(string words)
    {
        var piece = NewText(words);
        piece.UpdateTextSize(TwoLineFontSize);
        Attach(piece, prevParts!.transform);
        prevParts = piece;
    }

    public void PutIcon(Sprite? sprite) => PutIcon(sprite, 1f);

    public void PutIcon(Sprite? sprite, float scale) => Chain(NewIcon(sprite, scale));

    /// <summary>Into the icon row, which lays it out; the chain goes on from where it was.</summary>
    public void PutIconToGroup(Sprite? sprite) => Attach(NewIcon(sprite, GroupIconScale), iconGroup);

    TextParts NewText(string words)
    {
        var piece = textSpawner.Spawn().GetComponent<TextParts>()!;
        piece.UpdateText(words);
        // Set before the piece is attached, because Attach reads this scale and applies it again
        // under the new parent.
        piece.ChangeScale(Vector3.One);
        return piece;
    }

    SimpleToppingIcon NewIcon(Sprite? sprite, float scale)
    {
        var piece = imageSpawner.Spawn().GetComponent<SimpleToppingIcon>()!;
        piece.UpdateIcon(sprite);
        piece.ChangeScale(new Vector3(scale, scale, scale));
        return piece;
    }

    void Chain(uGUIParts piece)
    {
        // Must run before prevParts moves on, or the piece would become its own parent.
        Attach(piece, prevParts!.transform);
        piece.Rotate(Vector3.Zero);
        prevParts = piece;
    }

    // The scale is the piece's own, under its parent: a piece after a smaller one shrinks with it.
    static void Attach(uGUIParts piece, Transform parent)
    {
        // Read before the parent changes and written back afterwards, so the piece ends with the
        // local scale it was given whatever reparenting does to it.
        var scale = piece.LocalScale;
        piece.SetParent(parent);
        piece.ChangeScale(scale);
        piece.MovePositionOnAnchor(Vector3.Zero);
    }

    // ---- clearing ----

    void ClearSentence()
    {
        textSpawner.Clear();
        imageSpawner.Clear();
        DestroyFirstChild(twoLineLeader);
        DestroyFirstChild(twoLineLowerLeader);
        // Destroying detaches at once, so walk from the end.
        for (int i = iconGroup.childCount - 1; i >= 0; i--) Destroy(iconGroup.GetChild(i).gameObject);
        DestroyFirstChild(sentenceLeader);
        // Without this the next piece would hang under one from the removed sentence. The leader
        // has to carry a uGUIParts, since chaining uses prevParts unchecked.
        prevParts = sentenceLeader.GetComponent<uGUIParts>();
    }

    /// <summary>
    /// The first child is enough: each chained piece sits inside the one before, so destroying the
    /// piece directly under the leader takes the rest with it.
    /// </summary>
    static void DestroyFirstChild(Transform? leader)
    {
        if (leader != null && leader.childCount > 0) Destroy(leader.GetChild(0).gameObject);
    }

    // ---- the sentences ----

    bool IsJapanese => language == LangLocalizer.Japanese;

    /// <summary>
    /// Simplified Chinese only; other languages take the general branches, where L still looks the
    /// words up in their own language.
    /// </summary>
    bool IsChinese => language == LangLocalizer.ChineseSimplified;

    /// <summary>
    /// Uses the language of this sentence, which the caller may have chosen apart from the current
    /// one.
    /// </summary>
    string L(string key) => LangLocalizer.LocIn(key, language);

    /// <summary>
    /// An order type without a case here leaves the sentence empty.
    /// </summary>
    void PutFull(OrderType type)
    {
        switch (type)
        {
            case OrderType.Single:
                PutSingle();
                break;
            // Draws the first two toppings and no more; the space between them is put even when
            // the second is missing.
            case OrderType.Double:
                if (IsJapanese)
                {
                    PutIconOf(0);
                    PutText(" ");
                    PutIconOf(1);
                    PutText(" のピザ!");
                }
                else
                {
                    PutText(L("order.giveme"));
                    PutIconOf(0);
                    PutText(" ");
                    PutIconOf(1);
                }
                break;
            case OrderType.Triple:
                if (IsJapanese)
                {
                    PutIconsFrom(0);
                    // The closing words follow up to two icons; three icons stand alone.
                    if (toppings.Count <= 2) PutText(" ほしいです!");
                }
                else
                {
                    PutText(L("order.giveme"));
                    PutIconsFrom(0);
                }
                break;
            case OrderType.YourFavorite:
                PutText(L("order.surprise"));
                break;
            case OrderType.ProperNoun:
                string recipe = L(RecipeKey(false));
                PutText(IsJapanese ? " " + recipe : IsChinese ? "   " + recipe : recipe);
                break;
            case OrderType.SauceAndTopping:
                if (!IsJapanese) PutText(L("order.giveme"));
                PutIconOf(0);
                // Two toppings give icon, space, icon; three give three icons in a row with no
                // space.
                if (toppings.Count <= 2) PutText(" ");
                PutIconsFrom(1);
                if (IsJapanese) PutText(" のピザ!");
                break;
            case OrderType.Shape:
                if (IsChinese) PutAroundIcons("方形 ", 40, " 披萨");
                else
                {
                    // Only an English order of exactly two toppings takes the fixed words; English
                    // with one or three reads the table like the remaining languages.
                    bool englishPair = language == LangLocalizer.English && toppings.Count == 2;
                    PutText(englishPair ? "Square pizza! " : L("order.squre"), 35);
                    PutIconsFrom(0);
                }
                break;
            case OrderType.Totorial:
                PutText(L("order.cheese"));
                break;
            case OrderType.Totorial2:
                PutText(IsJapanese || IsChinese ? "   " + L("order.pepparoni") : L("order.pepparoni"));
                break;
            case OrderType.Size:
                if (IsChinese) PutAroundIcons("小型 ", 40, " 披萨");
                else
                {
                    PutText(L("order.small"), 40);
                    PutIconsFrom(0);
                }
                break;
            case OrderType.HalfAndHalf:
                PutFullHalf();
                break;
            case OrderType.Full:
                PutFullOf(0);
                break;
        }
    }

    void PutShort(OrderType type)
    {
        switch (type)
        {
            case OrderType.Single:
                PutSingle();
                break;
            case OrderType.Double:
            case OrderType.Triple:
                PutTwoLines("order.normal");
                break;
            case OrderType.YourFavorite:
                PutText(L("order.surprise"));
                break;
            case OrderType.ProperNoun:
                PutText(L(RecipeKey(true)));
                break;
            case OrderType.SauceAndTopping:
                // Above two toppings the words are dropped and the icons chain from the sentence
                // leader; otherwise the words take the upper line and the icons the row.
                if (toppings.Count > 2) PutIconsFrom(0);
                else PutTwoLines("order.giveme");
                break;
            case OrderType.Shape:
                PutShortShape();
                break;
            case OrderType.Totorial:
                PutText(IsJapanese ? "チーズピザ" : IsChinese ? "芝士披萨" : "Cheese pizza");
                break;
            case OrderType.Totorial2:
                PutText(L("order.pepparoni"), 37);
                break;
            case OrderType.Size:
                PutTwoLines("order.giveme");
                break;
            case OrderType.HalfAndHalf:
                PutShortHalf();
                break;
            case OrderType.Full:
                PutFullOf(35);
                break;
        }
    }

    void PutSingle()
    {
        if (IsJapanese || IsChinese)
        {
            PutIconsFrom(0);
            PutText(L("order.normal"));
        }
        else
        {
            PutText("Pizza with ");
            PutIconsFrom(0);
        }
    }

    /// <summary>Japanese puts the icons first and the words after, at <paramref name="japaneseSize"/> when one is given.</summary>
    void PutFullOf(int japaneseSize)
    {
        if (IsJapanese)
        {
            PutIconsFrom(0);
            // Zero, passed by the full form, leaves the text at the size it was spawned with.
            if (japaneseSize > 0) PutText(L("order.full"), japaneseSize);
            else PutText(L("order.full"));
        }
        else
        {
            PutText(L("order.full"));
            PutIconsFrom(0);
        }
    }

    void PutAroundIcons(string before, int fontSize, string after)
    {
        PutText(before, fontSize);
        PutIconsFrom(0);
        PutText(after, fontSize);
    }

    /// <summary>
    /// Scales multiply along the chain. With three toppings the first icon shows at 0.9 of the
    /// leader, the text after it also at 0.9, the second icon at 0.81 and the third at 0.729.
    /// </summary>
    void PutFullHalf()
    {
        if (IsJapanese)
        {
            PutIconOf(0, HalfIconScale);
            PutText("と");
            PutIconsFrom(1, HalfIconScale);
            PutText(toppings.Count == 2 ? " のハーフピザ!" : " のハーフ");
            return;
        }
        PutText(IsChinese ? "一半 " : "Half ");
        PutIconOf(0, HalfIconScale);
        PutText(IsChinese ? " 一半 " : " and ");
        PutIconsFrom(1, HalfIconScale);
    }

    /// <summary>
    /// Languages other than Japanese and English show the icons alone. English writes one topping
    /// as a single line and any other count on two lines.
    /// </summary>
    void PutShortShape()
    {
        if (IsJapanese)
        {
            PutIconsFrom(0);
            PutText(" ほしい!");
        }
        else if (language != LangLocalizer.English) PutIconsFrom(0);
        else if (toppings.Count == 1)
        {
            PutText("Give me ");
            PutIconsFrom(0);
        }
        else PutTwoLines("order.giveme");
    }

    void PutShortHalf()
    {
        // Two separate chains: the upper line starts at this leader, then prevParts is switched to
        // the lower leader so that the icons and joining words build the second line.
        prevParts = twoLineLeader!.GetComponent<uGUIParts>();
        PutTextBy2line("   " + L("order.half_split1"));
        prevParts = twoLineLowerLeader!.GetComponent<uGUIParts>();
        PutIconOf(0);
        if (toppings.Count > 2) PutText(" & ", 37);
        else PutText(L("order.half_split2"));
        PutIconsFrom(1);
    }

    /// <summary>
    /// The icons go to the row and not the chain, so prevParts stays on the upper text.
    /// </summary>
    void PutTwoLines(string key)
    {
        prevParts = twoLineLeader!.GetComponent<uGUIParts>();
        PutTextBy2line(L(key));
        foreach (var topping in toppings) PutIconToGroup(IconOf(topping));
    }

    /// <summary>
    /// A start at or past the end puts nothing, so an order with one topping adds no icon when
    /// asked from index 1.
    /// </summary>
    void PutIconsFrom(int first, float scale = 1f)
    {
        for (int i = first; i < toppings.Count; i++) PutIcon(IconOf(toppings[i]), scale);
    }

    /// <summary>An order holding fewer toppings than its sentence names leaves the missing icons out.</summary>
    void PutIconOf(int index, float scale = 1f)
    {
        if (index < toppings.Count) PutIcon(IconOf(toppings[index]), scale);
    }

    /// <summary>
    /// Null when the topping system, its table or the topping's entry is missing. The icon piece is
    /// still spawned and chained, only without a picture.
    /// </summary>
    static Sprite? IconOf(ToppingType type)
    {
        var system = ToppingSystem.Instance;
        var table = system ? system.MyToppingTable : null;
        var info = table != null ? table.GetInfo(type) : null;
        return info?.iconSprite;
    }

    /// <summary>
    /// The recipe comes from the stage's current visitor, not from the arguments of ShowSentence,
    /// so that visitor must be the one ordering. With no visitor the default value 0 is Hawaiian,
    /// giving "order.hawaiian", or "order.hawaiian_simple" in the short form.
    /// </summary>
    static string RecipeKey(bool isSimple)
    {
        var stage = StageManager.Instance as ThisStageManager;
        var visitor = stage ? stage.CurrentVisitor : null;
        var recipe = visitor ? visitor.RecipeType : default;
        return RecipeList.RecipeType2LocalizeKey(recipe, isSimple);
    }
}
