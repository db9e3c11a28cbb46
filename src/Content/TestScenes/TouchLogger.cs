namespace Content;

/// <summary>Logs the first touch of every frame it is present, for the window's input test.</summary>
public sealed class TouchLogger : Behaviour
{
    public override void Update()
    {
        if (Input.touchCount == 0) return;
        Touch touch = Input.GetTouch(0);
        Debug.Log($"touch {touch.phase} {touch.position.X:F0} {touch.position.Y:F0}");
    }
}
