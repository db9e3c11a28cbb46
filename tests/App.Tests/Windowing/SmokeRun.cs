using System.IO;
using App.Tests.Support;

namespace App.Tests.Windowing;

/// <summary>
/// Runs of the game's window on its first scene, each giving the last frame: one left at its
/// opening size for 300 frames, and others resized by the desktop while running. Each size runs
/// once, shared by the tests.
/// </summary>
public sealed class SmokeRun : IDisposable
{
    public const int Frames = 300;

    readonly Dictionary<(int, int), Lazy<PngImage>> runs = new();
    readonly List<string> paths = new();

    /// <summary>The last frame; a size of 0 x 0 keeps the opening size.</summary>
    public PngImage Screenshot(int width, int height)
    {
        if (!runs.TryGetValue((width, height), out var run))
            runs[(width, height)] = run = new Lazy<PngImage>(() => Run(width, height));
        return run.Value;
    }

    PngImage Run(int width, int height)
    {
        AppProcess.RequireDisplay();
        string path = Path.Combine(Path.GetTempPath(), $"window-smoke-{Guid.NewGuid():N}.png");
        paths.Add(path);
        bool resize = width > 0;
        var result = AppProcess.Run(new Dictionary<string, string?>(), resize ? () => Resize(width, height) : null,
            "--frames", Frames.ToString(), "--screenshot", path);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.True(File.Exists(path), "no screenshot written");
        return PngImage.Load(path);
    }

    static void Resize(int width, int height) =>
        AppProcess.Tool("xdotool", "windowsize", GameWindow.Find(), width.ToString(), height.ToString());

    public void Dispose()
    {
        foreach (string path in paths) File.Delete(path);
    }
}
