using System.Threading;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Holds each frame to <see cref="Application.targetFrameRate"/>, polling input about every
/// millisecond while it waits, so presses shorter than a frame are still seen by
/// <see cref="MouseTouchInput.Latch"/>. Raylib's own frame wait is off (target 0).
/// </summary>
public sealed class FramePacer
{
    readonly MouseTouchInput input;
    double frameStart = GetTime();

    public FramePacer(MouseTouchInput input) => this.input = input;

    /// <summary>Seconds since the previous call: the real step of the frame now starting.</summary>
    public float WaitForNextFrame()
    {
        double next = frameStart + 1.0 / Math.Max(1, Application.targetFrameRate);
        while (true)
        {
            PollInputEvents();
            input.Latch();
            if (GetTime() >= next) break;
            Thread.Sleep(1);
        }
        double now = GetTime();
        float step = (float)(now - frameStart);
        frameStart = now;
        return step;
    }
}
