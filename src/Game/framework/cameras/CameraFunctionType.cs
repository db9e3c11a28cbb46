namespace Dravon;

/// <summary>The timed camera effects a <see cref="CameraAction"/> holds, one of each.</summary>
public enum CameraFunctionType
{
    ZOOM_IN = 0,
    ZOOM_OUT = 1,
    SHAKE = 2,
}
