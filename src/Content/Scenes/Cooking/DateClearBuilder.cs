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
    public const string ClaimLabel = "▶ 三倍领取";
    public const string TripleSign = "×3 =";

    public static readonly Rect WindowRect = new(90, 440, 900, 1160);
    public static readonly Rect NativeRect = new(40, 40, 1000, 360);
    public static readonly Rect RibbonRect = new(100, 1000, 700, 140);
    static readonly Rect PageRect = new(0, 330, 900, 640);
    public static readonly Rect ClaimRect = new(200, 180, 500, 150);
    public static readonly Rect NextRect = new(200, 20, 500, 150);

    static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    static readonly Color[] ConfettiColours = [Palette.Tomato, ChestPicture.Gold, Palette.Basil];
    // High in the home view, so the flakes fly in the band above the window.
    static readonly Vector3[] ConfettiPlaces = [new(-3.5f, 10.2f, 0f), new(3.5f, 10.2f, 0f), new(0f, 10.6f, 2f)];

    public static DateClearPanel Build(Transform switcher, ChestBoxRoom chestRoom, Dravon.uGUIParts coinCounter)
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

        SuccessPage(window, box);
        FailPage(window, box);
        window.claimButton = UiBuild.Button("ClaimButton", box, ClaimRect, ClaimLabel, ButtonStyle.Tomato with { Face = Palette.Leaf, Shadow = Palette.LeafShadow, LabelSize = 80 });
        window.claimButton.ResistEvent(window.OnTapTripleButton);
        window.claimButton.gameObject.SetActive(false);

        var next = UiBuild.Button("NextButton", box, NextRect, NextLabel);
        next.ResistEvent(panel.OnTapNext);

        // The tripled coins fly from the middle of the screen to the coin counter.
        window.coinEffect = OrderScreenBuilder.CoinBurst(screen, coinCounter);
        panel.shop = Shop(screen, panel);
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
    static void FailPage(DayResultWindow window, Transform box)
    {
        var page = UiBuild.Box("FailPage", box, PageRect);
        Text("Caption", page, new Rect(0, 480, 900, 110), LangLocalizer.Loc("chest.sentence"), 70, Palette.Cocoa);
        var chestRect = new Rect(270, 60, 360, 360);
        var chest = UiBuild.Widget<ChestItem>("Chest", page, chestRect, Color.clear, takesTaps: true);
        var face = UiBuild.Widget<ImageParts>("Face", chest.transform, new Rect(0, 0, chestRect.width, chestRect.height), Color.clear);
        face.movementCurve = Curves.EaseOut();
        ChestPicture.Draw("Picture", face.transform, new Rect(20, 40, chestRect.width - 40, chestRect.height - 80));
        chest.buttonImage = face;
        var label = UiBuild.Widget<ImageParts>("RewardLabel", chest.transform, new Rect(chestRect.width - 110, 0, 110, 90), Palette.Leaf);
        UiBuild.Label(UiBuild.Box("Mark", label.transform, new Rect(0, 0, 110, 90)), "▶", 60, Palette.Cream);
        chest.rewardLabel = label;
        window.chest = chest;
        window.failPage = page.gameObject;
        page.gameObject.SetActive(false);
    }

    // Shown by the next button while toppings are still to be had; its leave button starts the next day.
    static ToppingShop Shop(Transform screen, DateClearPanel panel)
    {
        var shop = UiBuild.Widget<ToppingShop>("ToppingShop", screen, WindowRect, Palette.Cream, takesTaps: true);
        var title = UiBuild.Box("Title", shop.transform, RibbonRect);
        UiBuild.Panel(title, Palette.Basil);
        UiBuild.Label(title, "配料商店", 90, Palette.Cream);
        var leave = UiBuild.Button("LeaveButton", shop.transform, NextRect, "离开");
        leave.ResistEvent(panel.OnTapExitShopButton);
        return shop;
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
