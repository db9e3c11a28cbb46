using Engine.UI;
using Pizza;

namespace Dravon.ChestRoom;

/// <summary>The key chest room's grand prize: the coin picture, or a skin's model in its place.</summary>
public class PrizeItem : Behaviour
{
    public Transform modelTrans = null!;
    public CanvasGroup coinPrizeCanvasGroup = null!;

    public void Activate(SkinInfo? info, SkinGroup type)
    {
        if (info == null)
        {
            coinPrizeCanvasGroup.alpha = 1f;
            return;
        }
        coinPrizeCanvasGroup.alpha = 0f;
        ShowItem(info.skins[0], type);
    }

    public void ShowItem(Prefab template, SkinGroup type) => SkinReplica.Place(modelTrans, template, type);
}
