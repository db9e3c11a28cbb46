namespace Dravon;

/// <summary>
/// The one finger the game is played with: the phase and screen position of the first touch of
/// the frame, and the camera rays and points under it. Every finger-driven step polls it once a frame.
/// </summary>
public static class TapUtility
{
    /// <summary>The last touch position <see cref="GetTouchPosition"/> read, in screen pixels.</summary>
    public static Vector2 TouchPos { get; private set; }

    /// <summary>The first touch's phase; None when no finger is down.</summary>
    public static TouchInfo GetTouchInfo() => Input.touchCount == 0 ? TouchInfo.None : (TouchInfo)(int)Input.GetTouch(0).phase;

    /// <summary>The first touch's position in screen pixels, kept in <see cref="TouchPos"/>; zero when no finger is down.</summary>
    public static Vector2 GetTouchPosition()
    {
        if (Input.touchCount == 0) return Vector2.Zero;
        TouchPos = Input.GetTouch(0).position;
        return TouchPos;
    }

    public static Vector2 GetDistance(Vector2 basePos, Vector2 currentPos) => currentPos - basePos;

    public static Ray GetRay(Camera targetCamera) => targetCamera.ScreenPointToRay(new Vector3(GetTouchPosition(), 0f));

    /// <summary>The world point under the touch, <paramref name="depth"/> in front of the camera.</summary>
    public static Vector3 GetTouchWorldPosition(Camera targetCamera, float depth) =>
        targetCamera.ScreenToWorldPoint(new Vector3(GetTouchPosition(), depth));

    public static Vector2 GetTouchViewportPosition(Camera targetCamera)
    {
        Vector3 viewport = targetCamera.WorldToViewportPoint(GetTouchWorldPosition(targetCamera, 0f));
        return new Vector2(viewport.X, viewport.Y);
    }
}
