using Engine.UI;

namespace Pizza;

/// <summary>
/// A skin's icon: its model seen through the icon's own model view once unlocked, a question mark
/// while locked; the calendar's own skins (box 8, paddles 6 and 7) show their grey model while
/// locked. A skin without a model shows its name instead.
/// </summary>
public class ItemIcon : BaseItemIcon
{
    public GameObject? hatena;
    public Transform? modelParent;
    public Text? nameText;
    public SkinGroup MySkinGroup;
    public SkinInfo MySkinInfo = new();
    public bool is_Unlock;
    public ReplicaSkin? model;

    bool modelMade;

    public void Prepare(bool isUnlock, Action<BaseItemIcon> onTapCallback, SkinGroup group, SkinInfo info)
    {
        Prepare(isUnlock, onTapCallback);
        MySkinGroup = group;
        MySkinInfo = info;
        ShowObject(isUnlock);
    }

    public override void RefreshShow()
    {
        IsUnlocked = SkinDataManager.Instance!.IsUnlocked(MySkinGroup, MySkinInfo.id);
        ShowObject(IsUnlocked);
    }

    public override void OnUnlock()
    {
        base.OnUnlock();
        ShowObject(true);
    }

    public static bool IsSignInSkin(SkinGroup group, int id) =>
        group == SkinGroup.Box ? id == 8 : id is 6 or 7;

    /// <summary>A short name for a skin that has no model to show.</summary>
    public static string SkinName(SkinGroup group, int id) => (group == SkinGroup.Box ? "盒子" : "铲子") + " " + id;

    void ShowObject(bool isUnlock)
    {
        is_Unlock = isUnlock;
        bool signIn = IsSignInSkin(MySkinGroup, MySkinInfo.id);
        if (hatena) hatena!.SetActive(!isUnlock && !signIn);
        if (isUnlock || signIn) ShowObj();
    }

    void ShowObj()
    {
        var template = MySkinInfo.skins.Count > 0 ? MySkinInfo.skins[0] : null;
        if (!template)
        {
            if (nameText) nameText!.text = SkinName(MySkinGroup, MySkinInfo.id);
            return;
        }
        if (!modelMade && modelParent)
        {
            modelMade = true;
            var placed = PrizeModelPlacement.Show(modelParent!, CollectionModel.PrizeOf(MySkinGroup), template!, display: false);
            model = placed.GetComponent<ReplicaSkin>();
        }
        if (model && IsSignInSkin(MySkinGroup, MySkinInfo.id)) model!.Gray(!is_Unlock);
    }
}
