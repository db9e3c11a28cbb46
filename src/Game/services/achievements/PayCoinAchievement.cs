namespace Kestrix.User;

/// <summary>An item bought with the virtual coin named by <see cref="AchievementBase.paramName"/>; <see cref="AchievementBase.value"/> is its price.</summary>
public class PayCoinAchievement : AchievementBase
{
    public string itemName = "";
    UserDataManager.VirtualCoin? _targetCoin;

    public string ItemName => itemName;

    /// <summary>The coin that pays for the item, fetched from the profile on first use.</summary>
    public UserDataManager.VirtualCoin TargetCoin => _targetCoin ??= UserDataManager.Instance.GetVirtualCoin(paramName);

    public override string GetKey(bool refresh = false) =>
        string.Format(Invariant, "ShopItem_{0}_{1}_{2}", itemName, paramName, value);

    public override string GetDescription() => value.ToString(Invariant);

    public override float GetRatio() => IsUnlocked ? 1f : Share(TargetCoin.Current, value);

    public override string GetRatioText() => string.Format(Invariant, "{0}/{1}", TargetCoin.Current, value);
}
