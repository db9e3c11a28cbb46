/*
 * Carries the paddle along a three-point Bezier curve, running the same curve arithmetic over
 * positions and over forward directions. The MoveTo methods only choose the points; the long
 * LerpMove takes the present pose as the start, fills the two lists and starts a tween that calls
 * the short LerpMove with the progress. Both lists are shared by all these moves, so a new move
 * has to stop the running one.
 */
using Dravon;

namespace Pizza;

/// <summary>
/// The pizza paddle: it carries the dough from the table into the oven and back along Bezier
/// curves for place and direction, and holds the take-out handle that pulls the pizza out.
/// </summary>
public class PizzaMover : MapObject
{
    public Transform diningPoint = null!;
    public Transform kamadoMiddlePoint = null!;
    public Transform kamadoPoint = null!;
    public AnimationCurve? toKamdaCurve;

    MoverHandle moverHandle = null!;
    Vector3 orgPos;
    Coroutine? lerpMoveCor;
    readonly List<Vector3> posList = new();
    readonly List<Vector3> directList = new();

    public MoverHandle MyHandle => moverHandle;

    public override void OnCreated()
    {
        base.OnCreated();
        moverHandle = GetComponent<MoverHandle>()!;
        orgPos = MyWorldPos;
    }

    public void MoveToDining(Action? onFinish, float duration)
    {
        // Only the place is reset; the direction turns from whatever it is now. LerpMove reads the
        // start pose, so this must come first.
        MyWorldPos = orgPos;
        LerpMove(null, diningPoint, null, duration, onFinish);
    }

    public void MoveToKama(float duration, Action? onFinish) => LerpMove(kamadoMiddlePoint, kamadoPoint, null, duration, onFinish);

    public void MoveToKama(float duration, bool useAnimationCurve, Action? onFinish) =>
        LerpMove(kamadoMiddlePoint, kamadoPoint, useAnimationCurve ? toKamdaCurve : null, duration, onFinish);

    public void MoveToKamaFromTheMiddle(float duration, Action? onFinish)
    {
        StopCoroutine(lerpMoveCor);
        MyWorldPos = (kamadoMiddlePoint.position + kamadoPoint.position) * 0.5f;
        MyForward = (kamadoMiddlePoint.forward + kamadoPoint.forward) * 0.5f;
        LerpMove(null, kamadoPoint, null, duration, onFinish);
    }

    public void LerpMove(Transform? middleTrans, Transform endTrans, AnimationCurve? curve, float duration, Action? onFinish)
    {
        posList.Clear();
        directList.Clear();
        posList.Add(MyWorldPos);
        directList.Add(MyForward);
        // Without a middle point the control point is the midpoint, which keeps the path straight:
        // between 0 and 4 it is 2.
        posList.Add(middleTrans ? middleTrans!.position : (MyWorldPos + endTrans.position) * 0.5f);
        directList.Add(middleTrans ? middleTrans!.forward : (MyForward + endTrans.forward) * 0.5f);
        posList.Add(endTrans.position);
        directList.Add(endTrans.forward);
        StopCoroutine(lerpMoveCor);
        StopCoroutine(movementCor);
        // A zero or negative duration becomes MinimumDuration, so onFinish still goes through the
        // tween.
        lerpMoveCor = StartCoroutine(RunTween(duration > 0f ? duration : MinimumDuration, curve, LerpMove, onFinish));
    }

    public void LerpMove(AnimationCurve? animationCurve, float currentRate)
    {
        float t = CurveTween.Share(animationCurve, currentRate);
        MyWorldPos = DravonMath.CalcBezierPos(posList, t);
        MyForward = DravonMath.CalcBezierPos(directList, t);
    }
}
