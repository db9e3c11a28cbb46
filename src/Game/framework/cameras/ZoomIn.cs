namespace Dravon;

/// <summary>Narrows the camera's view; on screens taller than 16:9 it starts from a 50-degree view.</summary>
public sealed class ZoomIn : CameraZoom
{
    // Height over width of a 16:9 portrait screen; taller ones need a narrower view.
    const float TallScreenRatio = 1.7777778f;
    const float TallScreenFieldOfView = 50f;

    public ZoomIn() : base(CameraFunctionType.ZOOM_IN) { }

    public override void OnCreated()
    {
        base.OnCreated();
        if ((float)Screen.height / Screen.width > TallScreenRatio) targetCamera!.fieldOfView = TallScreenFieldOfView;
        startSize = targetCamera!.fieldOfView;
    }
}
