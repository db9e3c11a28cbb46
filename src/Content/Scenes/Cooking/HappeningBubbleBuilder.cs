using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The special customer's offer bubble on the order screen, wider and taller than the order bubble
/// and pointing up at the customer: a content for each kind (the chest with the pizza it asks for,
/// the VIP's pizza under a gold band, the skin offer), each popping from its centre, and the start,
/// refuse and reward buttons along its bottom. The reward button shows that it plays a video.
/// </summary>
public static class HappeningBubbleBuilder
{
    public const string VideoMark = "▶ ";
    public static readonly Rect BubbleRect = new(90, 300, 900, 700);

    static readonly Rect ContentRect = new(0, 200, 900, 500);
    public static readonly Rect StartRect = new(250, 30, 400, 150);
    public static readonly Rect RefuseRect = new(50, 30, 380, 150);
    public static readonly Rect RewardRect = new(470, 30, 380, 150);
    const int CaptionSize = 64, ButtonLabelSize = 64;

    public static HappeningBubble Build(Transform screen)
    {
        var box = UiBuild.Box("HappeningBubble", screen, BubbleRect);
        UiBuild.Panel(box, Palette.Cream);
        var tail = UiBuild.Box("Tail", box, new Rect(BubbleRect.width / 2f - 30, BubbleRect.height - 30, 60, 60));
        UiBuild.Panel(tail, Palette.Cream);
        tail.localRotation = Quaternions.Euler(0f, 0f, 45f);

        var bubble = box.gameObject.AddComponent<HappeningBubble>();
        bubble.scaleCurve = Curves.EaseOut();
        bubble.chestContent = ChestContent(box, out bubble.pizzaIcon2);
        bubble.vipContent = VipContent(box, out bubble.pizzaIcon);
        bubble.skinContent = SkinContent(box);
        bubble.startButton = Button("StartButton", box, StartRect, ScreensBuilder.StartLabel, Palette.Tomato, Palette.TomatoShadow);
        bubble.refuseButton = Button("RefuseButton", box, RefuseRect, LangLocalizer.Loc(HappeningBubble.VipRefuseKey), Palette.Stone, Palette.StoneShadow);
        bubble.rewardButton = Button("RewardButton", box, RewardRect, VideoMark + LangLocalizer.Loc("skin.claim"), Palette.Leaf, Palette.LeafShadow);
        box.gameObject.SetActive(false);
        return bubble;
    }

    /// <summary>The presses go to the customer queue.</summary>
    public static void Bind(HappeningBubble bubble, VisitorQueue queue)
    {
        bubble.startButton!.ResistEvent(queue.OnAcceptOrderButtonCallback);
        bubble.refuseButton!.ResistEvent(queue.OnRefuseCallback);
        bubble.rewardButton!.ResistEvent(queue.OnRewardButtonCallback);
    }

    static uGUIParts ChestContent(Transform bubble, out ImageParts icon)
    {
        var content = Content("ChestContent", bubble, "vip.sentence");
        icon = Icon(content.transform, new Rect(130, 40, 300, 300));
        ChestPicture.Draw("Chest", content.transform, new Rect(500, 70, 280, 240));
        return content;
    }

    static uGUIParts VipContent(Transform bubble, out ImageParts icon)
    {
        var content = Content("VipContent", bubble, "vip.sentence");
        var band = UiBuild.Box("VipBand", content.transform, new Rect(250, 330, 400, 10));
        UiBuild.Panel(band, ChestPicture.Gold);
        UiBuild.Label(UiBuild.Box("Vip", content.transform, new Rect(60, 120, 180, 120)), "VIP", 80, ChestPicture.Gold);
        icon = Icon(content.transform, new Rect(300, 30, 300, 300));
        return content;
    }

    static uGUIParts SkinContent(Transform bubble)
    {
        var content = Content("SkinContent", bubble, "skin.sentence");
        var tag = UiBuild.Box("NewTag", content.transform, new Rect(300, 90, 300, 170));
        UiBuild.Panel(tag, ChestPicture.Gold);
        UiBuild.Label(tag, "NEW!", 100, Palette.Cream);
        return content;
    }

    // Centred on its place, so the pop grows from the middle of the bubble.
    static uGUIParts Content(string name, Transform bubble, string captionKey)
    {
        var box = UiBuild.Box(name, bubble, ContentRect);
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = ContentRect.center;
        UiBuild.Label(UiBuild.Box("Caption", box, new Rect(0, 360, ContentRect.width, 120)), LangLocalizer.Loc(captionKey), CaptionSize, Palette.Cocoa);
        var content = box.gameObject.AddComponent<uGUIParts>();
        box.gameObject.SetActive(false);
        return content;
    }

    static ImageParts Icon(Transform content, Rect place) => UiBuild.Widget<ImageParts>("PizzaIcon", content, place, Color.white);

    static ButtonParts Button(string name, Transform bubble, Rect place, string label, Color face, Color shadow)
    {
        var button = UiBuild.Button(name, bubble, place, label, ButtonStyle.Tomato with { Face = face, Shadow = shadow, LabelSize = ButtonLabelSize });
        button.gameObject.SetActive(false);
        return button;
    }
}
