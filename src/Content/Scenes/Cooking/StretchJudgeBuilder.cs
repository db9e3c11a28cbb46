using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The stretch judge with its two pools of outline parts (one for the round and square outlines,
/// one for the heart's smaller parts), and the hand hint drawn on the tutorial canvas over the dough.
/// </summary>
public static class StretchJudgeBuilder
{
    public const string Caption = "按住面团向外推开";

    static readonly Vector2 HandSize = new(220f, 220f);
    // Where the hand rests, from the screen's centre: a little right of and below the dough's
    // middle, so the spiral it draws stays on the dough.
    static readonly Vector2 HandRest = new(40f, -140f);
    // On the game screen's dark top band, left of the coin counter: white on dark reads whatever
    // the outline, and no outline reaches up there.
    public static readonly Rect CaptionRect = new(30f, ScreensBuilder.GameBandRect.y, 700f, ScreensBuilder.GameBandRect.height);
    const int CaptionFontSize = 72;
    // A fresh dough is a ball of radius 1; the margin keeps a point clear of its bulge.
    const float FreshDoughRadius = 1f;
    const float ReachMargin = 0.1f;
    static readonly Vector2 ScreenCentre = new(540f, 960f);

    public static StretchJudgement Judge()
    {
        var judge = new GameObject("StretchJudgement").AddComponent<StretchJudgement>();
        judge.freshDoughReach = FreshDoughRadius + JudgeTemplates.PointReach + ReachMargin;
        judge.judgementPartsSpawner = Pool("JudgementPartsSpawner", judge.transform, JudgeTemplates.OutlinePart());
        judge.judgementPartsSpawner_heart = Pool("JudgementPartsSpawner_Heart", judge.transform, JudgeTemplates.HeartOutlinePart());
        return judge;
    }

    public static Tutorial_Stretch Tutorial(Transform canvas) => Hint<Tutorial_Stretch>(canvas, Caption);

    /// <summary>A hand hint of the tutorial canvas: the two hands resting over the dough and its caption on the top band.</summary>
    public static T Hint<T>(Transform canvas, string captionText) where T : HandSpiralHint
    {
        var hint = UiBuild.Fill(typeof(T).Name, canvas);
        var tutorial = hint.gameObject.AddComponent<T>();
        tutorial.prevImage = Hand("PrevHand", hint, HandIcons.Pointing());
        tutorial.afterImage = Hand("AfterHand", hint, HandIcons.Pressing());
        var caption = Centred("Caption", hint, CaptionRect.center - ScreenCentre, CaptionRect.size, new Vector2(0.5f, 0.5f));
        UiBuild.Label(caption, captionText, CaptionFontSize, Color.white);
        tutorial.text = caption.gameObject.AddComponent<TextParts>();
        return tutorial;
    }

    static ImageParts Hand(string name, Transform parent, Sprite picture)
    {
        var box = Centred(name, parent, HandRest, HandSize, HandIcons.Fingertip);
        UiBuild.Panel(box, Color.white).sprite = picture;
        var hand = box.gameObject.AddComponent<ImageParts>();
        hand.movementCurve = Curves.EaseOut();
        return hand;
    }

    static RectTransform Centred(string name, Transform parent, Vector2 place, Vector2 size, Vector2 pivot)
    {
        var box = UiBuild.Box(name, parent, new Rect(Vector2.Zero, size));
        box.anchorMin = box.anchorMax = new Vector2(0.5f, 0.5f);
        box.pivot = pivot;
        box.anchoredPosition = place;
        return box;
    }

    static Spawner Pool(string name, Transform parent, Prefab template)
    {
        var spawner = new GameObject(name).AddComponent<Spawner>();
        spawner.transform.SetParent(parent, false);
        spawner.Init(ObjectType.Null, template);
        return spawner;
    }
}
