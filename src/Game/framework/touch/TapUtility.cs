namespace Dravon;

/// <summary>Reads the first touch of the frame.</summary>
public static class TapUtility
{
    /// <summary>The phase of the first touch, or None when no finger is down.</summary>
    public static TouchInfo GetTouchInfo() => Input.touchCount == 0 ? TouchInfo.None : (TouchInfo)(int)Input.GetTouch(0).phase;
}
