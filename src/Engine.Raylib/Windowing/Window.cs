using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The desktop window: opens resizable at the phone-shaped size (smaller on a small monitor),
/// keeps a minimum size, and tells when the user closes it.
/// Only one exists at a time: Raylib keeps one window per process.
/// </summary>
public sealed class Window : IDisposable
{
    // Round the letterboxed virtual screen the window shows black.
    static readonly Raylib_cs.Color Letterbox = new(0, 0, 0, 255);

    bool closed;
    bool closeRequested;

    Window() { }

    /// <summary>Opens the window, or throws with the reason when there is no display to open it on.</summary>
    public static Window Open(string title)
    {
        DisplayProbe.RequireDisplay();

        RaylibLog.KeepToWarnings();
        // No multisampling: under the software GL of a display-less machine it alone costs about
        // 3 ms a frame at 540 x 960, half the frame budget.
        SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        InitWindow(WindowSize.DefaultWidth, WindowSize.DefaultHeight, title);
        if (!IsWindowReady())
            throw new InvalidOperationException("Raylib could not open a window (no OpenGL driver or X server?).");

        int monitor = GetCurrentMonitor();
        var (width, height) = WindowSize.Fit(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (width != WindowSize.DefaultWidth || height != WindowSize.DefaultHeight)
        {
            SetWindowSize(width, height);
            var corner = GetMonitorPosition(monitor);
            SetWindowPosition((int)corner.X + (GetMonitorWidth(monitor) - width) / 2, (int)corner.Y + (GetMonitorHeight(monitor) - height) / 2);
        }
        SetWindowMinSize(WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        // FramePacer keeps the frame rate, polling input while it waits; Raylib would only sleep.
        SetTargetFPS(0);
        // Escape is the game's back key; Raylib would otherwise close on it.
        SetExitKey(Raylib_cs.KeyboardKey.Null);
        return new Window();
    }

    /// <summary>
    /// True once the user asked to close (the title bar's button, a window manager's request).
    /// Escape is the game's back key, not a close.
    /// </summary>
    public bool CloseRequested => closeRequested || WindowShouldClose();

    /// <summary>
    /// Call after every input poll: each poll reports a close request once and then clears it, so
    /// a request seen by one of several polls in a frame is kept here until the frame reads it.
    /// </summary>
    public void Latch() => closeRequested |= WindowShouldClose();

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    /// <summary>Starts a frame's drawing on the back buffer, cleared to the letterbox black.</summary>
    public void BeginFrame()
    {
        BeginDrawing();
        ClearBackground(Letterbox);
    }

    /// <summary>Ends the frame's drawing and shows it; showing polls input, so a close request is latched after it.</summary>
    public void EndFrame()
    {
        EndDrawing();
        Latch();
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        CloseWindow();
    }
}
