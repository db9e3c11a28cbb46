using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The order screen: the bubble with the order sentence in front of the counter, pointing up at the customer, the side buttons, and
/// beside it, on a canvas that stays on, the coin counter and the coin burst. Sentence pieces are anchored at the right edge of the piece
/// before them and size themselves to their content, so a chain of pieces reads left to right.
/// </summary>
public static class OrderScreenBuilder
{
    public const int SortingOrder = 10;
    public const int SentenceFontSize = 60;
    public const float IconSize = 110;
    const float TextHeight = 110;

    public static readonly Rect BubbleRect = new(90, 640, 900, 320);
    public static readonly Rect CounterRect = new(760, 1780, 290, 100);
    public static readonly Rect ItemRect = new(40, 470, 200, 150);
    public static readonly Rect AddCoinRect = new(40, 280, 200, 150);
    public static readonly Rect SignRect = new(840, 470, 200, 150);
    public static readonly Rect PrivacyRect = new(840, 280, 200, 150);
    // Above the banner advertisement along the bottom edge.
    public static readonly Rect FeedbackRect = new(840, 175, 200, 95);

    static readonly Vector2 SentenceStart = new(50, 160);
    static readonly Vector2 UpperLineStart = new(50, 235);
    static readonly Vector2 LowerLineStart = new(50, 95);
    static readonly Rect IconRowRect = new(50, 25, 800, 130);
    public static readonly Color Gold = new(1f, 0.78f, 0.2f);

    public static OrderCanvas Build()
    {
        var root = UiBuild.Canvas("OrderCanvas", SortingOrder);
        var order = root.gameObject.AddComponent<OrderCanvas>();
        // The start button belongs to the order, not to the home screen: the home screen comes back
        // during the hand-over, and showing it must not let the next pizza start before this one is handed over.
        order.startButton = UiBuild.Button("StartButton", root, ScreensBuilder.StartRect, ScreensBuilder.StartLabel);

        var bubble = UiBuild.Box("NormalOrderBubble", root, BubbleRect);
        UiBuild.Panel(bubble, Palette.Cream);
        var tail = UiBuild.Box("Tail", bubble, new Rect(420, 290, 60, 60));
        UiBuild.Panel(tail, Palette.Cream);
        tail.localRotation = Quaternions.Euler(0f, 0f, 45f);
        order.normalOrderBubble = bubble.gameObject;
        order.sentence = Sentence(bubble);

        order.happeningBubble = HappeningBubbleBuilder.Build(root);
        order.sgin = SignCalendarBuilder.Build();

        order.itemButton = SideButton("ItemButton", root, ItemRect, LangLocalizer.Loc("topping.ui.item"));
        order.btn_addcoin = SideButton("AddCoinButton", root, AddCoinRect, "+" + CoinText.Of(OrderCanvas.AddCoinReward));
        order.btn_addcoin.ResistEvent(order.OnTapAddCoinButton);
        order.btn_sign = PlainButton("SignButton", root, SignRect, "签到");
        order.btn_sign.onClick.AddListener(order.OpenSignPage);
        order.sgin.btn_sgin_obj = order.btn_sign.gameObject;
        order.btn_yszc = PlainButton("PrivacyButton", root, PrivacyRect, "隐私");
        order.btn_yszc.onClick.AddListener(order.OpenPrivacyPolicy);
        order.btn_yhfk = PlainButton("FeedbackButton", root, FeedbackRect, "反馈");

        // The wallet and the bursts into it stay on screen while the order is off it: the hand-over pays there.
        var wallet = UiBuild.Canvas("CoinCanvas", SortingOrder);
        var counter = Counter(wallet);
        order.coinEffect = CoinBurst(wallet, counter);

        // Nothing shows until a customer orders.
        root.GetComponent<Canvas>()!.enabled = false;
        foreach (var side in new Component[] { order.itemButton, order.btn_addcoin, order.btn_sign, order.btn_yszc, order.btn_yhfk })
            side.gameObject.SetActive(false);
        return order;
    }

    /// <summary>The order sentence with its leaders, icon row and the pools of its pieces, over the whole of <paramref name="parent"/>.</summary>
    public static PizzaOrderSentence Sentence(Transform parent)
    {
        var area = UiBuild.Fill("Sentence", parent);
        var sentence = area.gameObject.AddComponent<PizzaOrderSentence>();
        sentence.sentenceLeader = Leader("SentenceLeader", area, SentenceStart);
        sentence.twoLineLeader = Leader("TwoLineLeader", area, UpperLineStart);
        sentence.twoLineLowerLeader = Leader("TwoLineLowerLeader", area, LowerLineStart);

        var row = UiBuild.Box("IconGroup", area, IconRowRect);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12;
        layout.childAlignment = TextAnchor.MiddleLeft;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        sentence.iconGroup = row;

        sentence.textSpawner = Pool("TextPieces", area, new Prefab("SentenceText", TextPiece));
        sentence.imageSpawner = Pool("IconPieces", area, new Prefab("SentenceIcon", IconPiece));
        return sentence;
    }

    public static GameObject TextPiece()
    {
        var box = ChainedBox("SentenceText", new Vector2(0, TextHeight));
        UiBuild.Label(box, "", SentenceFontSize, Palette.Cocoa);
        box.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        box.gameObject.AddComponent<TextParts>();
        return box.gameObject;
    }

    public static GameObject IconPiece()
    {
        var box = ChainedBox("SentenceIcon", new Vector2(IconSize, IconSize));
        box.gameObject.AddComponent<LayoutElement>().preferredWidth = IconSize;
        var inner = UiBuild.Fill("Icon", box);
        var image = inner.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        var icon = box.gameObject.AddComponent<SimpleToppingIcon>();
        icon.iconImage = image;
        return box.gameObject;
    }

    // Anchored on the right edge of its parent, middle height, growing to the right.
    static RectTransform ChainedBox(string name, Vector2 size)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.anchorMin = box.anchorMax = new Vector2(1f, 0.5f);
        box.pivot = new Vector2(0f, 0.5f);
        box.sizeDelta = size;
        return box;
    }

    static RectTransform Leader(string name, Transform parent, Vector2 at)
    {
        var leader = UiBuild.Box(name, parent, new Rect(at.X, at.Y, 0, 0));
        leader.gameObject.AddComponent<uGUIParts>();
        return leader;
    }

    static Spawner Pool(string name, Transform parent, Prefab template)
    {
        var spawner = UiBuild.Box(name, parent, new Rect(0, 0, 0, 0)).gameObject.AddComponent<Spawner>();
        spawner.Init(ObjectType.Null, template);
        return spawner;
    }

    internal static CurrentCoinText Counter(Transform root)
    {
        var box = UiBuild.Box("CoinCounter", root, CounterRect);
        UiBuild.Panel(box, Palette.Cocoa);
        var coin = UiBuild.Box("Coin", box, new Rect(10, 10, 80, 80));
        coin.gameObject.AddComponent<Image>().sprite = ToppingIcons.Disc(Gold);
        var label = UiBuild.Box("Amount", box, new Rect(100, 0, CounterRect.width - 110, CounterRect.height));
        UiBuild.Label(label, CoinText.Of(0), 52, Palette.Cream, TextAnchor.MiddleLeft);
        return label.gameObject.AddComponent<CurrentCoinText>();
    }

    internal static GetCoinEffect CoinBurst(Transform root, uGUIParts counter)
    {
        var box = UiBuild.Box("CoinEffect", root, new Rect(Screen.width / 2f, Screen.height / 2f, 0, 0));
        var sprite = ToppingIcons.Disc(Gold);
        var pool = box.gameObject.AddComponent<Spawner>();
        pool.Init(ObjectType.Null, new Prefab("Coin", () =>
        {
            var coin = (RectTransform)new GameObject("Coin", typeof(RectTransform)).transform;
            coin.sizeDelta = new Vector2(70, 70);
            var image = coin.gameObject.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            var parts = coin.gameObject.AddComponent<ImageParts>();
            parts.movementCurve = Curves.EaseOut();
            return coin.gameObject;
        }));
        var effect = box.gameObject.AddComponent<GetCoinEffect>();
        effect.gatherToIcon = true;
        effect.gatherPoint = counter;
        effect.gatherCurve = Curves.EaseOut();
        return effect;
    }

    static readonly ButtonStyle SideLook = ButtonStyle.Tomato with { Dip = 10f, LabelSize = 44 };

    static ButtonParts SideButton(string name, Transform parent, Rect place, string label) => UiBuild.Button(name, parent, place, label, SideLook);

    static Button PlainButton(string name, Transform parent, Rect place, string label) => UiBuild.FlatButton(name, parent, place, label, Palette.Basil, 44);
}
