using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The 3D chest inside a chest button. Prepared, it shrinks to nothing; set up, it grows back to
/// its authored scale while making one turn about its up axis; opened, its cover flies along a
/// Bezier path from the chest to <see cref="coverEndPoint"/>, turning to face that point's way.
/// Nothing flies the cover back.
/// </summary>
public sealed class ChestBox : MapObject
{
    const float PopInSeconds = 0.5f;
    const float SpinSeconds = 1f;
    const float CoverFlightSeconds = 0.25f;
    const float AfterFlightSeconds = 0.2f;
    static readonly Vector3 SpinStart = new(0f, 360f, 0f);

    public Transform coverEndPoint = null!;
    public MapObject cover = null!;
    public Vector3 initScale;

    bool prepared;
    Coroutine? lerpMoveCor;
    readonly List<Vector3> posList = new(3);
    readonly List<Vector3> directList = new(3);
    Action<AnimationCurve?, float>? flightStep;

    /// <summary>Shrinks the chest away; the scale it grows back to is the one it had at its first prepare, so preparing twice never loses it.</summary>
    public void Prepare()
    {
        if (!prepared) initScale = MyScale;
        prepared = true;
        MyScale = Vector3.Zero;
    }

    /// <summary>The pop-in: the scale grows back and the chest turns once; both go on after the routine's frame.</summary>
    public IEnumerator SetUp()
    {
        ChangeScale(Vector3.Zero, initScale, PopInSeconds, null);
        // Euler angles blend one by one, so 360 to 0 about y is one whole turn.
        startRotation = SpinStart;
        endRotation = Vector3.Zero;
        rotationCor = RestartChannel(rotationCor, rotationCurve, SpinSeconds, UpdateLocalRotation, null);
        yield return null;
    }

    /// <summary>The cover's flight; it always takes a quarter second, whatever is asked.</summary>
    public IEnumerator Open(float duration)
    {
        LerpMove(null, coverEndPoint, movementCurve, CoverFlightSeconds, null);
        yield return new WaitForSeconds(AfterFlightSeconds);
    }

    public void LerpMove(Transform? middle, Transform end, float duration, Action? onFinish) =>
        LerpMove(middle, end, null, duration, onFinish);

    /// <summary>From the chest through <paramref name="middle"/> (or the halfway point) to <paramref name="end"/>.</summary>
    public void LerpMove(Transform? middle, Transform end, AnimationCurve? curve, float duration, Action? onFinish)
    {
        Vector3 from = MyWorldPos, facing = MyForward;
        posList.Clear();
        posList.Add(from);
        posList.Add(middle ? middle.position : (from + end.position) * 0.5f);
        posList.Add(end.position);
        directList.Clear();
        directList.Add(facing);
        directList.Add(middle ? middle.forward : (facing + end.forward) * 0.5f);
        directList.Add(end.forward);
        StopCoroutine(lerpMoveCor);
        flightStep ??= LerpMove;
        lerpMoveCor = StartCoroutine(RunTween(CurveTween.AtLeast(duration), curve, flightStep, onFinish));
    }

    /// <summary>One step of the cover's flight.</summary>
    public void LerpMove(AnimationCurve? curve, float rate)
    {
        if (curve != null) rate = curve.Evaluate(rate);
        cover.MyWorldPos = DravonMath.CalcBezierPos(posList, rate);
        cover.Look(DravonMath.CalcBezierPos(directList, rate));
    }
}
