using Dravon;
using Game.Tests.Customers;
using Pizza;

namespace Game.Tests.Rooms;

/// <summary>
/// The real kitchen of a returning player with the day's rewards at hand: the chest room, the
/// day-result screen and its shop, and helpers that set which toppings and skins are still locked.
/// </summary>
sealed class RewardKitchen : IDisposable
{
    public readonly HappeningKitchen Kitchen;

    public RewardKitchen(int date, int servedPizzas = 12) => Kitchen = new HappeningKitchen(date, servedPizzas);

    public EngineHost Host => Kitchen.Host;

    public Platform.Desktop.HeadlessAdPresenter Presenter => Kitchen.Presenter;

    public ChestBoxRoom Room => PanelSwitcher.Instance!.GetPanel<ChestBoxRoom>(PanelType.ChestRoom)!;

    public DateClearPanel DayResult => PanelSwitcher.Instance!.GetPanel<DateClearPanel>(PanelType.DateClear)!;

    public ToppingShop Shop => DayResult.shop!;

    public List<ChestItem> Chests => Room.chestList.chestItemList;

    /// <summary>Every topping is unlocked but these.</summary>
    public static void LockOnly(params ToppingType[] locked)
    {
        var toppings = ToppingSystem.Instance!;
        foreach (ToppingType type in Enum.GetValues<ToppingType>())
            if (Array.IndexOf(locked, type) < 0) toppings.Unlock(type);
        // Orders made before the test have had these new ones already.
        toppings.CheckUnlockedToppingsJustBefore(out _);
        Assert.Equal(locked.Length, toppings.MySaveData.GetLockToppings().FindAll(t => Array.IndexOf(locked, t) >= 0).Count);
    }

    /// <summary>Every skin of the group is the player's.</summary>
    public static void UnlockSkins(SkinGroup group)
    {
        var skins = SkinDataManager.Instance!;
        foreach (var info in skins.GetTable(group)!.skinList) skins.Unlock(group, info.id);
    }

    public void Run(float seconds) => Kitchen.Run(seconds);

    public void Dispose() => Kitchen.Dispose();
}
