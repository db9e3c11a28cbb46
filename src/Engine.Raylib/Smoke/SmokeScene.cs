using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// A stand-in scene until the engine loop drives the window: a lit cube in the middle of the
/// virtual screen and a line of text below it, for a number of frames, with a screenshot of the last.
/// It proves the window, the font, 3D drawing, audio start-up and screenshots work together.
/// </summary>
public static class SmokeScene
{
    public const string Title = "披萨厨房";
    public const string Text = "欢迎来到披萨厨房！₵120 ★★★";

    /// <summary>Top-left corner of the text, in virtual pixels (origin bottom-left, y up).</summary>
    public static readonly Vector2 TextTopLeft = new(90, 420);
    public const float TextSize = 80;

    public static readonly Raylib_cs.Color Letterbox = new(0, 0, 0, 255);
    public static readonly Raylib_cs.Color Background = new(200, 228, 242, 255);
    public static readonly Raylib_cs.Color CubeColor = new(240, 140, 40, 255);
    public static readonly Raylib_cs.Color TextColor = new(60, 30, 20, 255);

    const float CubeHalfSize = 0.8f;
    const float Ambient = 0.35f;
    static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(0.5f, 1f, 0.7f));

    // Each face: its normal and two edges whose cross product is the normal, so the corners
    // below wind counter-clockwise seen from outside, as Raylib culls.
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    {
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    };

    /// <summary>Runs until the window closes, or for <paramref name="frames"/> frames when positive.</summary>
    public static void Run(int frames, string? screenshotPath)
    {
        using var window = Window.Open(Title);
        using var font = TextFont.Load(TextFont.DefaultPath);
        using var audio = new AudioOutput();
        var screen = new VirtualScreen();
        var camera = new Raylib_cs.Camera3D(new Vector3(4.2f, 3.6f, 5.6f), Vector3.Zero, Vector3.UnitY, 40f, Raylib_cs.CameraProjection.Perspective);

        for (int frame = 1; !window.CloseRequested && (frames <= 0 || frame <= frames); frame++)
        {
            screen.Resize(window.Width, window.Height);
            audio.Update();
            BeginDrawing();
            ClearBackground(Letterbox);
            DrawRectangleV(screen.ViewportOrigin, screen.ViewportSize, Background);
            BeginMode3D(camera);
            DrawLitCube();
            EndMode3D();
            font.Draw(Text, screen.ToWindow(TextTopLeft), TextSize * screen.Scale, TextColor);
            if (frame == frames && screenshotPath != null) Screenshot.Save(screenshotPath);
            EndDrawing();
        }
    }

    static void DrawLitCube()
    {
        foreach (var (normal, u, v) in Faces)
        {
            float light = Ambient + (1 - Ambient) * MathF.Max(0, Vector3.Dot(normal, TowardsLight));
            var shade = new Raylib_cs.Color((byte)(CubeColor.R * light), (byte)(CubeColor.G * light), (byte)(CubeColor.B * light), CubeColor.A);
            var centre = normal * CubeHalfSize;
            var a = centre + (-u - v) * CubeHalfSize;
            var b = centre + (u - v) * CubeHalfSize;
            var c = centre + (u + v) * CubeHalfSize;
            var d = centre + (-u + v) * CubeHalfSize;
            DrawTriangle3D(a, b, c, shade);
            DrawTriangle3D(a, c, d, shade);
        }
    }
}
