using System.Linq;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The topping tab: one icon per topping of the catalogue, grouped by kind. Any topping may be
/// chosen: the viewer's hand slides in holding its model with its name, black with "???" while it
/// is locked.
/// </summary>
public class ToppingItemGroup : BaseItemGroup
{
    public const string LockedName = "???";

    public ToppingItemIcon? currentIcon;
    public ToppingViewerHand? hand;
    public Text? nameText;
    public GameObject? nameTextIcon;

    public override void Pepare()
    {
        var toppings = ToppingSystem.Instance!;
        var rows = toppings.MyToppingTable.toppingList.OrderBy(row => row.group).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var icon = IconAt<ToppingItemIcon>(i, out bool made);
            if (!made)
            {
                icon.RefreshShow();
                continue;
            }
            icon.Prepare(toppings.IsUnlock(rows[i].type), Tapped, rows[i]);
            if (i == 0) currentIcon = icon;
        }
        if (nameTextIcon) nameTextIcon!.SetActive(false);
    }

    public override void Activate()
    {
        base.Activate();
        if (!currentIcon)
        {
            if (iconList.Count > 0) OnTapItemCallback(iconList[0]);
            return;
        }
        currentIcon!.OnSelect();
        ShowSkin();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (hand) hand!.HideHand();
        if (nameTextIcon) nameTextIcon!.SetActive(false);
    }

    public override void OnTapItemCallback(BaseItemIcon target)
    {
        var icon = (ToppingItemIcon)target;
        if (currentIcon && currentIcon!.MyToppingType == icon.MyToppingType && currentIcon.frame && currentIcon.frame!.activeSelf) return;
        if (currentIcon) currentIcon!.OnRelease();
        icon.OnSelect();
        currentIcon = icon;
        ShowSkin();
    }

    /// <summary>
    /// The chosen topping in the hand with its name, or black with "???" while locked. A topping
    /// without a model shows only its name plate, with its own name and an empty hand.
    /// </summary>
    void ShowSkin()
    {
        var icon = currentIcon!;
        var template = icon.ModelTemplate;
        if (hand)
        {
            if (!template) hand!.HideHand();
            else if (icon.IsUnlocked) hand!.ShowHand(template!, icon.DisplayPosition, icon.DisplayRotation);
            else hand!.ShowLockedTopping(template!, icon.DisplayPosition, icon.DisplayRotation);
        }
        if (nameText) nameText!.text = icon.IsUnlocked ? ToppingNames.Of(icon.MyToppingType) : LockedName;
        if (nameTextIcon) nameTextIcon!.SetActive(true);
    }
}
