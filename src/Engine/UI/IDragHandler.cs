namespace Engine.UI;

/// <summary>Told when the pointer is moving while dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
