using Dravon;

namespace Pizza;

/// <summary>
/// The camera's field-of-view fitter: its fitted view and the kitchen's two zoom presets, played
/// through the camera provider's zoom effects.
/// </summary>
public sealed class ViewFitter : Behaviour
{
    const float RoomView = 58f;
    const int DurationIndex = 0, ViewIndex = 1;

    readonly float[] conditions = new float[2];

    /// <summary>The field of view in degrees after fitting.</summary>
    public float OrgView { get; private set; }

    public override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera) OrgView = camera.fieldOfView;
    }

    public void ChangeToRoomView(float duration) => Zoom(CameraFunctionType.ZOOM_OUT, duration, RoomView);

    public void Focus(float duration) => Zoom(CameraFunctionType.ZOOM_IN, duration, OrgView);

    void Zoom(CameraFunctionType type, float duration, float view)
    {
        var provider = CameraProvider.Instance;
        if (!provider) return;
        conditions[DurationIndex] = duration;
        conditions[ViewIndex] = view;
        provider.PlayAction(type, conditions);
    }
}
