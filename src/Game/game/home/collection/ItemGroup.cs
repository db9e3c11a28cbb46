using Dravon;

namespace Pizza;

/// <summary>
/// A skin tab (paddles or boxes): one icon per skin of the group's table; an unlocked skin tapped
/// slides into the tab's viewer (a box with its lid open, shut once it is in place), and the chosen
/// one is put on when the screen is left, only when it differs from the skin in use.
/// </summary>
public class ItemGroup : BaseItemGroup
{
    public SkinGroup skinGroup;
    public ItemIcon? currentIcon;
    const float SlideSeconds = 0.5f;
    const float OpenSeconds = 0.1f;
    const float ShutSeconds = 0.25f;

    public MapObject? skinViewerPoint;
    /// <summary>Where the viewer point rests; a shown skin slides in from <see cref="viewerSlideDistance"/> along its backward axis.</summary>
    public Vector3 viewerRestPos;
    public float viewerSlideDistance = 10f;
    public AnimationCurve? shutCurve;
    public int initialId;

    Action? slidIn;
    ReplicaPizzaBox? shownBox;

    public override void Pepare()
    {
        var skins = SkinDataManager.Instance!;
        var table = skins.GetTable(skinGroup);
        if (!table) return;
        for (int i = 0; i < table!.skinList.Count; i++)
        {
            var skin = table.skinList[i];
            var icon = IconAt<ItemIcon>(i, out bool made);
            if (!made)
            {
                icon.RefreshShow();
                continue;
            }
            icon.Prepare(skins.IsUnlocked(skinGroup, skin.id), Tapped, skinGroup, skin);
            if (i == 0) currentIcon = icon;
        }
        var current = skins.GetCurrentSkinInfo(skinGroup);
        if (current == null) return;
        var worn = (ItemIcon?)iconList.Find(icon => ((ItemIcon)icon).MySkinInfo.id == current.id);
        if (!worn) return;
        if (currentIcon && currentIcon != worn) currentIcon!.OnRelease();
        currentIcon = worn;
        initialId = current.id;
    }

    public override void Activate()
    {
        base.Activate();
        if (!currentIcon) return;
        ShowSkin(currentIcon!.MySkinInfo);
        currentIcon.OnSelect();
    }

    public override void OnTapItemCallback(BaseItemIcon target)
    {
        var icon = (ItemIcon)target;
        if (!icon.IsUnlocked) return;
        if (currentIcon && currentIcon!.MySkinInfo.id == icon.MySkinInfo.id) return;
        if (currentIcon) currentIcon!.OnRelease();
        icon.OnSelect();
        currentIcon = icon;
        ShowSkin(icon.MySkinInfo);
    }

    public override void DecideItem()
    {
        if (!currentIcon || currentIcon!.MySkinInfo.id == initialId) return;
        var info = currentIcon.MySkinInfo;
        if (info.skins.Count == 0) return;
        var skins = SkinDataManager.Instance!;
        var template = info.skins[0];
        // The kitchen's paddle and boxes wear it at once and save it; without them it is only saved.
        if (skinGroup == SkinGroup.Paddle && skins.MyPizzaMover) skins.MyPizzaMover!.UpdateSkin(template, info.id);
        else if (skinGroup == SkinGroup.Box && skins.MyPizzaBoxShelf) skins.MyPizzaBoxShelf!.UpateSkin(template, info.id);
        else skins.UpdateCurrentSkin(skinGroup, new SkinData(skinGroup, info.id, 0));
        initialId = info.id;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (skinViewerPoint) skinViewerPoint!.Deactivate();
    }

    /// <summary>The skin's model slides into the tab's viewer in place of the one before; a box comes open and shuts its lid once in place.</summary>
    void ShowSkin(SkinInfo info)
    {
        if (!skinViewerPoint) return;
        var point = skinViewerPoint!;
        PrizeModelPlacement.Clear(point.transform);
        shownBox = null;
        if (info.skins.Count == 0) return;
        point.Activate();
        var model = PrizeModelPlacement.Show(point.transform, CollectionModel.PrizeOf(skinGroup), info.skins[0], display: true);
        shownBox = model.GetComponent<ReplicaPizzaBox>();
        if (shownBox) shownBox!.Open(OpenSeconds);
        slidIn ??= OnSlidIn;
        point.MoveLocalPos(viewerRestPos + Vectors.back * viewerSlideDistance, viewerRestPos, SlideSeconds, slidIn);
    }

    void OnSlidIn()
    {
        if (shownBox) shownBox!.Shut(ShutSeconds, shutCurve, null);
    }
}
