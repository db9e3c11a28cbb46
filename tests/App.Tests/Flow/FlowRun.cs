using System.IO;
using App.Tests.Support;
using Content;

namespace App.Tests.Flow;

/// <summary>
/// Runs of the game's window shared by the flow tests: the plain launch stopped while the boot
/// bar fills, at the frame that replaces the boot screen by the kitchen, and once the kitchen is
/// up, and the kitchen of a returning player, whose title screen stays shown. Each gives its last
/// frame and everything logged.
/// </summary>
public sealed class FlowRun
{
    public const int BootFrames = 40;
    // With a fixed step the kitchen is built at the end of this frame.
    public const int OpeningFrames = 102;
    public const int KitchenFrames = 220;
    public const int TitleFrames = 120;

    readonly Lazy<(PngImage, AppProcess.Result)> boot = new(() => Launch(BootFrames));
    readonly Lazy<(PngImage, AppProcess.Result)> opening = new(() => Launch(OpeningFrames));
    readonly Lazy<(PngImage, AppProcess.Result)> kitchen = new(() => Launch(KitchenFrames));
    readonly Lazy<(PngImage, AppProcess.Result)> title = new(() => SceneShot.Run(TestReturningCookScene.Name, TitleFrames, null));

    public (PngImage Image, AppProcess.Result Result) Boot => boot.Value;

    public (PngImage Image, AppProcess.Result Result) Opening => opening.Value;

    public (PngImage Image, AppProcess.Result Result) Kitchen => kitchen.Value;

    public (PngImage Image, AppProcess.Result Result) Title => title.Value;

    // The launch as a player starts it: no scene named, so the game opens on its boot screen.
    static (PngImage, AppProcess.Result) Launch(int frames)
    {
        AppProcess.RequireDisplay();
        string path = Path.Combine(Path.GetTempPath(), $"flow-{frames}-{Guid.NewGuid():N}.png");
        try
        {
            var result = AppProcess.Run(new Dictionary<string, string?>(), null, "--frames", frames.ToString(), "--screenshot", path, "--fixed-step");
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(path), "no screenshot written");
            return (PngImage.Load(path), result);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
