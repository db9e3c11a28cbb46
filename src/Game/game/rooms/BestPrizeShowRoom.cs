using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>The chest room's display of its best prize: a skin's model, or a picture (a topping's icon, the coin) on the pivot's own image. Each showing replaces the one before.</summary>
public sealed class BestPrizeShowRoom : Behaviour
{
    public Transform pivot = null!;
    public Image? glow;

    public void Show(ChestBoxRoom.PrizeType prizeType, Prefab template)
    {
        PivotImage().enabled = false;
        PrizeModelPlacement.Show(pivot, prizeType, template, display: true);
    }

    public void Show(ChestBoxRoom.PrizeType prizeType, Sprite? icon)
    {
        PrizeModelPlacement.Clear(pivot);
        var image = PivotImage();
        image.sprite = icon;
        image.enabled = true;
        if (glow) glow.enabled = false;
    }

    Image PivotImage() => pivot.GetComponent<Image>()!;
}
