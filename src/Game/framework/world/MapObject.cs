using System.Collections;

namespace Dravon;

/// <summary>
/// Base of every world object that is switched on and off as a unit and moved, scaled or turned
/// over time. Its hooks, in the order they come:
/// <list type="number">
/// <item><c>OnCreated</c> once, from the engine's creation hook (runs <c>Hide</c> when <see cref="hideOnCreated"/> is set);</item>
/// <item><c>CanActivate</c>, then <c>OnActivate</c> inside <see cref="Activate()"/>, after the object is switched on;</item>
/// <item><c>OnDeactivate</c> inside <see cref="Deactivate"/>, while the object is still switched on;</item>
/// <item><c>OnCollidedEnter</c> / <c>OnHittedEnter</c> when a subclass forwards its contacts.</item>
/// </list>
/// Tweens run as routines on scaled frame time over three channels (movement, scale, rotation),
/// one routine per channel: the first step runs inside the starting call and the callback one
/// frame after the step that reached the end. A new tween on a channel, or switching the object
/// off, ends the running one without its callback.
/// </summary>
public class MapObject : Behaviour
{
    public MapObjType mapObjType;
    protected ObjectType objectType;

    /// <summary>Nothing sets it, so it stays <see cref="SpawnerType.MapObject"/>.</summary>
    public SpawnerType MySpawnerType { get; set; }

    /// <summary>False at creation, even for an object the scene holds switched on.</summary>
    public bool IsActive { get; set; }

    public AnimationCurve? movementCurve;
    protected Vector3 startPos, endPos;
    protected Coroutine? movementCor;

    public AnimationCurve? scaleCurve;
    protected Vector3 startScale, endScale;
    protected Coroutine? scaleCor;

    public AnimationCurve? rotationCurve;
    protected Vector3 startRotation, endRotation;
    protected Coroutine? rotationCor;

    // The channels' steps, made once, so a move makes no delegate.
    Action<AnimationCurve?, float>? lookStep, worldMoveStep, localMoveStep, scaleStep, worldTurnStep, localTurnStep, forwardStep;

    protected Transform? lookingTarget;
    protected Vector3 startForward, endForward;

    public bool hideOnCreated;

    // ---- hooks ----

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated()
    {
        if (hideOnCreated) Hide();
    }

    public virtual void Show() { }

    public virtual void Hide() { }

    public virtual bool CanActivate() => true;

    public virtual void OnActivate() { }

    public virtual void OnDeactivate() { }

    /// <summary>Attaches the object under <paramref name="oya"/>, keeping where it stands in the world.</summary>
    public virtual void SetParent(Transform oya) => transform.SetParent(oya, worldPositionStays: true);

    public virtual void OnCollidedEnter(Transform coll) { }

    public virtual void OnHittedEnter(Transform coll) { }

    // ---- contact forwarders: a subclass calls these from its engine contact hooks ----

    public void OnCollidedEnter(Collision collision) => OnCollidedEnter(collision.transform);

    public void OnHittedEnter(Collider collider) => OnHittedEnter(collider.transform);

    // ---- accessors ----

    public MapObjType MyMapObjType => mapObjType;

    public ObjectType MyObjectType
    {
        get => objectType;
        set => objectType = value;
    }

    public Vector3 MyWorldPos
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Vector3 MyLocalPos
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    public Vector3 MyScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>World Euler angles in degrees, read back in [0, 360).</summary>
    public Vector3 MyWorldRotation
    {
        get => transform.eulerAngles;
        set => transform.rotation = Quaternions.Euler(value);
    }

    /// <summary>Local Euler angles in degrees, read back in [0, 360).</summary>
    public Vector3 MyLocalRotation
    {
        get => transform.localEulerAngles;
        set => transform.localRotation = Quaternions.Euler(value);
    }

    /// <summary>Setting it turns the object to face along the vector; a zero vector has no direction and leaves it as it is.</summary>
    public Vector3 MyForward
    {
        get => transform.forward;
        set
        {
            if (value.LengthSquared() > 1e-12f) transform.forward = value;
        }
    }

    // ---- activation ----

    public void Activate()
    {
        if (IsActive || !CanActivate()) return;
        SwitchOn();
    }

    /// <summary>Like <see cref="Activate()"/>; the kind is stored only when the object does switch on.</summary>
    public void Activate(ObjectType objType)
    {
        if (IsActive || !CanActivate()) return;
        objectType = objType;
        SwitchOn();
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        OnDeactivate();
        gameObject.SetActive(false);
    }

    void SwitchOn()
    {
        IsActive = true;
        gameObject.SetActive(true);
        OnActivate();
    }

    // ---- direction ----

    public void Look(Vector3 vec) => MyForward = vec;

    public void Look(Transform target) => transform.LookAt(target, Vector3.UnitY);

    /// <summary>
    /// Turns toward <paramref name="target"/> on the rotation channel along <see cref="rotationCurve"/>.
    /// Each step turns the curve's share of the remaining way toward the target's current position,
    /// so the object faces it when the rate reaches 1, even if it has moved meanwhile.
    /// </summary>
    public void Looking(Transform target, float duration, Action? onFinish)
    {
        lookingTarget = target;
        rotationCor = RestartChannel(rotationCor, rotationCurve, duration, lookStep ??= Looking, onFinish);
    }

    public void Looking(AnimationCurve? curve, float currentRate)
    {
        if (lookingTarget == null) return;
        Vector3 toTarget = lookingTarget.position - MyWorldPos;
        if (toTarget.LengthSquared() < 1e-12f) return;
        Quaternion facing = Quaternions.LookRotation(toTarget, Vector3.UnitY);
        transform.rotation = Quaternions.Slerp(transform.rotation, facing, Progress(curve, currentRate));
    }

    // ---- movement channel ----

    public void MoveWorldPos(Vector3 ideal) => MyWorldPos = ideal;

    public void MoveWorldPos(Vector3 ideal, float duration, Action? onFinish) =>
        MoveWorldPos(movementCurve, ideal, duration, onFinish);

    public void MoveWorldPos(Vector3 start, Vector3 ideal, float duration, Action? onFinish)
    {
        MyWorldPos = start;
        MoveWorldPos(movementCurve, ideal, duration, onFinish);
    }

    public void MoveWorldPos(AnimationCurve? curve, Vector3 ideal, float duration, Action? onFinish)
    {
        startPos = MyWorldPos;
        endPos = ideal;
        movementCor = RestartChannel(movementCor, curve, duration, worldMoveStep ??= MoveWorldPos, onFinish);
    }

    public void MoveWorldPos(AnimationCurve? curve, float currentRate) =>
        MyWorldPos = Blend(startPos, endPos, curve, currentRate);

    public void MoveLocalPos(Vector3 ideal) => MyLocalPos = ideal;

    public void MoveLocalPos(Vector3 ideal, float duration, Action? onFinish) =>
        MoveLocalPos(movementCurve, ideal, duration, onFinish);

    public void MoveLocalPos(Vector3 start, Vector3 ideal, float duration, Action? onFinish)
    {
        MyLocalPos = start;
        MoveLocalPos(movementCurve, ideal, duration, onFinish);
    }

    public void MoveLocalPos(AnimationCurve? curve, Vector3 ideal, float duration, Action? onFinish)
    {
        startPos = MyLocalPos;
        endPos = ideal;
        movementCor = RestartChannel(movementCor, curve, duration, localMoveStep ??= MoveLocalPos, onFinish);
    }

    public void MoveLocalPos(AnimationCurve? curve, float currentRate) =>
        MyLocalPos = Blend(startPos, endPos, curve, currentRate);

    // ---- scale channel ----

    public void ChangeScale(Vector3 ideal) => MyScale = ideal;

    public void ChangeScale(Vector3 ideal, float duration, Action? onFinish) =>
        ChangeScale(scaleCurve, ideal, duration, onFinish);

    public void ChangeScale(Vector3 start, Vector3 ideal, float duration, Action? onFinish)
    {
        MyScale = start;
        ChangeScale(scaleCurve, ideal, duration, onFinish);
    }

    public void ChangeScale(AnimationCurve? curve, Vector3 ideal, float duration, Action? onFinish)
    {
        startScale = MyScale;
        endScale = ideal;
        scaleCor = RestartChannel(scaleCor, curve, duration, scaleStep ??= ChangeScale, onFinish);
    }

    public void ChangeScale(AnimationCurve? curve, float currentRate) =>
        MyScale = Blend(startScale, endScale, curve, currentRate);

    // ---- rotation channel (Euler angles blend one by one: 350 to 10 turns back through 180) ----

    public void UpdateWorldRotation(Vector3 ideal) => MyWorldRotation = ideal;

    public void UpdateWorldRotation(Vector3 ideal, float duration, Action? onFinish) =>
        UpdateWorldRotation(rotationCurve, ideal, duration, onFinish);

    public void UpdateWorldRotation(Vector3 start, Vector3 ideal, float duration, Action? onFinish)
    {
        MyWorldRotation = start;
        UpdateWorldRotation(rotationCurve, ideal, duration, onFinish);
    }

    public void UpdateWorldRotation(AnimationCurve? curve, Vector3 ideal, float duration, Action? onFinish)
    {
        startRotation = MyWorldRotation;
        endRotation = ideal;
        rotationCor = RestartChannel(rotationCor, curve, duration, worldTurnStep ??= UpdateWorldRotation, onFinish);
    }

    public void UpdateWorldRotation(AnimationCurve? curve, float currentRate) =>
        MyWorldRotation = Blend(startRotation, endRotation, curve, currentRate);

    public void UpdateLocalRotation(Vector3 ideal) => MyLocalRotation = ideal;

    public void UpdateLocalRotation(Vector3 ideal, float duration, Action? onFinish) =>
        UpdateLocalRotation(rotationCurve, ideal, duration, onFinish);

    public void UpdateLocalRotation(Vector3 start, Vector3 ideal, float duration, Action? onFinish)
    {
        MyLocalRotation = start;
        UpdateLocalRotation(rotationCurve, ideal, duration, onFinish);
    }

    public void UpdateLocalRotation(AnimationCurve? curve, Vector3 ideal, float duration, Action? onFinish)
    {
        startRotation = MyLocalRotation;
        endRotation = ideal;
        rotationCor = RestartChannel(rotationCor, curve, duration, localTurnStep ??= UpdateLocalRotation, onFinish);
    }

    public void UpdateLocalRotation(AnimationCurve? curve, float currentRate) =>
        MyLocalRotation = Blend(startRotation, endRotation, curve, currentRate);

    // Forward changes keep their own end points but share the rotation routine.
    public void UpdateForward(Vector3 ideal) => MyForward = ideal;

    public void UpdateForward(Vector3 start, Vector3 ideal, float duration, Action? onFinish)
    {
        MyForward = start;
        UpdateForward(rotationCurve, ideal, duration, onFinish);
    }

    public void UpdateForward(AnimationCurve? curve, Vector3 ideal, float duration, Action? onFinish)
    {
        startForward = MyForward;
        endForward = ideal;
        rotationCor = RestartChannel(rotationCor, curve, duration, forwardStep ??= UpdateForward, onFinish);
    }

    public void UpdateForward(AnimationCurve? curve, float currentRate) =>
        MyForward = Blend(startForward, endForward, curve, currentRate);

    // ---- running tweens ----

    /// <summary>The per-frame routine every channel runs; see <see cref="CurveTween.Run"/>.</summary>
    public IEnumerator RunTween(float duration, AnimationCurve? animationCurve, Action<AnimationCurve?, float> action, Action? onFinish) =>
        CurveTween.Run(duration, animationCurve, action, onFinish);

    /// <summary>Stops every channel's routine; no callback runs.</summary>
    public void StopAllTweens()
    {
        StopCoroutine(movementCor);
        StopCoroutine(scaleCor);
        StopCoroutine(rotationCor);
    }

    /// <summary>Ends <paramref name="running"/> without its callback and starts the change in its place; a duration of zero or less counts as 0.001 s.</summary>
    protected Coroutine RestartChannel(Coroutine? running, AnimationCurve? curve, float duration, Action<AnimationCurve?, float> step, Action? onFinish) =>
        CurveTween.Restart(this, running, CurveTween.AtLeast(duration), curve, step, onFinish);

    static Vector3 Blend(Vector3 start, Vector3 end, AnimationCurve? curve, float rate) =>
        CurveTween.Blend(start, end, curve, rate);

    static float Progress(AnimationCurve? curve, float rate) => CurveTween.Share(curve, rate);
}
