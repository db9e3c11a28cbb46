using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The frame loop of the test screens: a window, the game's font, the mouse as finger 0, the
/// canvases drawn over black, and optionally a screenshot of the last frame.
/// </summary>
public static class TestWindow
{
    /// <summary>Builds the screen, then runs until the window closes, or for <paramref name="frames"/> frames when positive.</summary>
    public static void Run(string title, int frames, string? screenshotPath, Action build)
    {
        using var window = Window.Open(title);
        using var font = TextFont.Load(TextFont.DefaultPath);
        var screen = new VirtualScreen();
        using var ui = new UiRenderer(font, screen);
        Input.SetSource(new MouseInput(screen));
        build();

        for (int frame = 1; !window.CloseRequested && (frames <= 0 || frame <= frames); frame++)
        {
            screen.Resize(window.Width, window.Height);
            GameLoop.RunFrame(GetFrameTime());
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            ui.DrawCanvases();
            if (frame == frames && screenshotPath != null) Screenshot.Save(screenshotPath);
            EndDrawing();
        }
    }
}
