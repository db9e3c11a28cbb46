namespace Engine;

/// <summary>
/// What an <see cref="IInputSource"/> reports for one frame: which mouse buttons and keys are
/// held and where the pointer is, in virtual pixels. Presses and releases are derived from it.
/// </summary>
public sealed class InputState
{
    public const int MouseButtonCount = 3;

    readonly bool[] buttons = new bool[MouseButtonCount];
    readonly bool[] keys = new bool[Enum.GetValues<KeyCode>().Length];

    public Vector2 pointerPosition { get; set; }

    public bool IsButtonHeld(int button) => button >= 0 && button < MouseButtonCount && buttons[button];

    public void SetButtonHeld(int button, bool held) => buttons[button] = held;

    public bool IsKeyHeld(KeyCode key) => keys[(int)key];

    public void SetKeyHeld(KeyCode key, bool held) => keys[(int)key] = held;

    internal void CopyFrom(InputState other)
    {
        pointerPosition = other.pointerPosition;
        Array.Copy(other.buttons, buttons, buttons.Length);
        Array.Copy(other.keys, keys, keys.Length);
    }

    internal void Clear()
    {
        pointerPosition = Vector2.Zero;
        Array.Clear(buttons);
        Array.Clear(keys);
    }
}
