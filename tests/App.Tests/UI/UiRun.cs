using System.IO;
using System.Threading;
using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.UI;

/// <summary>
/// One run of the UI test screen in the real window, shared by the tests: a real mouse press and
/// release on the button while it runs, then the last frame and everything logged.
/// </summary>
public sealed class UiRun : IDisposable
{
    const string Frames = "240";

    readonly string path = Path.Combine(Path.GetTempPath(), $"ui-window-{Guid.NewGuid():N}.png");
    readonly Lazy<(PngImage image, AppProcess.Result result)> run;

    public UiRun() => run = new Lazy<(PngImage, AppProcess.Result)>(Run);

    public PngImage Image => run.Value.image;

    public AppProcess.Result Result => run.Value.result;

    (PngImage, AppProcess.Result) Run()
    {
        AppProcess.RequireDisplay();
        var result = AppProcess.Run(new Dictionary<string, string?>(), ClickTheButton,
            "--scene", TestUiScene.Name, "--frames", Frames, "--screenshot", path);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.True(File.Exists(path), "no screenshot written");
        return (PngImage.Load(path), result);
    }

    static void ClickTheButton()
    {
        string window = AppProcess.Tool("xdotool", "search", "--sync", "--name", App.WindowGame.Title).Split('\n')[0];
        // The window reports its size once mapped: "Geometry: 540x960".
        string geometry = AppProcess.Tool("xdotool", "getwindowgeometry", window);
        string size = geometry[(geometry.IndexOf("Geometry: ", StringComparison.Ordinal) + 10)..].Split('\n')[0].Trim();
        var parts = size.Split('x');
        var screen = new VirtualScreen();
        screen.Resize(int.Parse(parts[0]), int.Parse(parts[1]));
        var at = screen.ToWindow(TestUiScene.ButtonRect.center);
        AppProcess.Tool("xdotool", "mousemove", "--window", window, ((int)at.X).ToString(), ((int)at.Y).ToString());
        // Held across several frames, so the frame loop sees the press and the release apart.
        Thread.Sleep(300);
        AppProcess.Tool("xdotool", "mousedown", "1");
        Thread.Sleep(300);
        AppProcess.Tool("xdotool", "mouseup", "1");
    }

    public void Dispose() => File.Delete(path);
}
