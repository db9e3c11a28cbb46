namespace Engine.UI;

/// <summary>Told when the pointer is moved past the drag threshold after a press on it.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
