using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The screens of the bake: the bake canvas with its gauge (the fill over a dark track, the good,
/// long-good and burn areas on a strip beneath) and the take-out button; the pull hint's two
/// hands; and the placing screen's bake and cheese buttons, which stay off until that screen
/// shows them. The first-play topping hints, with the over-bake one, come from <see cref="ToppingTutorialBuilder"/>.
/// </summary>
public static class BakeScreenBuilder
{
    public const string TakeOutLabel = "取出";
    public const string BakeLabel = "烘烤";
    public const string CheeseLabel = "芝士";

    public static readonly Rect GaugeRect = new(130, 1590, 820, 124);
    // Where the take-out button stands while shown: its centre, 350 above the bottom edge.
    public static readonly Rect TakeOutRect = new(280, 250, 520, 200);
    // Clear of the banner advertisement along the bottom edge, which is up from the second pizza on.
    public static readonly Rect BakeButtonRect = new(600, 200, 400, 170);
    public static readonly Rect CheeseButtonRect = new(80, 200, 400, 170);

    // The gauge's inner parts, inside its frame; the share of the bake at which each area begins and ends.
    static readonly Rect TrackRect = new(10, 38, 800, 76);
    static readonly Rect StripRect = new(10, 8, 800, 22);
    const float GoodFrom = 0.66f;
    const float BurnFrom = 0.95f;

    static readonly Color Track = new(0.25f, 0.16f, 0.12f);
    static readonly Color Fill = new(0.93f, 0.55f, 0.2f);
    public static readonly Color GoodArea = new(0.98f, 0.97f, 0.9f);
    /// <summary>A hot red that stands out from the dark track and the orange fill alike.</summary>
    public static readonly Color BurnArea = new(0.9f, 0.12f, 0.1f);
    static readonly Color Grey = new(0.7f, 0.68f, 0.66f);
    static readonly Color GreyShadow = new(0.45f, 0.43f, 0.42f);
    static readonly Rect PullHandRect = new(700, 980, 240, 240);

    public sealed record BakeScreen(BakeCanvas Canvas, ButtonParts TakeOut, Tutorial_Topping Hint, Tutorial_Bake Pull, BakeButton Bake, BakeButton Cheese);

    public static BakeScreen Build(Transform gameScreen, Transform tutorialCanvas)
    {
        var canvasBox = UiBuild.Canvas("BakeCanvas", 10);
        canvasBox.GetComponent<Canvas>()!.enabled = false;
        var bake = canvasBox.gameObject.AddComponent<BakeCanvas>();
        Gauge(bake, canvasBox);
        bake.takeoutButton = Button<ButtonParts>("TakeOutButton", canvasBox, TakeOutRect, TakeOutLabel);
        // Taps go through while the over-bake hint holds time still, so no press animation.
        bake.takeoutButton.useAniamtion = false;
        bake.takeoutButton.movementCurve = Curves.Hop();
        CentreOnBottom((RectTransform)bake.takeoutButton.transform);
        bake.onColor = Palette.Tomato;
        bake.onShadowColor = Palette.TomatoShadow;
        bake.offColor = Grey;
        bake.offShadowColor = GreyShadow;
        bake.toppingTutorial = ToppingTutorialBuilder.Build(tutorialCanvas);

        var bakeButton = PlaceButton("BakeButton", gameScreen, BakeButtonRect, BakeLabel);
        var cheeseButton = PlaceButton("CheeseButton", gameScreen, CheeseButtonRect, CheeseLabel);
        return new BakeScreen(bake, bake.takeoutButton, bake.toppingTutorial, PullHint(tutorialCanvas), bakeButton, cheeseButton);
    }

    static void Gauge(BakeCanvas bake, Transform canvas)
    {
        var gauge = UiBuild.Widget<BakeGauge>("BakeGauge", canvas, GaugeRect, Color.white);
        gauge.scaleCurve = Curves.EaseOut();
        gauge.imageColorCurve = Curves.Linear();
        Centre((RectTransform)gauge.transform);
        UiBuild.Widget<ImageParts>("Track", gauge.transform, TrackRect, Track);
        gauge.fillArea = UiBuild.Widget<ImageParts>("Fill", gauge.transform, TrackRect, Fill);
        var fill = gauge.fillArea.GetComponent<Image>()!;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        UiBuild.Widget<ImageParts>("Strip", gauge.transform, StripRect, Track);
        bake.longGoodArea = Area("LongGoodArea", gauge.transform, GoodFrom, 1f, GoodArea);
        bake.goodArea = Area("GoodArea", gauge.transform, GoodFrom, BurnFrom, GoodArea);
        bake.ngArea = Area("NgArea", gauge.transform, BurnFrom, 1f, BurnArea);
        bake.longGoodArea.SetActive(false);
        bake.goodArea.SetActive(false);
        bake.bakeGauge = gauge;
    }

    static GameObject Area(string name, Transform gauge, float from, float to, Color colour)
    {
        var place = new Rect(StripRect.x + StripRect.width * from, StripRect.y, StripRect.width * (to - from), StripRect.height);
        var box = UiBuild.Box(name, gauge, place);
        UiBuild.Panel(box, colour);
        return box.gameObject;
    }

    static Tutorial_Bake PullHint(Transform tutorialCanvas)
    {
        var holder = UiBuild.Fill("Tutorial_Bake", tutorialCanvas);
        var pull = holder.gameObject.AddComponent<Tutorial_Bake>();
        pull.prevImage = Hand("PrevHand", holder, gripping: false);
        pull.afterImage = Hand("AfterHand", holder, gripping: true);
        return pull;
    }

    static ImageParts Hand(string name, Transform parent, bool gripping)
    {
        var hand = UiBuild.Widget<ImageParts>(name, parent, PullHandRect, Color.white);
        hand.GetComponent<Image>()!.sprite = gripping ? HandIcons.Pressing() : HandIcons.Pointing();
        hand.movementCurve = Curves.EaseOut();
        hand.imageColorCurve = Curves.Linear();
        return hand;
    }

    static BakeButton PlaceButton(string name, Transform gameScreen, Rect place, string label)
    {
        var button = Button<BakeButton>(name, gameScreen, place, label);
        button.movementCurve = Curves.Hop();
        button.gameObject.SetActive(false);
        return button;
    }

    // A clear image that takes the taps, over a shadow and the face that carries the label.
    static readonly ButtonStyle ButtonLook = ButtonStyle.Tomato with { LabelSize = 90, ShadowApart = true };

    static T Button<T>(string name, Transform parent, Rect place, string label) where T : ButtonParts =>
        UiBuild.Button<T>(name, parent, place, label, ButtonLook);

    // Pops grow from the middle, not from a corner.
    static void Centre(RectTransform box)
    {
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition += box.sizeDelta / 2f;
    }

    // Anchored at the bottom middle of the screen, so the button's anchored place is its height over the bottom.
    static void CentreOnBottom(RectTransform box)
    {
        Centre(box);
        Vector2 centre = box.anchoredPosition;
        box.anchorMin = box.anchorMax = new Vector2(0.5f, 0f);
        box.anchoredPosition = new Vector2(centre.X - 540f, centre.Y);
    }
}
