using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The tool that spreads a sauce by drawing over the dough. Its life, in the order things come:
/// <list type="number">
/// <item><see cref="Prepare"/> once (the object is off);</item>
/// <item><see cref="OnSelect"/>: it slides in along X in 0.5 s and handles touches from then on;
/// a touch that begins over the dough's table makes sure the dough's front sauce layer is of this
/// sauce, and dragging paints the brush where the ray through the finger (150 pixels above it) meets
/// that layer, the tool and its trigger collider following;</item>
/// <item><see cref="OnRelease"/>: it slides out and switches off; selected again meanwhile, it comes back.</item>
/// </list>
/// The first painted frame makes the customer react, as a first piece does.
/// </summary>
public class BaseSauceSpreader : MapObject, IToppinger
{
    const float SlideDistance = 10f;
    const float SlideSeconds = 0.5f;
    const float TouchOffsetPixels = 150f;
    // Touches in the lowest share of the screen, where the bars are, do not paint.
    const float IgnoredBand = 0.3f;
    const float RayLength = 100f;
    const float LayerRadiusRate = 0.9f;
    static readonly Vector3 PoseLift = new(0f, 0.4f, 0f);
    const float PoseBack = 1.82f;
    static readonly Vector3 TiltAngles = new(15f, 0f, -30f);
    const float TiltSeconds = 0.15f;
    const float UprightSeconds = 0.25f;
    static readonly Vector3 DisplayPositionOffset = new(-0.0255f, -0.0238f, -0.0762f);
    static readonly Vector3 DisplayRotationAngles = new(-16.7f, 16.2f, 109.276f);

    public SauceBrush brush = new();
    public MapObject? myModel;
    public Collider? sauceTriggerCollider;
    public Texture? mainTex;
    public bool isPutFirst;
    public bool canOperate;
    public ToppingGroup group;
    public ToppingType type;
    public CookMode cookMode;
    Coroutine? operateCor;
    public Camera? mainCamera;
    // Whether the touch under way began over the dough's table, so it paints in this sauce's layer.
    bool touchOnTable;

    // ---- the tool as its callers see it ----

    void IToppinger.Prepare(ToppingGroup group, ToppingType type, float weight) => Prepare(group, type, weight);

    void IToppinger.OnSelect() => OnSelect();

    void IToppinger.OnRelease() => OnRelease();

    Object? IToppinger.DisplayObject() => DisplayObject();

    Vector3 IToppinger.DisplayPosition() => DisplayPosition();

    Vector3 IToppinger.DisplayRotation() => DisplayRotation();

    // Sauce lies in the dough's own layers, so nothing is left to move when the phase ends.
    public void OnFinish() { }

    public void Destroy() => Destroy(gameObject);

    // ---- overridable operations ----

    /// <summary>The weight is of no use to sauce.</summary>
    public virtual void Prepare(ToppingGroup group, ToppingType type, float weight)
    {
        this.group = group;
        this.type = type;
        sauceTriggerCollider!.enabled = false;
        isPutFirst = false;
        var cooking = CookingManager.Current;
        cookMode = cooking ? cooking.MyCookMode : CookMode.Free;
        mainCamera = Camera.main;
    }

    /// <summary>Slides in; while it is still sliding out from a release it turns round and comes back.</summary>
    public virtual void OnSelect()
    {
        if (IsActive) SlideIn();
        else Activate();
        if (operateCor != null) StopCoroutine(operateCor);
        operateCor = StartCoroutine(Operating());
    }

    public override void OnActivate()
    {
        base.OnActivate();
        SlideIn();
    }

    public virtual void OnRelease()
    {
        if (operateCor != null) StopCoroutine(operateCor);
        operateCor = null;
        StopAllTweens();
        canOperate = false;
        myModel!.UpdateLocalRotation(Vector3.Zero);
        MoveWorldPos(MyWorldPos, MyWorldPos + new Vector3(SlideDistance, 0f, 0f), SlideSeconds, Deactivate);
    }

    public virtual void OnTapStart()
    {
        myModel!.UpdateLocalRotation(TiltAngles, TiltSeconds, null);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        sauceTriggerCollider!.enabled = true;
        StopAllTweens();
        PrepareLayer();
    }

    /// <summary>One frame of a drag; true when it painted.</summary>
    public virtual bool OnTapping()
    {
        if (!touchOnTable) return false;
        if (mainCamera!.ScreenToViewportPoint(new Vector3(TapUtility.GetTouchPosition(), 0f)).Y < IgnoredBand) return false;
        var ray = OffsetRay();
        bool painted;
        Vector3 at;
        if (Physics.Raycast(ray, out var hit, RayLength, LayerMask.GetMask(SauceSurface.SauceSurfaceLayer)))
        {
            var surface = hit.collider!.GetComponent<SauceSurface>();
            if (!surface) return false;
            surface.Draw(brush, hit.point);
            if (!isPutFirst) IsPutFirst = true;
            painted = true;
            at = hit.point;
        }
        else if (Physics.Raycast(ray, out var table, RayLength, LayerMask.GetMask(StretchOperation.TableLayer)))
        {
            painted = false;
            at = table.point;
        }
        else return false;
        MoveWorldPos(at + PoseLift - new Vector3(0f, 0f, PoseBack));
        return painted;
    }

    public virtual void OnTapEnd()
    {
        sauceTriggerCollider!.enabled = false;
        touchOnTable = false;
        myModel!.UpdateLocalRotation(Vector3.Zero, UprightSeconds, null);
    }

    public virtual Object? DisplayObject() => myModel ? myModel.gameObject : null;

    public virtual Vector3 DisplayPosition() => DisplayPositionOffset;

    public virtual Vector3 DisplayRotation() => DisplayRotationAngles;

    /// <summary>The first painted frame makes the customer react in free mode; it cannot be undone.</summary>
    public bool IsPutFirst
    {
        get => isPutFirst;
        set
        {
            if (isPutFirst) return;
            // In order mode too: the customer sees its ordered sauce go on, and the rating counts it.
            if (value) FirstPut.React(type, group);
            isPutFirst = value;
        }
    }

    /// <summary>Whether a sauce layer lies under the dough's centre, as a ready-made stage needs; paints nothing.</summary>
    public virtual bool PaintAll()
    {
        if (!Physics.Raycast(new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var hit, RayLength, LayerMask.GetMask(SauceSurface.SauceSurfaceLayer)))
            return false;
        return hit.collider!.GetComponent<SauceSurface>();
    }

    void SlideIn()
    {
        StopAllTweens();
        ChangeScale(Vector3.One);
        myModel!.UpdateLocalRotation(Vector3.Zero);
        MoveWorldPos(new Vector3(-SlideDistance, 0f, 0f), Vector3.Zero, SlideSeconds, OnSlidIn);
    }

    void OnSlidIn()
    {
        canOperate = true;
        if (TapUtility.GetTouchInfo() is not (TouchInfo.Began or TouchInfo.Moved or TouchInfo.Stationary)) return;
        sauceTriggerCollider!.enabled = true;
        PrepareLayer();
    }

    // Makes this sauce the dough's front layer when the touch is over the dough's table.
    void PrepareLayer()
    {
        touchOnTable = Physics.Raycast(OffsetRay(), RayLength, LayerMask.GetMask(StretchOperation.TableLayer));
        if (!touchOnTable) return;
        var dough = CookingManager.Current!.MyDough!;
        dough.surfaceManager!.UpdateFrontSauceSurface(type, mainTex!, LayerRadiusRate);
    }

    Ray OffsetRay()
    {
        var touch = TapUtility.GetTouchPosition() + new Vector2(0f, TouchOffsetPixels);
        return mainCamera!.ScreenPointToRay(new Vector3(touch, 0f));
    }

    IEnumerator Operating()
    {
        while (true)
        {
            yield return null;
            if (!canOperate) continue;
            switch (TapUtility.GetTouchInfo())
            {
                case TouchInfo.Began: OnTapStart(); break;
                case TouchInfo.Moved:
                case TouchInfo.Stationary: OnTapping(); break;
                case TouchInfo.Ended: OnTapEnd(); break;
            }
        }
    }
}
