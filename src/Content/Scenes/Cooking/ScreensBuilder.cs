using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The cooking scene's screens: the panel switcher with the title screen (the game's name and the
/// button to the delivery map), the order screen with the start button, the game screen with the
/// customer's speech bubbles, the level-clear, chest-room and day-result screens and the tutorial
/// overlay canvas; and the fade curtain that lies on top of either root of the scene.
/// </summary>
public static class ScreensBuilder
{
    public const string StartLabel = "开始";

    public static readonly Rect LogoRect = new(40, 1670, 680, 170);
    public static readonly Rect StartRect = new(290, 260, 500, 190);
    public const string MapLabel = "外卖";
    public static readonly Rect MapRect = new(40, 90, 240, 150);
    public static readonly Rect GameBandRect = new(0, 1800, 1080, 120);

    // Beside the customer's head on the level-clear screen, between its stars and its next button, so the verdict is read there.
    public static readonly Rect SpeakRect = new(620, 940, 420, 150);
    public static readonly Rect EmoteRect = new(380, 1270, 160, 160);

    public sealed record Screens(GamePanel Game, OrderUI Speech, OrderCanvas Order, ButtonParts Start, Canvas Tutorial, SelfExitPanel Exit);

    public static Screens Build()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        canvas.gameObject.AddComponent<DravonCanvas>();

        var switcher = UiBuild.Fill("PanelSwitcher", canvas);
        switcher.gameObject.AddComponent<PanelSwitcher>();
        // The home and order screen comes back over the game screen after every hand-over, so it lies
        // above it and takes the taps there (the stretch's next button stays shown beneath).
        var (game, speech) = GameScreen(switcher);
        var exit = TitleScreen(switcher, out var title);
        LevelClearBuilder.Build(switcher, speech);
        var order = OrderScreenBuilder.Build();
        SettingsBuilder.Build(order.transform);
        exit.sgin = order.sgin;
        exit.objSgin = order.sgin!.gameObject;
        order.sgin.exit = exit;
        exit.pushItem = PushTileBuilder.Build(order.transform);
        var chestRoom = ChestRoomBuilder.Build(switcher, order.coinEffect!.gatherPoint!);
        switcher.GetComponent<PanelSwitcher>()!.anotherPanels = [chestRoom];
        CollectionBuilder.Build(switcher.GetComponent<PanelSwitcher>()!, order);
        DateClearBuilder.Build(switcher, chestRoom, order.coinEffect!.gatherPoint!);
        // The order screen belongs to the home screen: leaving home clears the order's coins.
        title.coinEffect = order.coinEffect;

        var tutorial = UiBuild.Canvas("TutorialCanvas", 50).GetComponent<Canvas>()!;
        tutorial.enabled = false;
        return new Screens(game, speech, order, order.startButton!, tutorial, exit);
    }

    public static ImageParts Curtain()
    {
        var curtainCanvas = UiBuild.Canvas("FadeCanvas", 100);
        var curtainBox = UiBuild.Fill("FadeBackground", curtainCanvas);
        UiBuild.Panel(curtainBox, Color.black);
        var curtain = curtainBox.gameObject.AddComponent<ImageParts>();
        curtain.imageColorCurve = Curves.Linear();
        return curtain;
    }

    static SelfExitPanel TitleScreen(Transform switcher, out TitlePanel title)
    {
        var screen = UiBuild.Fill("TitlePanel", switcher);
        title = screen.gameObject.AddComponent<TitlePanel>();
        title.panelType = PanelType.Title;
        var exit = screen.gameObject.AddComponent<SelfExitPanel>();
        ExitDialogBuilder.Build(exit);

        var logo = UiBuild.Widget<ImageParts>("Logo", screen, LogoRect, Palette.Cream);
        logo.movementCurve = logo.scaleCurve = Curves.EaseOut();
        var name = UiBuild.Box("Name", logo.transform, new Rect(0, 0, LogoRect.width, LogoRect.height));
        UiBuild.Label(name, BootScene.GameName, 130, Palette.Tomato);

        UiBuild.Button("MapButton", screen, MapRect, MapLabel).ResistEvent(() => ThisGameManager.Instance!.TransScene(ObjectType.DeliveryScene));
        return exit;
    }

    static (GamePanel, OrderUI) GameScreen(Transform switcher)
    {
        var screen = UiBuild.Fill("GamePanel", switcher);
        var game = screen.gameObject.AddComponent<GamePanel>();
        game.panelType = PanelType.Game;
        UiBuild.Widget<ImageParts>("TopBand", screen, GameBandRect, Palette.Cocoa);
        return (game, Speech(screen));
    }

    // The bubbles start shrunk to nothing: they show only when they speak.
    static OrderUI Speech(Transform screen)
    {
        var box = UiBuild.Fill("OrderUI", screen);
        box.gameObject.AddComponent<CanvasGroup>();
        var speech = box.gameObject.AddComponent<OrderUI>();
        speech.canShow = true;

        var speak = UiBuild.Widget<SpeakBubble>("SpeakBubble", box, SpeakRect, Palette.Cream);
        speak.movementCurve = speak.scaleCurve = Curves.EaseOut();
        var label = UiBuild.Box("Text", speak.transform, new Rect(0, 0, SpeakRect.width, SpeakRect.height));
        UiBuild.Label(label, "", 60, Palette.Tomato);
        speak.speakText = label.gameObject.AddComponent<TextParts>();
        speak.transform.localScale = Vector3.Zero;
        speech.speakBubble = speak;

        var emote = UiBuild.Widget<EmoteBubble>("EmoteBubble", box, EmoteRect, Palette.Cream);
        emote.movementCurve = emote.scaleCurve = Curves.EaseOut();
        emote.content = UiBuild.Widget<ImageParts>("Face", emote.transform, new Rect(20, 20, EmoteRect.width - 40, EmoteRect.height - 40), Color.white);
        emote.content.scaleCurve = Curves.EaseOut();
        emote.gladIcon = EmoteFaces.Draw(EmoteBubble.Type.Glad);
        emote.angryIcon = EmoteFaces.Draw(EmoteBubble.Type.Angry);
        emote.laughIcon = EmoteFaces.Draw(EmoteBubble.Type.Laugh);
        emote.transform.localScale = Vector3.Zero;
        speech.emoteBubble = emote;
        return speech;
    }

}
