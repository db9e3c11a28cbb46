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
    static readonly Vector2 CaptionSize = new(900f, 120f);
    static readonly Vector2 CaptionPlace = new(0f, 420f);
    const int CaptionFontSize = 72;

    public static StretchJudgement Judge()
    {
        var judge = new GameObject("StretchJudgement").AddComponent<StretchJudgement>();
        judge.judgementPartsSpawner = Pool("JudgementPartsSpawner", judge.transform, JudgeTemplates.OutlinePart());
        judge.judgementPartsSpawner_heart = Pool("JudgementPartsSpawner_Heart", judge.transform, JudgeTemplates.HeartOutlinePart());
        return judge;
    }

    public static Tutorial_Stretch Tutorial(Transform canvas)
    {
        var hint = UiBuild.Fill("Tutorial_Stretch", canvas);
        var tutorial = hint.gameObject.AddComponent<Tutorial_Stretch>();
        tutorial.prevImage = Hand("PrevHand", hint, HandIcons.Pointing());
        tutorial.afterImage = Hand("AfterHand", hint, HandIcons.Pressing());
        var caption = Centred("Caption", hint, CaptionPlace, CaptionSize, new Vector2(0.5f, 0.5f));
        UiBuild.Label(caption, Caption, CaptionFontSize, Color.white);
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
