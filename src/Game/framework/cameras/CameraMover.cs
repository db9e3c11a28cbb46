using Dravon;

namespace Pizza;

/// <summary>
/// The rig that carries the main camera between the kitchen's views. A move swings along Bezier
/// curves through its start, its middle points and its end, for the place and the viewing direction
/// together, on scaled frame time; one move runs at a time and a new one replaces it without its
/// callback. A jump sets place and direction at once and leaves a running move going, whose next
/// step then overwrites it. Field-of-view changes go through the view fitter and run on unscaled
/// time. The rig registers itself with the camera provider when created and does nothing else then.
/// </summary>
public sealed class CameraMover : MapObject
{
    // Fast enough to land within the first frame, as a jump would.
    const float InstantFocusSeconds = 0.01f;

    public ViewFitter viewFitter = null!;
    public Transform homePoint = null!;
    public Transform itemViewerPoint = null!;
    public Transform placePoint = null!;
    public Transform onlyCheesePoint = null!;
    public Transform kamadoMiddlePoint = null!;
    public Transform kamadoPoint = null!;
    public Transform lookinPoint = null!;
    public Transform lookBakeMiddlePizzaPoint = null!;
    public Transform lookBakePizzaPoint = null!;
    public Transform goalPoint = null!;
    public Transform chestRoomPoint = null!;
    /// <summary>The easing of the moves to home, table, cheese view and chest room.</summary>
    public AnimationCurve? movingCurveToPlace;

    Coroutine? lerpMoveCor;
    // Made once, so a move makes no delegate.
    Action<AnimationCurve?, float>? lerpStep;
    readonly BezierRoute route = new();
    readonly List<Transform> middles = new();
    readonly float[] zoomConditions = new float[2];

    public override void OnCreated()
    {
        var provider = CameraProvider.Instance;
        if (provider) provider.ResistMover(this);
    }

    // ---- core moves ----

    /// <summary>Through one middle point; without one, the middle is halfway between the rig and the end.</summary>
    public void LerpMove(Transform? middleTrans, Transform endTrans, AnimationCurve? curve, float duration, Action? onFinish)
    {
        route.Begin(MyWorldPos, MyForward);
        route.Through(middleTrans, endTrans);
        StartMove(endTrans, curve, duration, onFinish);
    }

    public void LerpMove(Transform? middleTrans, Transform endTrans, float duration, Action? onFinish) =>
        LerpMove(middleTrans, endTrans, null, duration, onFinish);

    public void LerpMoveByMiddles(List<Transform> middleList, Transform endTrans, float duration, Action? onFinish, AnimationCurve? curve)
    {
        route.Begin(MyWorldPos, MyForward);
        for (int i = 0; i < middleList.Count; i++) route.Through(middleList[i]);
        StartMove(endTrans, curve, duration, onFinish);
    }

    /// <summary>One step of the running move at this rate.</summary>
    public void LerpMove(AnimationCurve? animationCurve, float currentRate)
    {
        float t = CurveTween.Share(animationCurve, currentRate);
        MyWorldPos = route.PlaceAt(t);
        Look(route.FacingAt(t));
    }

    // ---- named moves ----

    public void MoveToHome(float duration, Action? onFinish)
    {
        LerpMove(null, homePoint, movingCurveToPlace, duration, onFinish);
        viewFitter.ChangeToRoomView(duration);
    }

    public void MoveToHomeInTheMoment(Action? onFinish)
    {
        JumpTo(homePoint);
        viewFitter.ChangeToRoomView(0f);
        onFinish?.Invoke();
    }

    public void MoveToItemViewer()
    {
        JumpTo(itemViewerPoint);
        viewFitter.Focus(InstantFocusSeconds);
    }

    public void MoveToChestRoom(float duration) => LerpMove(null, chestRoomPoint, movingCurveToPlace, duration, null);

    /// <summary>A duration of zero or less jumps to the table and never calls back.</summary>
    public void MoveToPlace(float duration, Action? onFinish)
    {
        if (duration <= 0f)
        {
            JumpTo(placePoint);
            viewFitter.Focus(InstantFocusSeconds);
            return;
        }
        LerpMove(null, placePoint, movingCurveToPlace, duration, onFinish);
        viewFitter.Focus(duration);
    }

    /// <summary>Widens the view to the fitted one plus <paramref name="amount"/> degrees.</summary>
    public void ZoomOut(float duration, int amount)
    {
        var provider = CameraProvider.Instance;
        if (!provider) return;
        zoomConditions[0] = duration;
        zoomConditions[1] = amount + viewFitter.OrgView;
        provider.PlayAction(CameraFunctionType.ZOOM_OUT, zoomConditions);
    }

    public void MoveToMiddlePlace(float duration, Action? onFinish) =>
        LerpMove(null, onlyCheesePoint, movingCurveToPlace, duration, onFinish);

    public void MoveToKamado(float duration, Action? onFinish) => LerpMove(kamadoMiddlePoint, kamadoPoint, duration, onFinish);

    public void LookInKamado(float duration, Action? onFinish) => LerpMove(null, lookinPoint, duration, onFinish);

    public void MoveToGoal(float duration, Action? onFinish) => LerpMove(lookBakeMiddlePizzaPoint, goalPoint, duration, onFinish);

    public void MoveToGoalInTheMoment() => JumpTo(goalPoint);

    public void MoveInKamado(float duration, Action? onFinish) =>
        LerpMove(lookBakeMiddlePizzaPoint, lookBakePizzaPoint, duration, onFinish);

    public void MoveInKamadoDirect(float duration, Action? onFinish)
    {
        middles.Clear();
        middles.Add(kamadoMiddlePoint);
        middles.Add(lookBakeMiddlePizzaPoint);
        LerpMoveByMiddles(middles, lookBakePizzaPoint, duration, onFinish, null);
    }

    public void MoveInKamadoDirectByDirect(float duration, Action? onFinish) => MoveInKamadoDirect(duration, onFinish);

    public void MoveToKamadoInTheMoment() => JumpTo(lookBakePizzaPoint);

    // ---- helpers ----

    void StartMove(Transform endTrans, AnimationCurve? curve, float duration, Action? onFinish)
    {
        route.Through(endTrans);
        lerpMoveCor = CurveTween.Restart(this, lerpMoveCor, CurveTween.AtLeast(duration), curve, lerpStep ??= LerpMove, onFinish);
    }

    void JumpTo(Transform point)
    {
        MyWorldPos = point.position;
        Look(point.forward);
    }
}
