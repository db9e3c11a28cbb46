namespace Kestrix.User;

/// <summary>
/// The player's profile across runs: games counted, login days in total and in a row, first and
/// latest login, scores, named extra parameters and the virtual coins. It is one record in the
/// encrypted preference store under <see cref="UserDataKey"/>, loaded by <see cref="Init"/> on
/// first access and saved after every change (a new coin record waits for the next save).
/// Counters and balances read from a save are brought to 0 or more, and counters stop at the
/// largest int instead of wrapping round. Changes to the counters let the achievements check
/// themselves.
/// </summary>
public sealed partial class UserDataManager : SettingsObject<UserDataManager>, IInitializable
{
    public const string UserDataKey = "UserData";
    const string NegativeDeltaMessage = "Must greater than 0";

    /// <summary>Score thresholds, kept distinct and ascending.</summary>
    public List<int> scoreGroups = new() { 10, 20, 30, 40, 50 };

    int currentGames;
    UserData data = new();

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        LoadData();
        var distinct = new SortedSet<int>(scoreGroups);
        scoreGroups = new List<int>(distinct);
        if (data.FirstLogin == DateTime.MinValue)
        {
            data.FirstLogin = DeviceClock.Now;
            SaveData();
        }
    }

    public void LoadData()
    {
        data = IOUtility.EncryptedPrefs.LoadEncryptedObject<UserData>(UserDataKey) ?? new UserData();
        data.BringIntoRange();
    }

    public void SaveData() => IOUtility.EncryptedPrefs.SaveEncryptedObject(UserDataKey, data);

    /// <summary>Deletes the saved profile and starts an empty one, not yet saved.</summary>
    public void ResetData()
    {
        IOUtility.EncryptedPrefs.DeleteEncryptedKey(UserDataKey);
        data = new UserData();
    }

    /// <summary>
    /// Counts today when the latest login was on an earlier calendar day: one more login day, and
    /// one more day in a row only when it was yesterday. A clock set back counts nothing.
    /// </summary>
    public bool Login()
    {
        DateTime now = DeviceClock.Now;
        int days = (now.Date - data.LastLogin.Date).Days;
        bool counted = days >= 1;
        if (counted)
        {
            data.TotalLoginDays = SavedRange.AddSaturating(data.TotalLoginDays, 1);
            data.ContinuousLoginDays = days == 1 ? SavedRange.AddSaturating(data.ContinuousLoginDays, 1) : 1;
        }
        data.LastLogin = now;
        SaveData();
        AchievementManager.Instance.CheckLoginAchievements();
        return counted;
    }

    /// <summary>The coin of that name; a missing one is added with nothing in it.</summary>
    public VirtualCoin GetVirtualCoin(string key)
    {
        foreach (VirtualCoin coin in data.VirtualCoins)
            if (coin.Key == key) return coin;
        var added = new VirtualCoin(key);
        data.VirtualCoins.Add(added);
        return added;
    }

    public void EarnVirtualCoin(VirtualCoin coin, long value)
    {
        coin.EarnVirtualCoin(value);
        SaveData();
    }

    public bool SpendVirtualCoin(VirtualCoin coin, long value)
    {
        if (!coin.SpendVirtualCoin(value)) return false;
        SaveData();
        return true;
    }

    public int IncrementGamePlayCount(int delta)
    {
        RequireNotNegative(delta);
        if (delta == 0) return data.TotalGames;
        currentGames = SavedRange.AddSaturating(currentGames, delta);
        data.TotalGames = SavedRange.AddSaturating(data.TotalGames, delta);
        SavedGameChange();
        return data.TotalGames;
    }

    public void IncrementContinueCount(int delta)
    {
        RequireNotNegative(delta);
        if (delta == 0) return;
        data.TotalContinues = SavedRange.AddSaturating(data.TotalContinues, delta);
        SavedGameChange();
    }

    /// <summary>Counts one game with its score; true when the score is a new best.</summary>
    public bool RegisterScore(int score, int continueCount)
    {
        currentGames = SavedRange.AddSaturating(currentGames, 1);
        data.TotalGames = SavedRange.AddSaturating(data.TotalGames, 1);
        bool best = score > data.BestScore;
        if (best) data.BestScore = score;
        data.TotalScore += score;
        if (continueCount >= 1) data.TotalContinues += continueCount;
        SavedGameChange();
        return best;
    }

    /// <summary>Adds the value to the parameter's total; true when it became the parameter's best (always for a new name).</summary>
    public bool RegisterParameter(string key, int value, BestIs bestIs)
    {
        bool best;
        if (data.ExtensionMap.TryGetValue(key, out ExtensionValue? known))
        {
            known.Total += value;
            best = bestIs == BestIs.Highest ? value > known.Best : value < known.Best;
            if (best) known.Best = value;
        }
        else
        {
            data.AddExtensionValue(key, new ExtensionValue { Best = value, Total = value });
            best = true;
        }
        SavedGameChange();
        return best;
    }

    public int GetTotalGames() => data.TotalGames;
    public int GetTotalLoginDays() => data.TotalLoginDays;
    public int GetContinuousLoginDays() => data.ContinuousLoginDays;
    public int GetBestScore() => data.BestScore;
    public int GetTotalScore() => data.TotalScore;
    public int GetTotalContinues() => data.TotalContinues;
    public int GetCurrentGames() => currentGames;
    public DateTime GetFirstLoginDate() => data.FirstLogin;
    public DateTime GetLastLoginDate() => data.LastLogin;

    public int GetTotalValue(string key) => data.ExtensionMap.TryGetValue(key, out ExtensionValue? value) ? value.Total : 0;
    public int GetBestValue(string key) => data.ExtensionMap.TryGetValue(key, out ExtensionValue? value) ? value.Best : 0;

    public string[] ExtensionValueKeys => data.ExtensionValueKeys.ToArray();

    public int[] BestExtensionValue => Values(static v => v.Best);

    public int[] TotalExtensionValue => Values(static v => v.Total);

    public IReadOnlyDictionary<string, ExtensionValue> AllExtensionValues => data.ExtensionMap;

    public TimeSpan GetTimeSpanFromInstall() => DeviceClock.Now - data.FirstLogin;

    int[] Values(Func<ExtensionValue, int> pick)
    {
        _ = data.ExtensionMap; // pairs the two lists
        var values = new int[data.ExtensionValues.Count];
        for (int i = 0; i < values.Length; i++) values[i] = pick(data.ExtensionValues[i]);
        return values;
    }

    void SavedGameChange()
    {
        SaveData();
        AchievementManager.Instance.CheckGameAchievements();
    }

    static void RequireNotNegative(int delta)
    {
        if (delta < 0) throw new ArgumentOutOfRangeException(nameof(delta), delta, NegativeDeltaMessage);
    }
}
