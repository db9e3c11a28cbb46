using System.IO;
using App.Tests.Support;

namespace App.Tests.Windowing;

/// <summary>
/// Runs of the game's window for 300 frames, each giving the last frame: on the smoke scene or a
/// named one, left at the opening size or resized by the desktop while running. Each scene and
/// size runs once, shared by the tests.
/// </summary>
public sealed class SmokeRun : IDisposable
{
    public const int Frames = 300;

    readonly Dictionary<(string?, int, int), Lazy<PngImage>> runs = new();
    readonly List<string> paths = new();

    /// <summary>The last frame; a size of 0 x 0 keeps the opening size, a null scene is the smoke scene.</summary>
    public PngImage Screenshot(int width, int height, string? scene = null)
    {
        if (!runs.TryGetValue((scene, width, height), out var run))
            runs[(scene, width, height)] = run = new Lazy<PngImage>(() => Run(scene, width, height));
        return run.Value;
    }

    PngImage Run(string? scene, int width, int height)
    {
        AppProcess.RequireDisplay();
        string path = Path.Combine(Path.GetTempPath(), $"window-smoke-{Guid.NewGuid():N}.png");
        paths.Add(path);
        bool resize = width > 0;
        var arguments = new List<string> { "--frames", Frames.ToString(), "--screenshot", path };
        arguments.AddRange(new[] { "--scene", scene ?? Content.TestSmokeScene.Name });
        var result = AppProcess.Run(new Dictionary<string, string?>(), resize ? () => Resize(width, height) : null, arguments.ToArray());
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
