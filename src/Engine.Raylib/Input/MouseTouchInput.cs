using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The mouse as the engine's first touch: the left button held is the finger down, its position
/// mapped into virtual pixels. Raylib only keeps the latest button state, so a click shorter
/// than a frame would vanish: <see cref="Latch"/> runs after every extra input poll between frames
/// (see <see cref="FramePacer"/>) and remembers a press, which the next sample reports held for
/// that frame; the game then sees Began, and Ended on the frame after. On X11 the server's raw
/// presses are counted too, for clicks shorter than a poll (synthetic ones). Escape (the back key)
/// is latched the same way; Space and Return pass through.
/// Once the button is up, the touch stays where the button was last seen held until its Ended
/// frame: a pointer moved on right after letting go (in the same poll, or while a frame was drawn
/// and nothing polled) must not carry the release, or a click's press, off the button it was on.
/// </summary>
public sealed class MouseTouchInput : IInputSource, IDisposable
{
    readonly VirtualScreen screen;
    readonly X11ButtonPresses? rawPresses = X11ButtonPresses.TryOpen();
    bool leftLatched;
    bool escapeLatched;
    // Window pixels where the left button was last seen held; kept until the touch has ended.
    Vector2 heldAt;
    bool heldSeen;

    public MouseTouchInput(VirtualScreen screen) => this.screen = screen;

    /// <summary>Call after each input poll: remembers presses, and where the button was held, until the next sample.</summary>
    public void Latch()
    {
        if (IsMouseButtonDown(Raylib_cs.MouseButton.Left))
        {
            leftLatched = true;
            heldAt = GetMousePosition();
            heldSeen = true;
        }
        // Raw presses come from anywhere on the desktop: only those over the window count.
        if (rawPresses != null && rawPresses.Pressed() && IsCursorOnScreen()) leftLatched = true;
        escapeLatched |= IsKeyDown(Raylib_cs.KeyboardKey.Escape);
    }

    public void Dispose() => rawPresses?.Dispose();

    public void Sample(InputState state)
    {
        Latch();
        bool upNow = !IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        // A press only the raw events saw was never held in a poll: it has no better place than the pointer's.
        state.pointerPosition = screen.ToVirtual(upNow && heldSeen ? heldAt : GetMousePosition());
        state.SetButtonHeld(0, leftLatched);
        // Not held this frame: the touch ends here, and the next press is placed afresh.
        if (!leftLatched) heldSeen = false;
        state.SetButtonHeld(1, IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        state.SetButtonHeld(2, IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        state.SetKeyHeld(KeyCode.Escape, escapeLatched);
        state.SetKeyHeld(KeyCode.Space, IsKeyDown(Raylib_cs.KeyboardKey.Space));
        state.SetKeyHeld(KeyCode.Return, IsKeyDown(Raylib_cs.KeyboardKey.Enter));
        leftLatched = false;
        escapeLatched = false;
    }
}
