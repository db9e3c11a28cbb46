namespace Engine.UI;

/// <summary>
/// A content rectangle dragged inside a viewport along the allowed axes, held so it never leaves
/// a gap at either end (content smaller than the viewport stays at its start). The normalised
/// position runs 0..1: left to right, bottom to top. Scrollbars follow it and move it.
/// </summary>
public sealed class ScrollRect : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Scrollbar? horizontalBar;
    Scrollbar? verticalBar;

    public RectTransform? content { get; set; }

    /// <summary>The visible window; this object's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Scrollbar? horizontalScrollbar
    {
        get => horizontalBar;
        set { horizontalBar = value; if (value != null) value.onValueChanged.AddListener(v => horizontalNormalizedPosition = v); }
    }

    public Scrollbar? verticalScrollbar
    {
        get => verticalBar;
        set { verticalBar = value; if (value != null) value.onValueChanged.AddListener(v => verticalNormalizedPosition = v); }
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(0, value); }

    public float verticalNormalizedPosition { get => Normalized(1); set => SetNormalized(1, value); }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (content == null) return;
        float scale = rectTransform.lossyScale.X;
        Vector2 moved = eventData.delta / (scale == 0f ? 1f : scale);
        if (!horizontal) moved.X = 0f;
        if (!vertical) moved.Y = 0f;
        MoveContent(moved);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    // Content and viewport bounds in the viewport's local space.
    (Rect view, Rect body) Bounds()
    {
        var window = View;
        Rect view = window.rect;
        Rect own = content!.rect;
        var lower = window.InverseTransformPoint(content.TransformPoint(new Vector3(own.xMin, own.yMin, 0f)));
        var upper = window.InverseTransformPoint(content.TransformPoint(new Vector3(own.xMax, own.yMax, 0f)));
        return (view, Rect.MinMaxRect(lower.X, lower.Y, upper.X, upper.Y));
    }

    RectTransform View => viewport != null ? viewport! : rectTransform;

    void MoveContent(Vector2 moved)
    {
        Canvas.ForceUpdateCanvases();
        var (view, body) = Bounds();
        moved.X = Clamp(moved.X, view.xMin, view.xMax, body.xMin, body.xMax, leftAligned: true);
        moved.Y = Clamp(moved.Y, view.yMin, view.yMax, body.yMin, body.yMax, leftAligned: false);
        if (moved == Vector2.Zero) return;
        content!.anchoredPosition += moved;
        Changed(notify: true);
    }

    // How far the content may move along one axis so it covers the view; smaller content keeps its start edge (left, top).
    static float Clamp(float moved, float viewMin, float viewMax, float bodyMin, float bodyMax, bool leftAligned)
    {
        float lowest, highest; // allowed range of the movement
        if (bodyMax - bodyMin <= viewMax - viewMin)
        {
            float target = leftAligned ? viewMin - bodyMin : viewMax - bodyMax;
            lowest = highest = target;
        }
        else
        {
            lowest = viewMax - bodyMax;
            highest = viewMin - bodyMin;
        }
        return Math.Clamp(moved, lowest, highest);
    }

    float Normalized(int axis)
    {
        if (content == null) return 0f;
        Canvas.ForceUpdateCanvases();
        var (view, body) = Bounds();
        float viewMin = axis == 0 ? view.xMin : view.yMin, bodyMin = axis == 0 ? body.xMin : body.yMin;
        float hidden = (axis == 0 ? body.width - view.width : body.height - view.height);
        if (hidden <= 0f) return axis == 0 ? 0f : 1f;
        return Math.Clamp((viewMin - bodyMin) / hidden, 0f, 1f);
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        Canvas.ForceUpdateCanvases();
        var (view, body) = Bounds();
        float hidden = axis == 0 ? body.width - view.width : body.height - view.height;
        if (hidden <= 0f) return;
        float viewMin = axis == 0 ? view.xMin : view.yMin, bodyMin = axis == 0 ? body.xMin : body.yMin;
        float wantedBodyMin = viewMin - Math.Clamp(value, 0f, 1f) * hidden;
        float moved = wantedBodyMin - bodyMin;
        if (moved != 0f) content.anchoredPosition += axis == 0 ? new Vector2(moved, 0f) : new Vector2(0f, moved);
        Changed(notify: moved != 0f);
    }

    // The bars show where the view is and, by their handle's size, how much of the content it shows.
    void Changed(bool notify)
    {
        var position = normalizedPosition;
        var (view, body) = Bounds();
        if (horizontalBar != null)
        {
            horizontalBar.size = body.width > 0f ? view.width / body.width : 1f;
            horizontalBar.SetValueWithoutNotify(position.X);
        }
        if (verticalBar != null)
        {
            verticalBar.size = body.height > 0f ? view.height / body.height : 1f;
            verticalBar.SetValueWithoutNotify(position.Y);
        }
        if (notify) onValueChanged.Invoke(position);
    }
}
