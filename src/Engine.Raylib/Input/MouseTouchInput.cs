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
/// </summary>
public sealed class MouseTouchInput : IInputSource, IDisposable
{
    readonly VirtualScreen screen;
    readonly X11ButtonPresses? rawPresses = X11ButtonPresses.TryOpen();
    bool leftLatched;
    bool escapeLatched;

    public MouseTouchInput(VirtualScreen screen) => this.screen = screen;

    /// <summary>Call after each input poll: remembers presses until the next sample.</summary>
    public void Latch()
    {
        leftLatched |= IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        // Raw presses come from anywhere on the desktop: only those over the window count.
        if (rawPresses != null && rawPresses.Pressed() && IsCursorOnScreen()) leftLatched = true;
        escapeLatched |= IsKeyDown(Raylib_cs.KeyboardKey.Escape);
    }

    public void Dispose() => rawPresses?.Dispose();

    public void Sample(InputState state)
    {
        Latch();
        state.pointerPosition = screen.ToVirtual(GetMousePosition());
        state.SetButtonHeld(0, leftLatched);
        state.SetButtonHeld(1, IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        state.SetButtonHeld(2, IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        state.SetKeyHeld(KeyCode.Escape, escapeLatched);
        state.SetKeyHeld(KeyCode.Space, IsKeyDown(Raylib_cs.KeyboardKey.Space));
        state.SetKeyHeld(KeyCode.Return, IsKeyDown(Raylib_cs.KeyboardKey.Enter));
        leftLatched = false;
        escapeLatched = false;
    }
}
