namespace Engine.UI;

/// <summary>
/// A bar with a handle: <see cref="value"/> 0..1 places the handle along the bar (from the
/// bottom or left), <see cref="size"/> 0..1 is the handle's share of the bar. Dragging on the bar
/// moves the value with the pointer.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    public enum Direction { LeftToRight, BottomToTop }

    float valueField;
    float sizeField = 0.2f;

    public Direction direction { get; set; } = Direction.BottomToTop;

    /// <summary>The handle, a child of the bar; its anchors are set from value and size.</summary>
    public RectTransform? handleRect { get; set; }

    public UIEvent<float> onValueChanged { get; } = new();

    public float value { get => valueField; set => Set(value, notify: true); }

    public float size
    {
        get => sizeField;
        set { sizeField = Math.Clamp(value, 0f, 1f); PlaceHandle(); }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        var placed = rectTransform;
        int axis = direction == Direction.LeftToRight ? 0 : 1;
        float length = (axis == 0 ? placed.rect.width : placed.rect.height) * (1f - sizeField) * placed.lossyScale.X;
        if (length <= 0f) return;
        float moved = axis == 0 ? eventData.delta.X : eventData.delta.Y;
        value = valueField + moved / length;
    }

    void Set(float input, bool notify)
    {
        input = Math.Clamp(input, 0f, 1f);
        if (input == valueField) return;
        valueField = input;
        PlaceHandle();
        if (notify) onValueChanged.Invoke(input);
    }

    void PlaceHandle()
    {
        if (handleRect == null) return;
        float low = valueField * (1f - sizeField);
        var handle = handleRect!;
        if (direction == Direction.LeftToRight)
        {
            handle.anchorMin = new Vector2(low, 0f);
            handle.anchorMax = new Vector2(low + sizeField, 1f);
        }
        else
        {
            handle.anchorMin = new Vector2(0f, low);
            handle.anchorMax = new Vector2(1f, low + sizeField);
        }
        handle.sizeDelta = Vector2.Zero;
        handle.anchoredPosition = Vector2.Zero;
    }
}
