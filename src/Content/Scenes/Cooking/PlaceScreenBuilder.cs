using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The placement screen, on a canvas of its own just above the screens (the game screen switches
/// every widget under it on when it is shown, and this screen decides for itself what it shows):
/// the customer's wish at the top (the order bubble with
/// the short sentence, or the special customer's bubble with the recipe picture), and above the
/// bake button the bar of topping icons, a cream strip that scrolls sideways once it holds more
/// than eight, with the bar of cheese icons in the same place for the cheese step. Each icon is a
/// white frame around the topping's picture with its name beneath; the chosen one's frame turns
/// tomato red. The bake and cheese buttons come from the bake screens (<see cref="BakeBuilder"/>).
/// At the right edge above the bar waits the offer of a special customer's locked topping: a
/// purple button with the topping's picture and a film mark, anchored at its centre 100 px
/// outside the edge while hidden and 100 px inside once slid in.
/// </summary>
public static class PlaceScreenBuilder
{
    public static readonly Rect BubbleRect = new(90, 1450, 900, 320);
    // Above the bake and cheese buttons, inside the lowest band of the screen where the sauce does not paint.
    public static readonly Rect BarRect = new(0, 390, 1080, 250);
    public const float IconSize = 170f;
    const float IconSpacing = 20f;
    const float BarPadding = 25f;
    const int NameSize = 30;
    // A line of the name's font is taller than its size.
    const float NameHeight = 44f;
    /// <summary>Where the bar's first icon stands (its frame with the name beneath), the bar laying its icons from the left, centred in its height.</summary>
    public static Rect FirstIconRect => new(BarRect.x + BarPadding, BarRect.y + (BarRect.height - IconSize - NameHeight) / 2f, IconSize, IconSize + NameHeight);
    static readonly Rect PizzaIconRect = new(300, 20, 300, 280);
    static readonly Color BarColour = Palette.Cream;

    const int SortingOrder = 1;
    public const float OfferWidth = 170f, OfferHeight = 210f, OfferY = 700f;
    const float OfferDip = 14f, MarkSide = 70f;
    static readonly ButtonStyle OfferStyle = new(RewardButton.onColor, RewardButton.onShadowColor, OfferDip, 60, ShadowApart: true);

    public static PlaceCanvas Build(ToppingerManager tools)
    {
        var root = UiBuild.Canvas("PlaceCanvas", SortingOrder);
        var orderBubble = UiBuild.Widget<ImageParts>("OrderBubble", root, BubbleRect, Palette.Cream);
        var sentence = OrderScreenBuilder.Sentence(orderBubble.transform);
        var bubble = UiBuild.Widget<ImageParts>("RecipeBubble", root, BubbleRect, Palette.Cream);
        var pizzaIcon = UiBuild.Widget<ImageParts>("PizzaIcon", bubble.transform, PizzaIconRect, Color.white);

        // The screen switches itself off when it is made, after its parts are in place.
        var canvas = root.gameObject.AddComponent<PlaceCanvas>();
        canvas.sentence = sentence;
        canvas.orderBubble = orderBubble;
        canvas.bubble = bubble;
        canvas.pizzaIcon = pizzaIcon;
        canvas.toppingIconList = Bar("ToppingBar", root, tools);
        canvas.cheeseIconList = Bar("CheeseBar", root, tools);
        canvas.addToppingButton = Offer(root);
        return canvas;
    }

    static AddToppingButton Offer(Transform root)
    {
        var button = UiBuild.Button<AddToppingButton>("AddToppingButton", root, new Rect(0, OfferY, OfferWidth, OfferHeight), "", OfferStyle);
        var box = (RectTransform)button.transform;
        box.anchorMin = box.anchorMax = new Vector2(1f, 0f);
        box.pivot = new Vector2(0.5f, 0f);
        box.anchoredPosition = new Vector2(100f, OfferY);
        button.movementCurve = Curves.EaseOut();
        // The nudge goes out and comes back within its tween.
        button.scaleCurve = Curves.Hop();
        var face = button.buttonImage.transform;
        float side = OfferWidth - 30f;
        button.contents = UiBuild.Widget<ImageParts>("Contents", face, new Rect(15, OfferHeight - OfferDip - side - 10, side, side), Color.white);
        var mark = UiBuild.Widget<ImageParts>("Movie", face, new Rect((OfferWidth - MarkSide) / 2f, 0, MarkSide, MarkSide), Color.clear);
        ((RectTransform)mark.transform).pivot = new Vector2(0.5f, 0.5f);
        ((RectTransform)mark.transform).anchoredPosition = new Vector2(OfferWidth / 2f, MarkSide / 2f);
        UiBuild.Label(UiBuild.Box("Sign", mark.transform, new Rect(0, 0, MarkSide, MarkSide)), "▶", 56, Palette.Cream);
        button.movieIcon = mark;
        return button;
    }

    static ToppingIconList Bar(string name, Transform root, ToppingerManager tools)
    {
        var bar = UiBuild.Widget<ToppingIconList>(name, root, BarRect, BarColour, takesTaps: true);
        bar.gameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Box("Icons", bar.transform, new Rect(0, 0, BarRect.width, BarRect.height));
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = IconSpacing;
        row.padding = new RectOffset((int)BarPadding, (int)BarPadding, 0, 0);
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = bar.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;
        var icons = content.gameObject.AddComponent<Spawner>();
        icons.Init(ObjectType.Null, new Prefab("ToppingIcon", Icon));
        bar.spawner = icons;
        bar.scrollRect = scroll;
        bar.toppinggerManager = tools;
        bar.frameColor = Palette.Tomato;
        return bar;
    }

    static GameObject Icon()
    {
        var box = UiBuild.Box("ToppingIcon", null, new Rect(0, 0, IconSize, IconSize + NameHeight));
        box.gameObject.AddComponent<LayoutElement>().preferredWidth = IconSize;
        UiBuild.Panel(box, Color.clear, takesTaps: true);
        var frame = UiBuild.Widget<ImageParts>("Frame", box, new Rect(0, NameHeight, IconSize, IconSize), Color.white, sprite: ToppingIcons.Disc(Color.white));
        frame.imageColorCurve = Curves.Linear();
        var inner = UiBuild.Widget<ImageParts>("Picture", box, new Rect(18, NameHeight + 18, IconSize - 36, IconSize - 36), Color.white);
        var label = UiBuild.Box("Name", box, new Rect(-20, 0, IconSize + 40, NameHeight));
        UiBuild.Label(label, "", NameSize, Palette.Cocoa);
        var icon = box.gameObject.AddComponent<ToppingIcon>();
        icon.useAniamtion = false;
        icon.buttonImage = frame;
        icon.frame = frame;
        icon.innerImage = inner;
        icon.text_name = label.gameObject.AddComponent<TextParts>();
        icon.scaleCurve = Curves.EaseOut();
        icon.curveList = [Curves.EaseOut(), Curves.EaseOut()];
        return box.gameObject;
    }
}
