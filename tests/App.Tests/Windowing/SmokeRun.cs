using System.IO;
using App.Tests.Support;

namespace App.Tests.Windowing;

/// <summary>One run of the game's window for 30 frames, shared by the tests that look at its last frame.</summary>
public sealed class SmokeRun : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), $"window-smoke-{Guid.NewGuid():N}.png");
    readonly Lazy<PngImage> screenshot;

    public SmokeRun() => screenshot = new Lazy<PngImage>(Run);

    public PngImage Screenshot => screenshot.Value;

    PngImage Run()
    {
        AppProcess.RequireDisplay();
        var result = AppProcess.Run(new Dictionary<string, string?>(), "--frames", "30", "--screenshot", path);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.True(File.Exists(path), "no screenshot written");
        return PngImage.Load(path);
    }

    public void Dispose() => File.Delete(path);
}
