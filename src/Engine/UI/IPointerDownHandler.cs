namespace Engine.UI;

/// <summary>Told when the pointer is pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
