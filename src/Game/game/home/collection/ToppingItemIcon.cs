using Engine.UI;

namespace Pizza;

/// <summary>A topping's icon: its picture once unlocked; a question mark while locked (the rare picture and marker for a rare topping).</summary>
public class ToppingItemIcon : BaseItemIcon
{
    public Image? hatena;
    public Image? toppingIcon;
    public GameObject? signflag;
    public ToppingInfo info = new();
    public ToppingType MyToppingType;

    public void Prepare(bool isUnlock, Action<BaseItemIcon> onTapCallback, ToppingInfo row)
    {
        Prepare(isUnlock, onTapCallback);
        info = row;
        MyToppingType = row.type;
        ShowObject(isUnlock);
    }

    public override void RefreshShow()
    {
        IsUnlocked = ToppingSystem.Instance!.IsUnlock(info.type);
        ShowObject(IsUnlocked);
    }

    void ShowObject(bool isUnlock)
    {
        bool rareLocked = !isUnlock && info.is_rare && info.iconSpriteRare;
        if (hatena) hatena!.gameObject.SetActive(!isUnlock && !rareLocked);
        if (toppingIcon)
        {
            toppingIcon!.gameObject.SetActive(isUnlock || rareLocked);
            toppingIcon.sprite = rareLocked ? info.iconSpriteRare : info.iconSprite;
        }
        if (signflag) signflag!.SetActive(rareLocked);
        transform.localScale = Vector3.One;
    }
}
