using System.Threading;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Holds each frame to <see cref="Application.targetFrameRate"/>, polling input about every
/// millisecond while it waits, so presses shorter than a frame are still seen by
/// <see cref="MouseTouchInput.Latch"/>, and a close request by <see cref="Window.Latch"/>.
/// Raylib's own frame wait is off (target 0).
/// </summary>
public sealed class FramePacer
{
    readonly MouseTouchInput input;
    readonly Window window;
    double frameStart = GetTime();

    public FramePacer(MouseTouchInput input, Window window)
    {
        this.input = input;
        this.window = window;
    }

    /// <summary>Seconds since the previous call: the real step of the frame now starting.</summary>
    public float WaitForNextFrame()
    {
        double next = frameStart + 1.0 / Math.Max(1, Application.targetFrameRate);
        while (true)
        {
            PollInputEvents();
            input.Latch();
            window.Latch();
            if (GetTime() >= next) break;
            Thread.Sleep(1);
        }
        double now = GetTime();
        float step = (float)(now - frameStart);
        frameStart = now;
        return step;
    }
}
