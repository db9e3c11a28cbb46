using Engine.UI;

namespace Dravon;

/// <summary>A tap widget that lets a screen drive the game without code of its own; it takes taps whenever shown.</summary>
public class Transfer : ImageParts, IPointerClickHandler
{
    public override void OnActivate()
    {
        base.OnActivate();
        UpdateRaycastTarget(true);
    }

    public void OnPointerClick(PointerEventData eventData) => OnTapped(eventData);

    public virtual void OnTapped(PointerEventData eventData) => OnClick();

    public virtual void OnClick() { }
}
