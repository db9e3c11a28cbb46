using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The day-result screen over a dimmed kitchen: the window with the day's name on a ribbon, the
/// day's total and its tripled figure with the claim button (or, on a day without takings, a chest
/// behind a video), and the next button; the end-of-day shop window, hidden until the next button
/// opens it; confetti bursting above the window once it lands; and the native
/// advertisement area below the window.
/// </summary>
public static class DateClearBuilder
{
    public const string NextLabel = "下一天";
    public const string ClaimLabel = "三倍领取";
    public const string ShopTitle = "配料商店";
    public const string LeaveLabel = "离开";
    public const string BuyLabel = "购买";
    public const string FreeLabel = "免费";
    public const string CoinOfferLabel = "+200";
    public const string TripleSign = "×3 =";

    public static readonly Rect WindowRect = new(90, 440, 900, 1160);
    public static readonly Rect NativeRect = new(40, 40, 1000, 360);
    public static readonly Rect RibbonRect = new(100, 1000, 700, 140);
    static readonly Rect PageRect = new(0, 330, 900, 640);
    public static readonly Rect ClaimRect = new(200, 180, 500, 150);
    public static readonly Rect NextRect = new(200, 20, 500, 150);
    public static readonly Rect ChestRect = new(300, 40, 300, 300);
    public static readonly Rect CardRowRect = new(0, 440, 900, 460);
    public static readonly Vector2 CardSize = new(270, 440);
    public static readonly Rect CardButtonRect = new(25, 20, 220, 120);
    public static readonly Rect CoinOfferRect = new(200, 220, 500, 150);

    static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    static readonly Color[] ConfettiColours = [Palette.Tomato, ChestPicture.Gold, Palette.Basil];
    // High in the home view, so the flakes fly in the band above the window.
    static readonly Vector3[] ConfettiPlaces = [new(-3.5f, 10.2f, 0f), new(3.5f, 10.2f, 0f), new(0f, 10.6f, 2f)];

    public static DateClearPanel Build(Transform switcher, ChestBoxRoom chestRoom, uGUIParts coinCounter)
    {
        var screen = UiBuild.Fill("DateClearPanel", switcher);
        UiBuild.Panel(screen, Dim, takesTaps: true);
        var panel = screen.gameObject.AddComponent<DateClearPanel>();
        panel.panelType = PanelType.DateClear;

        var box = UiBuild.Box("DayResultWindow", screen, WindowRect);
        UiBuild.Panel(box, Palette.Cream, takesTaps: true);
        box.gameObject.AddComponent<CanvasGroup>();
        var window = box.gameObject.AddComponent<DayResultWindow>();
        window.movementCurve = Curves.EaseOut();
        window.chestboxRoom = chestRoom;
        panel.window = window;

        var ribbon = UiBuild.Box("Ribbon", box, RibbonRect);
        UiBuild.Panel(ribbon, Palette.Tomato);
        UiBuild.Label(ribbon, "", 100, Palette.Cream);
        ribbon.gameObject.AddComponent<DateText>();

        // The tripled coins fly from the middle of the screen to the coin counter.
        window.coinEffect = OrderScreenBuilder.CoinBurst(screen, coinCounter);
        SuccessPage(window, box);
        FailPage(window, box, window.coinEffect);
        window.claimButton = RewardButtonBuilder.Appeal("ClaimButton", box, ClaimRect, ClaimLabel, DayResultWindow.TriplePlacement);
        window.claimButton.ResistEvent(window.OnTapTripleButton);
        window.claimButton.gameObject.SetActive(false);

        var next = UiBuild.Button("NextButton", box, NextRect, NextLabel);
        next.ResistEvent(panel.OnTapNext);

        panel.shop = Shop(screen, panel, coinCounter);
        panel.ys = UiBuild.Box("NativeArea", screen, NativeRect);
        for (int i = 0; i < ConfettiPlaces.Length; i++)
            panel.confettiEffects.Add(Confetti(ConfettiPlaces[i], ConfettiColours[i]));
        return panel;
    }

    // Switched on by the window when the day had takings (or no chest can be offered).
    static void SuccessPage(DayResultWindow window, Transform box)
    {
        var page = UiBuild.Box("SuccessPage", box, PageRect);
        window.salesAmountText = Text("SalesAmount", page, new Rect(0, 600, 450, 40), "", 36, Palette.Cocoa);
        window.tipAmountText = Text("TipAmount", page, new Rect(450, 600, 450, 40), "", 36, Palette.Cocoa);
        Text("TotalCaption", page, new Rect(0, 470, 900, 100), LangLocalizer.Loc("dayResult.total"), 70, Palette.Cocoa);
        var coin = UiBuild.Box("Coin", page, new Rect(220, 335, 130, 130));
        coin.gameObject.AddComponent<Image>().sprite = ToppingIcons.Disc(ChestPicture.Gold);
        window.totalAmountText = Text("TotalAmount", page, new Rect(370, 320, 460, 160), "0", 110, Palette.Tomato, TextAnchor.MiddleLeft);
        Text("TripleSign", page, new Rect(60, 30, 320, 130), TripleSign, 80, Palette.Cocoa, TextAnchor.MiddleRight);
        window.tripleAmountText = Text("TripleAmount", page, new Rect(400, 30, 460, 130), "0", 100, Palette.LeafShadow, TextAnchor.MiddleLeft);
        window.successPage = page.gameObject;
        page.gameObject.SetActive(false);
    }

    // Switched on by the window on a day without takings, when the chest's video is ready.
    static void FailPage(DayResultWindow window, Transform box, GetCoinEffect coins)
    {
        var page = UiBuild.Box("FailPage", box, PageRect);
        Text("Caption", page, new Rect(0, 480, 900, 110), LangLocalizer.Loc("chest.sentence"), 70, Palette.Cocoa);
        window.chest = ChestButtonBuilder.Build("Chest", page, ChestRect.position, coins);
        window.failPage = page.gameObject;
        page.gameObject.SetActive(false);
    }

    // Shown by the next button while toppings are still to be had: three offer cards from their
    // pool, the coin offer behind a video and the leave button, which starts the next day.
    static ToppingShop Shop(Transform screen, DateClearPanel panel, uGUIParts coinCounter)
    {
        var shop = UiBuild.Widget<ToppingShop>("ToppingShop", screen, WindowRect, Palette.Cream, takesTaps: true);
        shop.movementCurve = Curves.EaseOut();
        var title = UiBuild.Box("Title", shop.transform, RibbonRect);
        UiBuild.Panel(title, Palette.Basil);
        UiBuild.Label(title, ShopTitle, 90, Palette.Cream);
        shop.coinEffect = OrderScreenBuilder.CoinBurst(screen, coinCounter);

        var row = UiBuild.Box("ShopItemList", shop.transform, CardRowRect);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        var spawner = row.gameObject.AddComponent<Spawner>();
        var coins = shop.coinEffect;
        spawner.Init(ObjectType.Null, new Prefab("ToppingShopItem", () => Card(row, coins).gameObject));
        var list = row.gameObject.AddComponent<ShopItemList>();
        list.itemSpawner = spawner;
        shop.shopItemList = list;

        shop.addCoinButton = RewardButtonBuilder.Reward("AddCoinButton", shop.transform, CoinOfferRect, CoinOfferLabel, ToppingShop.CoinPlacement);
        shop.addCoinButton.ResistEvent(shop.OnTapAddCoinButton);
        shop.addCoinButton.gameObject.SetActive(false);
        shop.exitButton = UiBuild.Button("LeaveButton", shop.transform, NextRect, LeaveLabel);
        shop.exitButton.ResistEvent(panel.OnTapExitShopButton);
        return shop;
    }

    // An offer card: its glow behind, the topping's icon, the price, and the pay or the free button; a tick once taken.
    static ToppingShopItem Card(Transform row, GetCoinEffect coins)
    {
        var box = UiBuild.Box("ToppingShopItem", row, new Rect(Vector2.Zero, CardSize));
        var glow = UiBuild.Box("Glow", box, new Rect(-20, -20, CardSize.X + 40, CardSize.Y + 40));
        UiBuild.Panel(glow, new Color(1f, 0.86f, 0.4f, 0.9f));
        UiBuild.Panel(UiBuild.Box("Back", box, new Rect(Vector2.Zero, CardSize)), Palette.Wall);
        var card = box.gameObject.AddComponent<ToppingShopItem>();
        card.movementCurve = card.scaleCurve = Curves.EaseOut();
        card.glow = glow;
        card.icon = UiBuild.Widget<ImageParts>("Icon", box, new Rect(45, 220, 180, 180), Color.white);
        card.icon.scaleCurve = Curves.EaseOut();
        card.text = Text("Price", box, new Rect(0, 140, CardSize.X, 90), "", 60, Palette.Cocoa);
        card.payButton = UiBuild.Button("PayButton", box, CardButtonRect, BuyLabel, ButtonStyle.Tomato with { LabelSize = 70 });
        card.payButton.ResistEvent(card.TapPayButtonCallback);
        card.freeButton = RewardButtonBuilder.Reward("FreeButton", box, CardButtonRect, FreeLabel, ToppingShopItem.FreePlacement, labelSize: 50);
        card.freeButton.ResistEvent(card.TapFreeButtonCallback);
        card.freeButton.gameObject.SetActive(false);
        var tick = UiBuild.Box("Checkmark", box, new Rect(150, 300, 110, 110));
        card.checkmark = UiBuild.Panel(tick, Palette.Leaf);
        card.checkmark.sprite = StarSprites.Check();
        card.checkmark.enabled = false;
        card.coinEffect = coins;
        glow.gameObject.SetActive(false);
        return card;
    }

    static TextParts Text(string name, Transform parent, Rect place, string content, int size, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var box = UiBuild.Box(name, parent, place);
        UiBuild.Label(box, content, size, colour, alignment);
        return box.gameObject.AddComponent<TextParts>();
    }

    // A short burst of coloured flakes that rise, spread and fall back over the counter.
    static BaseEffect Confetti(Vector3 at, Color colour) =>
        PuffParticles.Effect("Confetti", null, new ParticlePreset(colour with { a = 1f }, ParticleShapeType.Cone, Looping: false, Rate: 0f, Lifetime: 1.6f, Speed: 4f, Size: 0.35f, Radius: 0.2f, MaxParticles: 60)
        {
            Duration = 0.2f,
            Angle = 35f,
            Gravity = 0.6f,
            Burst = 50,
            Rising = true,
        }, at);
}
