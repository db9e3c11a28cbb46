namespace Dravon;

/// <summary>The first touch of the frame as a phase and a screen position, polled once a frame by every finger-driven step.</summary>
public static class TapUtility
{
    public static TouchInfo GetTouchInfo() => Input.touchCount > 0 ? (TouchInfo)(int)Input.GetTouch(0).phase : TouchInfo.None;

    /// <summary>The first touch's position in screen pixels; zero without a touch.</summary>
    public static Vector2 GetTouchPosition() => Input.touchCount > 0 ? Input.GetTouch(0).position : Vector2.Zero;
}
