using Dravon;

namespace Pizza;

/// <summary>
/// A sauce tube: selected, it slides in from the left and draws once it has arrived; each stroke
/// that meets the dough or its toppings starts a new line that follows the finger, ring by ring,
/// while the tube follows the finger over the dough and the table; released, it slides out to
/// the right and hides the tube. A still finger draws nothing. The base tool's touch-start piece
/// still counts each stroke, but the tube never shows the limit toast: drawing has no limit.
/// </summary>
public class BaseTubeSauceToppinger : BaseToppinger
{
    const float SlideDistance = 12f;
    const float SlideSeconds = 0.5f;
    const float RayLength = 30f;
    const float FollowRate = 15f;
    const float SpinDegreesPerSecond = 400f;
    static readonly Vector3 DisplayAt = new(-0.0925f, -0.0253f, 0.1454f);
    static readonly Vector3 DisplayAngles = new(-26.916f, -99.89f, 92.01701f);

    public MapObject? bottle;
    public Transform? bottleModel;
    public float lineWidth = 0.3f;
    public BaseTubeSauce? currentSauce;
    public bool showAnimation;
    public Vector3 departurePos;

    protected override bool ShowsLimitToast => false;

    public override void OnSelect()
    {
        base.OnSelect();
        if (bottle) bottle.Activate();
        canOperate = false;
        MoveWorldPos(new Vector3(-SlideDistance, 0f, 0f), Vector3.Zero, SlideSeconds, OnSlidIn);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        currentSauce = null;
        MoveWorldPos(MyWorldPos, MyWorldPos + new Vector3(SlideDistance, 0f, 0f), SlideSeconds, HideBottle);
    }

    /// <summary>A touch on the dough or its toppings begins a new line there; anywhere else no line is drawn until the finger reaches them.</summary>
    public override void OnTapStart()
    {
        base.OnTapStart();
        currentSauce = null;
        if (!Physics.Raycast(TapUtility.GetRay(Camera.main!), out var hit, RayLength, DrawMask())) return;
        canOperate = true;
        var piece = MySpanwer.Spawn();
        piece.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        currentSauce = piece.GetComponent<BaseTubeSauce>()!;
        currentSauce.lineWidth = lineWidth;
        currentSauce.ResetMesh();
        departurePos = hit.point;
    }

    /// <summary>True when the line grew under the finger this frame.</summary>
    public override bool OnTapping(float dt)
    {
        var ray = TapUtility.GetRay(Camera.main!);
        if (!Physics.Raycast(ray, out var hit, RayLength, DrawMask()))
        {
            if (Physics.Raycast(ray, out var table, RayLength, LayerMask.GetMask(StretchOperation.TableLayer))) UpdateModelPosition(table.point, false);
            return false;
        }
        if (DravonMath.IsTapOutUI()) return false;
        if (!currentSauce) OnTapStart();
        if (!currentSauce) return false;
        PutSauce(hit.point);
        UpdateModelPosition(hit.point, true);
        IsPutFirst = true;
        return true;
    }

    /// <summary>The finger lifted: the next stroke begins a new line.</summary>
    public override void OnTapEnd()
    {
        base.OnTapEnd();
        currentSauce = null;
    }

    /// <summary>
    /// Adds <paramref name="pos"/> to the line: a ring once the finger has moved at least the minimum
    /// step from the last one (from the stroke's start for the first two rings), halfway in height
    /// between the touch and the previous ring.
    /// </summary>
    public void PutSauce(Vector3 pos)
    {
        var line = currentSauce!;
        if (line.IsMakeMesh)
        {
            var prev = line.GetPrevPos();
            var centre = new Vector3(pos.X, Mathf.Lerp(pos.Y, prev.Y, 0.5f), pos.Z);
            if (Vector3.DistanceSquared(centre, prev) < BaseTubeSauce.MinStepSquared) return;
            line.AddPoint(centre, Vector3.Normalize(centre - prev));
            return;
        }
        if (Vector3.DistanceSquared(pos, departurePos) < BaseTubeSauce.MinStepSquared) return;
        var forward = Vector3.Normalize(pos - departurePos);
        line.SetFirstPoint(line.GetInfo(departurePos, forward));
        line.AddPoint(pos, forward);
    }

    /// <summary>The tube eases toward <paramref name="putPos"/>, its model spinning while it draws.</summary>
    public void UpdateModelPosition(Vector3 putPos, bool isDraw)
    {
        if (!bottle) return;
        bottle.MyWorldPos = Vector3.Lerp(bottle.MyWorldPos, putPos, Time.deltaTime * FollowRate);
        if (!isDraw || !showAnimation || !bottleModel) return;
        var angles = bottleModel.localEulerAngles;
        bottleModel.localEulerAngles = new Vector3(angles.X, angles.Y + Time.deltaTime * SpinDegreesPerSecond, angles.Z);
    }

    public override Object? DisplayObject() => bottle ? bottle.gameObject : null;

    public override Vector3 DisplayPosition() => DisplayAt;

    public override Vector3 DisplayRotation() => DisplayAngles;

    static int DrawMask() => LayerMask.GetMask(StretchOperation.DoughLayer, BaseTopping.ToppingLayer);

    void OnSlidIn() => canOperate = true;

    void HideBottle()
    {
        if (bottle) bottle.Deactivate();
    }
}
