using Dravon;

namespace Pizza;

/// <summary>
/// The oil bottle: selected, it slides in from the left and takes touches once it has arrived;
/// while the finger is held it hovers over the touch and lets a drop fall where the finger points
/// every 0.075 s, up to 150 drops; released, it slides out to the right and hides the bottle.
/// A limit that an order-mode judge gave is kept; the bottle's own is set only where none was.
/// </summary>
public class FluidToppinger : BaseToppinger
{
    public const float DropInterval = 0.075f;
    public const int Limit = 150;
    public const float BottleHeight = 4.5f;
    const float SlideDistance = 10f;
    const float SlideSeconds = 0.5f;
    const float FollowRate = 15f;
    static readonly Vector3 DisplayAt = new(-0.004f, -0.008f, 0.157f);
    static readonly Vector3 DisplayAngles = new(47.6f, 146.34f, 31.7f);

    public MapObject? bottle;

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
        MoveWorldPos(MyWorldPos, MyWorldPos + new Vector3(SlideDistance, 0f, 0f), SlideSeconds, HideBottle);
    }

    public override void OnTapStart()
    {
        base.OnTapStart();
        UpdateToppingTiming(DropInterval);
        if (!hasJudgeLimit) maxPuttingAmount = Limit;
    }

    /// <summary>The bottle follows the finger over anything the ray meets; a drop falls each interval over the dough (a judge point in order mode).</summary>
    public override bool OnTapping(float dt)
    {
        timer += dt;
        var ray = TapUtility.GetRay(Camera.main!);
        if (!Physics.Raycast(ray, out var first) || DravonMath.IsTapOutUI()) return false;
        UpdateModelPosition(first.point);
        if (timer < duration || count > maxPuttingAmount) return false;
        if (!PointOver(ray, first.point, out var at)) return false;
        var drop = MySpanwer.Spawn();
        drop.position = at;
        drop.GetComponent<BaseTopping>()!.Put();
        timer = 0f;
        count++;
        AfterPut();
        return true;
    }

    /// <summary>The bottle eases toward the point 4.5 above <paramref name="putPos"/>.</summary>
    public void UpdateModelPosition(Vector3 putPos)
    {
        if (!bottle) return;
        var target = new Vector3(putPos.X, BottleHeight, putPos.Z);
        bottle.MyWorldPos = Vector3.Lerp(bottle.MyWorldPos, target, FollowRate * Time.deltaTime);
    }

    public override Object? DisplayObject() => bottle ? bottle.gameObject : null;

    public override Vector3 DisplayPosition() => DisplayAt;

    public override Vector3 DisplayRotation() => DisplayAngles;

    void OnSlidIn()
    {
        canOperate = true;
        UpdateToppingTiming(DropInterval);
    }

    void HideBottle()
    {
        if (bottle) bottle.Deactivate();
    }
}
