using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The back key's exit dialog on a canvas of its own above the screens and the tutorial: the
/// question, the native advertisement's area, and the quit and cancel buttons.
/// </summary>
public static class ExitDialogBuilder
{
    public const int SortingOrder = 60;
    public const string Question = "确定要退出游戏吗？";
    public const string QuitLabel = "退出";
    public const string CancelLabel = "取消";

    public static readonly Rect WindowRect = new(110, 560, 860, 900);
    public static readonly Rect AdRect = new(60, 240, 740, 400);
    public static readonly Rect QuitRect = new(60, 60, 340, 140);
    public static readonly Rect CancelRect = new(460, 60, 340, 140);

    /// <summary>Builds the dialog, hidden, and hands it to <paramref name="exit"/>.</summary>
    public static void Build(SelfExitPanel exit)
    {
        var canvas = UiBuild.Canvas("ExitCanvas", SortingOrder);
        var root = UiBuild.Fill("ExitDialog", canvas);
        UiBuild.Panel(root, new Color(0f, 0f, 0f, 0.6f), takesTaps: true);
        var window = UiBuild.Box("Window", root, WindowRect);
        UiBuild.Panel(window, Palette.Cream, takesTaps: true);
        UiBuild.Label(UiBuild.Box("Question", window, new Rect(0, 680, WindowRect.width, 180)), Question, 64, Palette.Cocoa);
        exit.ys = UiBuild.Box("AdArea", window, AdRect);
        UiBuild.Panel(exit.ys, Palette.Crust);
        UiBuild.FlatButton("QuitButton", window, QuitRect, QuitLabel, Palette.Cocoa).onClick.AddListener(exit.OnCloseGame);
        UiBuild.FlatButton("CancelButton", window, CancelRect, CancelLabel, Palette.Tomato).onClick.AddListener(exit.OnClickClose);
        exit.exit_panle = root.gameObject;
        root.gameObject.SetActive(false);
    }
}
