/*
 * Plays the inherited zoom as the ZOOM_OUT effect.
 */
namespace Dravon;

/// <summary>Widens the camera's view.</summary>
public sealed class ZoomOut : CameraZoom
{
    public ZoomOut() : base(CameraFunctionType.ZOOM_OUT) { }

    public override void OnCreated()
    {
        base.OnCreated();
        // Stands until PlayAction starts a zoom and overwrites it.
        endSize = targetCamera!.fieldOfView;
    }
}
