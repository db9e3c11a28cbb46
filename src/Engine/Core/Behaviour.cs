using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// A component the engine calls. Hooks, in the order they come:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy (after a scene or
/// template builder returns, inside AddComponent, or inside a later SetActive(true));</item>
/// <item><c>OnEnable</c> right after, and on every later activation of the object or of the behaviour;</item>
/// <item><c>Start</c> once, before the first <c>Update</c>;</item>
/// <item>every frame <c>Update</c>, then routines resume, then <c>LateUpdate</c>;</item>
/// <item><c>OnTriggerEnter</c> / <c>OnTriggerExit</c> and <c>OnCollisionEnter</c> after each physics
/// step of the frame, before <c>Update</c>, when a collider of this object (or a child collider under
/// this object's rigid body) starts or stops touching another; switched-off behaviours hear them too;</item>
/// <item><c>OnDisable</c> when switched off (also on Destroy, at once);</item>
/// <item><c>OnDestroy</c> at the end of the frame it was destroyed in.</item>
/// </list>
/// <see cref="ExecutionOrderAttribute"/> orders each phase; an exception in a hook is logged and
/// the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    static readonly Dictionary<Type, int> orderByType = new();

    bool enabledFlag = true;

    protected Behaviour() => ExecutionOrder = OrderOf(GetType());

    /// <summary>Switching it runs OnEnable / OnDisable when the object is active.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value || IsDestroyed) return;
            enabledFlag = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && gameObject.activeInHierarchy && !IsDestroyed;

    // ---- lifecycle ----

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    // ---- contacts ----

    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }

    // ---- routines ----

    /// <summary>Runs the first step at once; on an inactive object logs an error and returns a finished handle.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>
    /// Stops <paramref name="routine"/> and starts <paramref name="body"/> in its place, exactly as
    /// StopCoroutine then StartCoroutine would (the new run goes last in the frame's routine order),
    /// but on the same handle when it is one of this behaviour's and no routine waits on it, so
    /// that a routine restarted again and again (from its own step too) makes no new handle.
    /// </summary>
    public Coroutine RestartCoroutine(Coroutine? routine, IEnumerator body) => Routines.Restart(this, routine, body);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && ReferenceEquals(routine.Owner, this)) Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Routines.StopAll(this);

    // ---- engine bookkeeping ----

    internal int ExecutionOrder { get; }
    internal bool Awakened { get; set; }
    internal bool EnableNotified { get; set; }
    internal bool Started { get; set; }
    internal bool DestroyQueued { get; set; }
    internal int RunningRoutines { get; set; }
    internal int BatchIndex { get; set; }

    static int OrderOf(Type type)
    {
        if (!orderByType.TryGetValue(type, out int order))
        {
            order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
            orderByType[type] = order;
        }
        return order;
    }
}
