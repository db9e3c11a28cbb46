using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The cooking scene's screens: the panel switcher with the title screen (the game's name and the
/// start button) and the game screen, the tutorial overlay canvas, and the fade curtain on top.
/// </summary>
public static class ScreensBuilder
{
    public const string StartLabel = "开始";

    public static readonly Rect LogoRect = new(90, 1380, 900, 340);
    public static readonly Rect StartRect = new(290, 260, 500, 190);
    public static readonly Rect GameBandRect = new(0, 1800, 1080, 120);

    public sealed record Screens(GamePanel Game, ButtonParts Start, ImageParts Curtain, Canvas Tutorial, SelfExitPanel Exit);

    public static Screens Build()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuild.Canvas("Canvas", 0);
        canvas.gameObject.AddComponent<DravonCanvas>();

        var switcher = UiBuild.Fill("PanelSwitcher", canvas);
        switcher.gameObject.AddComponent<PanelSwitcher>();
        var (start, exit) = TitleScreen(switcher);
        var game = GameScreen(switcher);

        var tutorial = UiBuild.Canvas("TutorialCanvas", 50).GetComponent<Canvas>()!;
        tutorial.enabled = false;

        var curtainCanvas = UiBuild.Canvas("FadeCanvas", 100);
        var curtainBox = UiBuild.Fill("FadeBackground", curtainCanvas);
        UiBuild.Panel(curtainBox, Color.black);
        var curtain = curtainBox.gameObject.AddComponent<ImageParts>();
        curtain.imageColorCurve = Curves.Linear();
        return new Screens(game, start, curtain, tutorial, exit);
    }

    static (ButtonParts, SelfExitPanel) TitleScreen(Transform switcher)
    {
        var screen = UiBuild.Fill("TitlePanel", switcher);
        var title = screen.gameObject.AddComponent<TitlePanel>();
        title.panelType = PanelType.Title;
        var exit = screen.gameObject.AddComponent<SelfExitPanel>();

        var logo = Widget<ImageParts>("Logo", screen, LogoRect, Palette.Cream);
        logo.movementCurve = logo.scaleCurve = Curves.EaseOut();
        var name = UiBuild.Box("Name", logo.transform, new Rect(0, 0, LogoRect.width, LogoRect.height));
        UiBuild.Label(name, BootScene.GameName, 190, Palette.Tomato);

        var button = Widget<ButtonParts>("StartButton", screen, StartRect, Palette.TomatoShadow, takesTaps: true);
        var face = Widget<ImageParts>("Face", button.transform, new Rect(0, 14, StartRect.width, StartRect.height - 14), Palette.Tomato);
        face.movementCurve = Curves.EaseOut();
        button.buttonImage = face;
        UiBuild.Label(UiBuild.Box("Label", face.transform, new Rect(0, 0, StartRect.width, StartRect.height - 14)), StartLabel, 100, Palette.Cream);

        title.coinEffect = new GameObject("CoinEffect").AddComponent<GetCoinEffect>();
        title.coinEffect.transform.SetParent(screen, false);
        return (button, exit);
    }

    static GamePanel GameScreen(Transform switcher)
    {
        var screen = UiBuild.Fill("GamePanel", switcher);
        var game = screen.gameObject.AddComponent<GamePanel>();
        game.panelType = PanelType.Game;
        Widget<ImageParts>("TopBand", screen, GameBandRect, Palette.Cocoa);
        screen.gameObject.AddComponent<OrderUI>();
        return game;
    }

    // The image goes first, so the widget's creation hook finds it.
    internal static T Widget<T>(string name, Transform parent, Rect place, Color colour, bool takesTaps = false) where T : ImageParts
    {
        var box = UiBuild.Box(name, parent, place);
        UiBuild.Panel(box, colour, takesTaps);
        return box.gameObject.AddComponent<T>();
    }
}
