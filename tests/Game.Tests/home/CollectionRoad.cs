using System.Linq;
using Dravon;
using Game.Tests.Road;
using Pizza;

namespace Game.Tests.Home;

/// <summary>
/// The real kitchen of a returning player on the fourth day, with coins and skins as an earlier
/// run left them, and today's sign-in claimed unless told, so nothing opens by itself.
/// </summary>
sealed class CollectionRoad : IDisposable
{
    public readonly BootRoad Road;

    public CollectionRoad(long coins = 0, (SkinGroup Group, int Id)[]? unlocked = null, bool claimedToday = true, string pushConfiguration = "")
    {
        var services = new ServicesHost();
        services.Activity.PushConfiguration = pushConfiguration;
        var profile = Kestrix.User.UserDataManager.Instance;
        if (coins > 0) profile.EarnVirtualCoin(profile.GetVirtualCoin(MoneyManager.Key), coins);
        foreach (var (group, id) in unlocked ?? [])
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedBool(SkinDataManager.StateKey(group, id), true);
        Road = BootRoad.KitchenOn(4, 3, services, signedInToday: claimedToday);
        // The kitchen is ready and the home screen shown.
        Host.Step(150);
    }

    public EngineHost Host => Road.Host;

    public ItemViewer Viewer => PanelSwitcher.Instance!.GetPanel<ItemViewer>(PanelType.ItemViewer)!;

    public ItemGroupController Tabs => Viewer.controller!;

    public T Group<T>(int tab) where T : BaseItemGroup => (T)Tabs.itemGroupList[tab];

    public SelfExitPanel Exit => CookingManager.Current!.exit!;

    public OrderCanvas Order => Exit.sgin!.btn_sgin_obj!.GetComponentInParent<OrderCanvas>()!;

    public void Open()
    {
        HomeKit.Tap(Host, Order.itemButton!);
        // The items button answers once its press has played.
        Host.Step(30);
        Assert.True(Viewer.IsActive);
    }

    public void OpenTab(int tab) => HomeKit.Tap(Host, Tabs.tabList[tab]);

    public void Back() => HomeKit.Tap(Host, Viewer.transform.Find("BackButton")!.GetComponent<Engine.UI.Button>()!);

    /// <summary>Each icon of the tab: M its model shown, ? its question mark.</summary>
    public static string Icons(BaseItemGroup group) => string.Concat(group.iconList.Select(icon => icon switch
    {
        ItemIcon skin => skin.hatena!.activeSelf ? '?' : 'M',
        ToppingItemIcon topping => topping.hatena!.gameObject.activeSelf ? '?' : 'M',
        _ => ' ',
    }));

    public void Dispose() => Road.Dispose();
}
