using Dravon;

namespace Content;

/// <summary>
/// A dialog panel whose authored message breaks into two lines, and a rising word over it that fades
/// out as it reaches its place; the button sends the word up again.
/// </summary>
public static class TestDialogScene
{
    public const string Name = "TestDialog";
    public const string DialogText = "PIZZA ¥n KITCHEN";
    public const string MessageText = "GOOD!";
    public const float RiseSeconds = 1.5f;
    public static readonly Color PanelColor = Palette.Cream;
    public static readonly Color MessageColor = Palette.Tomato;
    public static readonly Rect PanelRect = new(140, 700, 800, 600);
    public static readonly Rect MessageRect = new(140, 1450, 800, 200);
    public static readonly Rect ButtonRect = new(340, 300, 400, 200);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var screen = KitStage.Screen();

        var panel = UiBuild.Widget<ImageParts>("Dialog", screen, PanelRect, PanelColor);
        var dialogText = KitStage.Text<TextParts>("Text", panel.transform, new Rect(0, 0, PanelRect.width, PanelRect.height), "", 120);
        var dialog = panel.gameObject.AddComponent<Dialog>();
        dialog.isShow = true;
        dialog.messageText = dialogText;

        var messageBox = UiBuild.Box("Message", screen, MessageRect);
        messageBox.gameObject.SetActive(false);
        UiBuild.Label(messageBox, "", 150, MessageColor);
        var message = messageBox.gameObject.AddComponent<Message>();
        message.movementCurve = Curves.EaseOut();
        // Full colour for most of the way, fading out as it settles.
        message.colorCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0f), new Keyframe(1f, 1f));
        messageBox.gameObject.SetActive(true);

        var demo = new GameObject("Demo").AddComponent<DialogDemo>();
        demo.dialog = dialog;
        demo.message = message;
        UiBuild.Button("Again", screen, ButtonRect, "GO").ResistEvent(demo.Rise);
    }
}
