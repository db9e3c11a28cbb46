namespace Engine.UI;

/// <summary>
/// Turns finger 0 into pointer events, once a frame before the first-frame hooks. A press goes
/// to the topmost tap-taking graphic under it; each event goes to the nearest handler of its kind
/// on that graphic's object or above it. Down, then up to the same handler; a click when the
/// release is over the object whose handler took the press. Moving past the drag threshold
/// begins a drag on the nearest drag handler, which then gets every move and the end, and the
/// press no longer counts as a click. Only the active event system dispatches.
/// </summary>
public sealed class EventSystem : UIBehaviour
{
    /// <summary>Movement in virtual pixels before a press becomes a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    readonly Raycaster raycaster = new();
    readonly PointerEventData data = new();
    Component? downHandler;
    Component? clickHandler;
    Component? dragHandler;

    public static EventSystem? current { get; private set; }

    public float pixelDragThreshold { get; set; } = DefaultDragThreshold;

    public override void OnEnable()
    {
        base.OnEnable();
        if (current == null) current = this;
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (current == this) current = null;
        downHandler = clickHandler = dragHandler = null;
    }

    /// <summary>True when a tap-taking graphic lies under the pointer.</summary>
    public bool IsPointerOverGameObject()
    {
        Canvas.ForceUpdateCanvases();
        var at = Input.mousePosition;
        return raycaster.Hit(new Vector2(at.X, at.Y)) != null;
    }

    /// <summary>The frame's pointer step.</summary>
    internal static void Dispatch()
    {
        if (current == null) return;
        current.Process();
    }

    internal static void Reset() => current = null;

    void Process()
    {
        if (Input.touchCount == 0) return;
        Canvas.ForceUpdateCanvases();
        var touch = Input.GetTouch(0);
        data.position = touch.position;
        data.delta = touch.deltaPosition;
        switch (touch.phase)
        {
            case TouchPhase.Began: Press(); break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary: Move(); break;
            default: Release(); break;
        }
    }

    void Press()
    {
        var hit = HitObject();
        data.pressPosition = data.position;
        data.dragging = false;
        downHandler = Handler<IPointerDownHandler>(hit);
        clickHandler = Handler<IPointerClickHandler>(hit);
        dragHandler = Handler<IDragHandler>(hit);
        data.pointerPress = downHandler != null ? downHandler.gameObject : clickHandler != null ? clickHandler.gameObject : null;
        if (downHandler is IPointerDownHandler down) down.OnPointerDown(data);
    }

    void Move()
    {
        if (dragHandler == null) return;
        if (!data.dragging && (data.position - data.pressPosition).Length() >= pixelDragThreshold)
        {
            data.dragging = true;
            if (dragHandler is IBeginDragHandler begin) begin.OnBeginDrag(data);
            // The drag takes the press over: what was pressed is released and will not click.
            if (downHandler != null && downHandler.gameObject != dragHandler.gameObject)
            {
                if (Handler<IPointerUpHandler>(downHandler.gameObject) is IPointerUpHandler up) up.OnPointerUp(data);
                downHandler = null;
            }
            clickHandler = null;
        }
        if (data.dragging && data.delta != Vector2.Zero && dragHandler is IDragHandler drag) drag.OnDrag(data);
    }

    void Release()
    {
        var hit = HitObject();
        if (downHandler != null && Handler<IPointerUpHandler>(downHandler.gameObject) is IPointerUpHandler up) up.OnPointerUp(data);
        if (!data.dragging && clickHandler != null && ReferenceEquals(Handler<IPointerClickHandler>(hit), clickHandler) && clickHandler is IPointerClickHandler click)
            click.OnPointerClick(data);
        if (data.dragging && dragHandler != null && dragHandler is IEndDragHandler end) end.OnEndDrag(data);
        data.dragging = false;
        data.pointerPress = null;
        downHandler = clickHandler = dragHandler = null;
    }

    GameObject? HitObject()
    {
        var hit = raycaster.Hit(data.position);
        data.pointerCurrentRaycast = hit != null ? hit.gameObject : null;
        return data.pointerCurrentRaycast;
    }

    /// <summary>The nearest switched-on component handling T, on the object or above it.</summary>
    static Component? Handler<T>(GameObject? start) where T : class
    {
        if (start == null) return null;
        for (var node = start.transform; node != null; node = node.parent!)
        {
            var components = node.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i] is Behaviour behaviour && behaviour.isActiveAndEnabled) return behaviour;
        }
        return null;
    }
}
