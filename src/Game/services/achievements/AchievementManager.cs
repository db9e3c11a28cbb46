namespace Kestrix.User;

/// <summary>
/// The authored achievements over the user profile's counters. They are checked after every login
/// and every counted game, score, continue or parameter; an achievement unlocks once and stays
/// unlocked, and the keys of the unlocked ones are saved under "AchievementDataKey". Shop items are
/// unlocked by paying their price in a virtual coin.
/// </summary>
public sealed class AchievementManager : SettingsObject<AchievementManager>, IInitializable
{
    public const string AchievementDataKey = "AchievementDataKey";

    public List<AchievementBase> achievements = new();

    AchievementData data = new();

    /// <summary>Raised with the achievements each check unlocked, the empty list included.</summary>
    public event Action<List<AchievementBase>>? OnAchievementUnlocked;

    /// <summary>The saved record: the keys of every unlocked achievement, stored ones without a match kept too.</summary>
    public sealed class AchievementData
    {
        public List<string> UnlockedAchievementKeys = new();
    }

    public IReadOnlyList<string> UnlockedAchievementKeys => data.UnlockedAchievementKeys;

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        LoadData();
        CheckLoginAchievements();
        CheckGameAchievements();
    }

    public void LoadData()
    {
        foreach (var achievement in achievements) achievement.Lock();
        data = IOUtility.EncryptedPrefs.LoadEncryptedObject<AchievementData>(AchievementDataKey) ?? new AchievementData();
        foreach (string key in data.UnlockedAchievementKeys)
            foreach (var achievement in achievements)
                if (achievement.GetKey() == key) achievement.Unlock();
    }

    public void CheckLoginAchievements()
    {
        var user = UserDataManager.Instance;
        var found = FindCompletedAchievements(Achievement.AchievementType.TotalLoginDays, user.GetTotalLoginDays(), "");
        found.AddRange(FindCompletedAchievements(Achievement.AchievementType.ContinuousLoginDays, user.GetContinuousLoginDays(), ""));
        UnlockAchievement(found);
    }

    public void CheckGameAchievements()
    {
        var user = UserDataManager.Instance;
        var found = FindCompletedAchievements(Achievement.AchievementType.TotalGames, user.GetTotalGames(), "");
        found.AddRange(FindCompletedAchievements(Achievement.AchievementType.BestScore, user.GetBestScore(), ""));
        found.AddRange(FindCompletedAchievements(Achievement.AchievementType.TotalScore, user.GetTotalScore(), ""));
        found.AddRange(FindCompletedAchievements(Achievement.AchievementType.TotalContinueTimes, user.GetTotalContinues(), ""));
        foreach (var (key, value) in user.AllExtensionValues)
        {
            found.AddRange(FindCompletedAchievements(Achievement.AchievementType.BestExtensionParam, value.Best, key));
            found.AddRange(FindCompletedAchievements(Achievement.AchievementType.TotalExtensionParam, value.Total, key));
        }
        UnlockAchievement(found);
    }

    public void CheckAllAchievements()
    {
        CheckLoginAchievements();
        CheckGameAchievements();
    }

    /// <summary>The counter achievements of that type not yet unlocked that the value completes, in list order.</summary>
    public List<AchievementBase> FindCompletedAchievements(Achievement.AchievementType type, int value, string key)
    {
        var found = new List<AchievementBase>();
        foreach (var achievement in achievements)
            if (achievement is Achievement counter && counter.type == type && !counter.IsUnlocked && counter.IsCompleted(value, key))
                found.Add(counter);
        return found;
    }

    public void UnlockAchievement(List<AchievementBase> unlocked)
    {
        foreach (var achievement in unlocked)
        {
            data.UnlockedAchievementKeys.Add(achievement.GetKey());
            achievement.Unlock();
        }
        OnAchievementUnlocked?.Invoke(unlocked);
        SaveData();
    }

    public bool TryPurchaseAchievement(string itemName) =>
        TryPurchaseAchievement(achievements.Find(a => a is PayCoinAchievement item && item.ItemName == itemName) as PayCoinAchievement);

    /// <summary>
    /// Pays the item's price and unlocks it. An item already unlocked is not paid for again: nothing
    /// is spent and nothing bought, so the answer is false, as for an item that cannot be paid.
    /// </summary>
    public bool TryPurchaseAchievement(PayCoinAchievement? item)
    {
        if (item == null || IsUnlocked(item)) return false;
        if (!UserDataManager.Instance.SpendVirtualCoin(item.TargetCoin, item.Value)) return false;
        item.Unlock();
        data.UnlockedAchievementKeys.Add(item.GetKey());
        SaveData();
        return true;
    }

    public bool IsUnlocked(AchievementBase? achievement) =>
        achievement == null || data.UnlockedAchievementKeys.Contains(achievement.GetKey());

    public void SaveData() => IOUtility.EncryptedPrefs.SaveEncryptedObject(AchievementDataKey, data);

    public void ResetData()
    {
        IOUtility.EncryptedPrefs.DeleteEncryptedKey(AchievementDataKey);
        data = new AchievementData();
        foreach (var achievement in achievements) achievement.Lock();
    }
}
