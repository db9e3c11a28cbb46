using Kestrix.User;

namespace Dravon;

/// <summary>
/// The coin wallet in front of the profile's virtual coin. It keeps the amount shown on screen,
/// which runs ahead of the stored balance by the earnings shown on view and not yet stored. Those
/// pending earnings are stored before the scene is replaced and before the game quits, so what
/// the player saw is never lost. Earnings stop once the shown amount reaches a million.
/// </summary>
public sealed class MoneyManager : SingletonComponent<MoneyManager>
{
    public const string Key = "VirtualCoin";
    const long MaxViewedAmount = 1_000_000;

    UserDataManager.VirtualCoin? currentCoin;
    UserDataManager? userDataManager;
    long viewedCurrentAmount;
    Action<long>? onUpdateAmountAction;
    Action? saveOnQuit;

    /// <summary>Earnings shown but not yet stored.</summary>
    public int TotalEarnMoney { get; set; }

    public long CurrentAmount => viewedCurrentAmount;

    UserDataManager Profile
    {
        get
        {
            if (!userDataManager) userDataManager = UserDataManager.Instance;
            return userDataManager;
        }
    }

    UserDataManager.VirtualCoin Coin => currentCoin ??= Profile.GetVirtualCoin(Key);

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Manager);
        userDataManager = UserDataManager.Instance;
        currentCoin = userDataManager.GetVirtualCoin(Key);
        viewedCurrentAmount = currentCoin.Current;
        saveOnQuit ??= SaveEarnMoney;
        Application.quitting += saveOnQuit;
        UpdateMoney();
    }

    /// <summary>
    /// A scene load destroys the wallet before the next scene is built, which then reads the
    /// stored balance. The screens listening are already gone, so they are not called.
    /// </summary>
    public override void OnDestroy()
    {
        if (saveOnQuit == null) return;
        Application.quitting -= saveOnQuit;
        StorePending();
    }

    public bool IsMaxMoney() => viewedCurrentAmount > MaxViewedAmount - 1;

    public void Earn(int value)
    {
        if (!StoreEarning(value)) return;
        UpdateMoney();
    }

    public void Earn(int value, Action<long> callback)
    {
        if (!StoreEarning(value)) return;
        callback(viewedCurrentAmount);
    }

    /// <summary>Shown at once, stored by <see cref="SaveEarnMoney"/>.</summary>
    public void EarnOnView(int value)
    {
        if (IsEarningClosed) return;
        TotalEarnMoney += value;
        viewedCurrentAmount += value;
        UpdateMoney();
    }

    /// <summary>Neither shown nor stored until <see cref="SaveEarnMoney"/>.</summary>
    public void EarnOnSilent(int value)
    {
        if (IsEarningClosed) return;
        TotalEarnMoney += value;
    }

    public void SaveEarnMoney()
    {
        if (StorePending()) UpdateMoney();
    }

    public void DecreaseTotalEarnMoney(int value) => TotalEarnMoney = Math.Max(TotalEarnMoney - value, 0);

    public void ResetEarnMoney() => TotalEarnMoney = 0;

    public bool IsEnoughMoney(int idealAmount) => Coin.Current >= idealAmount;

    public bool IsEnoughMoneyOnView(int idealAmount) => viewedCurrentAmount >= idealAmount;

    public bool SpendMoney(int amount)
    {
        if (amount == 0) return true;
        if (!StoreSpending(amount)) return false;
        UpdateMoney();
        return true;
    }

    public bool SpendMoney(int amount, Action<long> callback)
    {
        if (amount == 0) return true;
        if (!StoreSpending(amount)) return false;
        callback(viewedCurrentAmount);
        return true;
    }

    public void AddUpdateAmountAction(Action<long> listener) => onUpdateAmountAction += listener;

    public void RemoveUpdateAmountAction(Action<long> listener) => onUpdateAmountAction -= listener;

    public void UpdateMoney() => onUpdateAmountAction?.Invoke(viewedCurrentAmount);

    bool IsEarningClosed => viewedCurrentAmount >= MaxViewedAmount;

    bool StorePending()
    {
        if (TotalEarnMoney == 0) return false;
        Profile.EarnVirtualCoin(Coin, TotalEarnMoney);
        viewedCurrentAmount = Coin.Current;
        TotalEarnMoney = 0;
        return true;
    }

    bool StoreEarning(int value)
    {
        if (IsEarningClosed) return false;
        Profile.EarnVirtualCoin(Coin, value);
        viewedCurrentAmount = Coin.Current;
        return true;
    }

    bool StoreSpending(int amount)
    {
        bool spent = Profile.SpendVirtualCoin(Coin, amount);
        viewedCurrentAmount = Coin.Current;
        return spent;
    }
}
