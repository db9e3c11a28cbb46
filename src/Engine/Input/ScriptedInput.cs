namespace Engine;

/// <summary>
/// Input for headless hosts, played back in order. A frame takes the queued steps up to and
/// including the first press or release, so a press and release queued together show as Began
/// on one frame and Ended on the next; a key press is held for exactly one frame, and up for at least one before it is pressed again.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    enum Kind { Press, MoveTo, Release, KeyPress }

    readonly Queue<(Kind kind, Vector2 point, KeyCode key)> steps = new();
    List<KeyCode> heldKeys = new();
    List<KeyCode> releasedKeys = new();

    public void Press(Vector2 point) => steps.Enqueue((Kind.Press, point, KeyCode.None));

    public void MoveTo(Vector2 point) => steps.Enqueue((Kind.MoveTo, point, KeyCode.None));

    public void Release() => steps.Enqueue((Kind.Release, Vector2.Zero, KeyCode.None));

    public void KeyPress(KeyCode key) => steps.Enqueue((Kind.KeyPress, Vector2.Zero, key));

    public void Sample(InputState state)
    {
        // Keys held last frame come up now, and a key pressed again waits a frame so it reads as a new press.
        (releasedKeys, heldKeys) = (heldKeys, releasedKeys);
        heldKeys.Clear();
        foreach (var key in releasedKeys) state.SetKeyHeld(key, false);
        while (steps.Count > 0)
        {
            var (kind, point, key) = steps.Peek();
            if (kind == Kind.KeyPress && (heldKeys.Contains(key) || releasedKeys.Contains(key))) return;
            steps.Dequeue();
            switch (kind)
            {
                case Kind.MoveTo:
                    state.pointerPosition = point;
                    break;
                case Kind.KeyPress:
                    state.SetKeyHeld(key, true);
                    heldKeys.Add(key);
                    break;
                case Kind.Press:
                    state.pointerPosition = point;
                    state.SetButtonHeld(0, true);
                    return;
                case Kind.Release:
                    state.SetButtonHeld(0, false);
                    return;
            }
        }
    }
}
