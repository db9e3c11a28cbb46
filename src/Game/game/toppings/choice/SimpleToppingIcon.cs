using Engine.UI;

namespace Pizza;

/// <summary>The icon piece of an order sentence: a frame whose inner image shows the topping.</summary>
public class SimpleToppingIcon : Dravon.ImageParts
{
    public Image? iconImage;

    public void UpdateIcon(Sprite? sprite)
    {
        if (iconImage) iconImage.sprite = sprite;
    }
}
