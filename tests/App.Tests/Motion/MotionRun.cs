using System.IO;
using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.Motion;

/// <summary>
/// One short run of the motion test scene in the real window, shared by the tests: its last frame
/// and the way between the frame's pixels and the scene's world plane.
/// </summary>
public sealed class MotionRun : IDisposable
{
    /// <summary>Few enough frames that the confetti is still in the air.</summary>
    public const int Frames = 30;

    /// <summary>The most scene time those frames can take: each step is held to the frame clock's cap.</summary>
    public const float LongestTime = Frames * Time.DefaultMaximumDeltaTime;

    /// <summary>The least: the frame pacer never runs faster than the default frame rate.</summary>
    public const float ShortestTime = (float)Frames / Application.DefaultFrameRate;

    static readonly Vector2 Centre = new Vector2(Screen.DefaultWidth, Screen.DefaultHeight) / 2f;

    readonly string path = Path.Combine(Path.GetTempPath(), $"motion-window-{Guid.NewGuid():N}.png");
    readonly Lazy<(PngImage Image, VirtualScreen Screen)> run;

    public MotionRun() => run = new Lazy<(PngImage, VirtualScreen)>(Run);

    public PngImage Image => run.Value.Image;

    /// <summary>The pixel showing a world point of the z = 0 plane.</summary>
    public (byte R, byte G, byte B, byte A) At(Vector2 world)
    {
        var window = run.Value.Screen.ToWindow(ToVirtual(world));
        return Image[(int)window.X, (int)window.Y];
    }

    /// <summary>The world point under a pixel's centre, or false on the letterbox.</summary>
    public bool TryWorldAt(int x, int y, out Vector2 world)
    {
        Vector2 point = run.Value.Screen.ToVirtual(new Vector2(x + 0.5f, y + 0.5f));
        world = (point - Centre) / TestMotionScene.PixelsPerUnit;
        return point.X >= 0f && point.X <= Screen.DefaultWidth && point.Y >= 0f && point.Y <= Screen.DefaultHeight;
    }

    public static bool Shows((byte R, byte G, byte B, byte A) pixel, Color32 colour) =>
        Math.Abs(pixel.R - colour.r) + Math.Abs(pixel.G - colour.g) + Math.Abs(pixel.B - colour.b) <= 8;

    static Vector2 ToVirtual(Vector2 world) =>
        Centre + world * TestMotionScene.PixelsPerUnit;

    (PngImage, VirtualScreen) Run()
    {
        AppProcess.RequireDisplay();
        var result = AppProcess.Run(new Dictionary<string, string?>(), null,
            "--scene", TestMotionScene.Name, "--frames", Frames.ToString(), "--screenshot", path);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.True(File.Exists(path), "no screenshot written");
        var image = PngImage.Load(path);
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        return (image, screen);
    }

    public void Dispose() => File.Delete(path);
}
