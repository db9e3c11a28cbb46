namespace Engine;

/// <summary>
/// Input as the game reads it. The left mouse button (or the scripted pointer) is finger 0:
/// Began on the frame it goes down, Moved or Stationary while held, Ended on the frame it comes up.
/// Sampled once a frame from the current <see cref="IInputSource"/>.
/// </summary>
public static class Input
{
    static readonly KeyCode[] allKeys = Enum.GetValues<KeyCode>();
    static readonly InputState previous = new();
    static readonly InputState current = new();
    static IInputSource? source;
    static Touch touch;
    static bool hasTouch;

    public static int touchCount => hasTouch ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || !hasTouch) throw new ArgumentOutOfRangeException(nameof(index), index, "No touch with that index.");
        return touch;
    }

    public static Vector3 mousePosition => new(current.pointerPosition, 0f);

    public static bool GetMouseButton(int button) => current.IsButtonHeld(button);

    public static bool GetMouseButtonDown(int button) => current.IsButtonHeld(button) && !previous.IsButtonHeld(button);

    public static bool GetMouseButtonUp(int button) => !current.IsButtonHeld(button) && previous.IsButtonHeld(button);

    public static bool GetKey(KeyCode key) => current.IsKeyHeld(key);

    public static bool GetKeyDown(KeyCode key) => current.IsKeyHeld(key) && !previous.IsKeyHeld(key);

    public static bool GetKeyUp(KeyCode key) => !current.IsKeyHeld(key) && previous.IsKeyHeld(key);

    /// <summary>A key or mouse button went down this frame.</summary>
    public static bool anyKeyDown
    {
        get
        {
            for (int button = 0; button < InputState.MouseButtonCount; button++)
                if (GetMouseButtonDown(button)) return true;
            foreach (var key in allKeys)
                if (key != KeyCode.None && GetKeyDown(key)) return true;
            return false;
        }
    }

    /// <summary>The window or host sets where input comes from; null means nothing is ever pressed.</summary>
    public static void SetSource(IInputSource? inputSource) => source = inputSource;

    internal static void Sample()
    {
        previous.CopyFrom(current);
        source?.Sample(current);
        bool wasDown = previous.IsButtonHeld(0);
        bool isDown = current.IsButtonHeld(0);
        hasTouch = wasDown || isDown;
        if (!hasTouch) return;
        Vector2 delta = isDown && wasDown ? current.pointerPosition - previous.pointerPosition : Vector2.Zero;
        TouchPhase phase = !wasDown ? TouchPhase.Began
            : !isDown ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        touch = new Touch(0, current.pointerPosition, delta, phase);
    }

    internal static void Reset()
    {
        previous.Clear();
        current.Clear();
        source = null;
        hasTouch = false;
        touch = default;
    }
}
