using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.UI;

/// <summary>
/// One run of the UI test screen in the real window, shared by the tests: a real mouse press and
/// release on the button while it runs, then the last frame and everything logged.
/// </summary>
public sealed class UiRun
{
    const int Frames = 240;

    readonly Lazy<(PngImage Image, AppProcess.Result Result)> run = new(() => SceneShot.Run(TestUiScene.Name, Frames, ClickTheButton));

    public PngImage Image => run.Value.Image;

    public AppProcess.Result Result => run.Value.Result;

    static void ClickTheButton() => WindowClick.At(App.WindowGame.Title, TestUiScene.ButtonRect.center);
}
