using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The first-play topping hints on the tutorial canvas, the overlay switched off until the topping
/// phase shows it: a dimming window with a hole round the bar's first icon (the tomato sauce) and a
/// hand pointing at it from its right; a hand that spirals over the dough's middle; a hand that
/// blinks over the cheese button; a hand that swings over the dough while the cheese is grated; and
/// the over-bake hint, a second dimming window with a hole round the take-out button and a hand
/// pressing it. The two captions stand on the game screen's dark top band, where the stretch's
/// caption stands, so white reads over the table and the dimming alike. No part takes taps.
/// </summary>
public static class ToppingTutorialBuilder
{
    public const string TapKey = "tutorial.tapSauce";
    public const string SpreadKey = "tutorial.spreadSauce";

    static readonly Vector2 HandSize = new(220f, 220f);
    const float HoleMargin = 18f;
    const int CaptionFontSize = 72;
    static readonly Color OverBakeDim = new(0f, 0f, 0f, 0.55f);
    // The dough lies at the world origin, which the placing view shows a little above the screen's middle.
    public static readonly Vector2 DoughMiddle = new(540f, 990f);
    // The grating hand swings below the middle, clear of the demo's spiral place.
    static readonly Vector2 GratePlace = new(540f, 900f);

    /// <summary>Where the tap hint's fingertip touches: the right edge of the first icon's frame, halfway up it.</summary>
    public static Vector2 TapFingertip
    {
        get
        {
            var icon = PlaceScreenBuilder.FirstIconRect;
            float frameBottom = icon.yMax - PlaceScreenBuilder.IconSize;
            return new Vector2(icon.xMax, frameBottom + PlaceScreenBuilder.IconSize / 2f);
        }
    }

    /// <summary>The blinking hand's fingertip: on the cheese button's face, right of its label.</summary>
    public static Vector2 CheeseFingertip => new(BakeScreenBuilder.CheeseButtonRect.xMax - 70f, BakeScreenBuilder.CheeseButtonRect.center.Y - 10f);

    /// <summary>The over-bake hand's fingertip at rest: on the take-out button's lower right, right of its label; it presses upward from there.</summary>
    public static Vector2 TakeOutFingertip => new(BakeScreenBuilder.TakeOutRect.xMax - 80f, BakeScreenBuilder.TakeOutRect.y + 30f);

    public static Tutorial_Topping Build(Transform tutorialCanvas)
    {
        var holder = UiBuild.Fill("Tutorial_Topping", tutorialCanvas);
        holder.gameObject.SetActive(false);
        var hint = holder.gameObject.AddComponent<Tutorial_Topping>();

        // The tap hint fades its window in from clear; the over-bake one is dim at once.
        hint.backWindow = Window("BackWindow", holder, PlaceScreenBuilder.FirstIconRect, Color.clear);
        hint.tapText = Caption("TapText", holder, TapKey);
        hint.placeText = Caption("PlaceText", holder, SpreadKey);
        hint.prevTapImage = Hand("PrevTapImage", holder, TapFingertip, HandIcons.PointingLeft(), HandIcons.LeftFingertip);
        hint.afterTapImage = Hand("AfterTapImage", holder, TapFingertip, HandIcons.PressingLeft(), HandIcons.LeftFingertip);
        hint.prevImage = Hand("PrevImage", holder, DoughMiddle, HandIcons.Pointing(), HandIcons.Fingertip);
        hint.afterImage = Hand("AfterImage", holder, DoughMiddle, HandIcons.Pressing(), HandIcons.Fingertip);
        hint.bakeHandOff = Hand("BakeHandOff", holder, CheeseFingertip, HandIcons.Pointing(), HandIcons.Fingertip);
        hint.bakeHandOn = Hand("BakeHandOn", holder, CheeseFingertip, HandIcons.Pressing(), HandIcons.Fingertip);
        hint.scratchHand = Hand("ScratchHand", holder, GratePlace, HandIcons.Pressing(), HandIcons.Fingertip);
        hint.backWindow2 = Window("BackWindow2", holder, BakeScreenBuilder.TakeOutRect, OverBakeDim);
        hint.scratchHand2 = Hand("ScratchHand2", holder, TakeOutFingertip, HandIcons.Pointing(), HandIcons.Fingertip);
        // Every hint starts hidden, so the overlay's first frame shows none before its routine does.
        for (int i = 0; i < holder.childCount; i++) holder.GetChild(i).gameObject.SetActive(false);
        return hint;
    }

    static ImageParts Window(string name, Transform parent, Rect hole, Color dimming)
    {
        var grown = new Rect(hole.x - HoleMargin, hole.y - HoleMargin, hole.width + 2f * HoleMargin, hole.height + 2f * HoleMargin);
        var window = UiBuild.Widget<ImageParts>(name, parent, new Rect(0, 0, Screen.DefaultWidth, Screen.DefaultHeight), dimming, sprite: DimWindows.WithHole(grown));
        window.imageColorCurve = Curves.Linear();
        return window;
    }

    static TextParts Caption(string name, Transform parent, string key)
    {
        var box = UiBuild.Box(name, parent, StretchJudgeBuilder.CaptionRect);
        UiBuild.Label(box, "", CaptionFontSize, Color.white);
        var caption = box.gameObject.AddComponent<TextParts>();
        caption.languageKey = key;
        return caption;
    }

    static ImageParts Hand(string name, Transform parent, Vector2 fingertip, Sprite picture, Vector2 pivot)
    {
        var box = UiBuild.Box(name, parent, new Rect(Vector2.Zero, HandSize));
        box.pivot = pivot;
        box.anchoredPosition = fingertip;
        UiBuild.Panel(box, Color.white).sprite = picture;
        var hand = box.gameObject.AddComponent<ImageParts>();
        hand.movementCurve = Curves.EaseOut();
        hand.imageColorCurve = Curves.Linear();
        return hand;
    }
}
