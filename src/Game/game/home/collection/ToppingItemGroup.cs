using System.Linq;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The topping tab: one icon per topping of the catalogue, grouped by kind. Any topping may be
/// chosen: the viewer shows its picture with its name, blackened with "???" while it is locked.
/// </summary>
public class ToppingItemGroup : BaseItemGroup
{
    public const string LockedName = "???";
    static readonly Color LockedTint = new(0f, 0f, 0f, 0.5f);

    public ToppingItemIcon? currentIcon;
    public Image? viewImage;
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

    /// <summary>The chosen topping in the viewer: its picture and name, or its black picture and "???".</summary>
    void ShowSkin()
    {
        var icon = currentIcon!;
        if (viewImage)
        {
            viewImage!.sprite = icon.info.iconSprite;
            viewImage.color = icon.IsUnlocked ? Color.white : LockedTint;
        }
        if (nameText) nameText!.text = icon.IsUnlocked ? ToppingNames.Of(icon.MyToppingType) : LockedName;
        if (nameTextIcon) nameTextIcon!.SetActive(true);
    }
}
