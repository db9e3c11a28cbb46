using System.Threading;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Holds each frame to <see cref="Application.targetFrameRate"/>, polling input about every
/// millisecond while it waits, so presses shorter than a frame are still seen by
/// <see cref="MouseTouchInput.Latch"/>, and a close request by <see cref="Window.Latch"/>.
/// Raylib's own frame wait is off (target 0).
/// Frames are due on a fixed timeline rather than a period after the last one ended, so a sleep
/// that overshoots is made up by the next frame instead of slowing every frame; the last
/// stretch before a deadline yields instead of sleeping, as a sleep may take longer than asked.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Below this much time left a sleep could overshoot the deadline.</summary>
    const double SleepMargin = 0.002;

    readonly MouseTouchInput input;
    readonly Window window;
    double frameStart = GetTime();
    double due = GetTime();

    public FramePacer(MouseTouchInput input, Window window)
    {
        this.input = input;
        this.window = window;
    }

    /// <summary>Seconds since the previous call: the real step of the frame now starting.</summary>
    public float WaitForNextFrame()
    {
        double period = 1.0 / Math.Max(1, Application.targetFrameRate);
        due += period;
        // A frame that ran late starts the timeline again rather than rushing frames to catch up.
        if (GetTime() > due + period) due = GetTime();
        while (true)
        {
            PollInputEvents();
            input.Latch();
            window.Latch();
            double left = due - GetTime();
            if (left <= 0) break;
            if (left > SleepMargin) Thread.Sleep(1);
            else Thread.Yield();
        }
        double now = GetTime();
        float step = (float)(now - frameStart);
        frameStart = now;
        return step;
    }
}
