using Engine.UI;

namespace Dravon;

/// <summary>A tappable image that answers a tap with a light vibration.</summary>
public class IconParts : ImageParts, IPointerClickHandler
{
    public bool vibrateOnTap = true;

    public void OnPointerClick(PointerEventData eventData) => OnTapped(eventData);

    public virtual void OnTapped(PointerEventData eventData) => OnClick();

    public virtual void OnClick()
    {
        if (!vibrateOnTap) return;
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.LightVibrate();
    }
}
