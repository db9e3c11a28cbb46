namespace Dravon;

/// <summary>
/// The main camera's manager: it hands out the camera rig (which registers itself when created),
/// the tracker, the timed camera effects and conversions between viewport, world and screen points.
/// The frame-edge helpers read the world at depth 0, which only means something for an orthographic
/// camera.
/// </summary>
public sealed class CameraProvider : SingletonComponent<CameraProvider>
{
    CameraAction? action;
    Camera? mainCamera;

    public Pizza.CameraMover? MyMover { get; private set; }

    public TargetTracker? Tracker { get; set; }

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        mainCamera = GetComponent<Camera>();
        action = GetComponent<CameraAction>();
        // The effects need a holder; a camera authored without one still shakes and zooms.
        if (!action) action = gameObject.AddComponent<CameraAction>();
    }

    public void ResistMover(Pizza.CameraMover _mover) => MyMover = _mover;

    public void UpdateTracker(TargetTracker newTracker) => Tracker = newTracker;

    public void UpdateIsTracking(bool isTrack)
    {
        if (Tracker) Tracker.UpdateIsTrack(isTrack);
    }

    // ---- effects ----

    public void PlayAction(CameraFunctionType functionType) => action!.PlayAction(functionType);

    public void PlayAction(CameraFunctionType functionType, float[] conditions) => action!.PlayAction(functionType, conditions);

    public void StopAction(CameraFunctionType functionType) => action!.StopAction(functionType);

    // ---- conversions ----

    public Vector2 GetWorldPos(Vector2 viewPoint)
    {
        Vector3 world = mainCamera!.ViewportToWorldPoint(new Vector3(viewPoint, 0f));
        return new Vector2(world.X, world.Y);
    }

    public Vector3 GetScreenPos(Vector3 worldPos) => mainCamera!.WorldToScreenPoint(worldPos);

    public Vector3 GetViewportPos(Vector3 worldPos) => mainCamera!.WorldToViewportPoint(worldPos);

    public float GetBottomFramePos() => GetWorldPos(Vector2.Zero).Y;

    public float GetLeftFramePos() => GetWorldPos(Vector2.Zero).X;

    public float GetRightFramePos() => GetWorldPos(Vector2.One).X;

    public float GetTopFramePos() => GetWorldPos(Vector2.One).Y;

    public Vector2 GetCenterPos() => GetWorldPos(new Vector2(0.5f, 0.5f));

    public bool CheckUpFrameOut(float y, float margin) => y > GetTopFramePos() + margin;
}
