/*
 * Turns one authored rule into a saved key, a player-facing text, a completion test and a progress
 * figure, all chosen by the rule's type. AchievementManager passes counter values to IsCompleted
 * and stores GetKey's result once the rule is unlocked; on load it matches stored keys against
 * GetKey again. Progress takes the other path, reading the live counter from UserDataManager
 * through GetCurrentValue.
 */
namespace Kestrix.User;

/// <summary>
/// An achievement on one of the user profile's counters: unlocked when the counter compares with the
/// threshold as <see cref="compare"/> says. The two parameter types read a named extra parameter.
/// </summary>
public class Achievement : AchievementBase
{
    /// <summary>
    /// Member names are written into the keys that get saved, so renaming one stops earlier unlocks
    /// from matching on load.
    /// </summary>
    public enum AchievementType
    {
        TotalGames = 2,
        TotalLoginDays = 12,
        ContinuousLoginDays = 13,
        BestScore = 21,
        TotalScore = 22,
        TotalContinueTimes = 32,
        BestExtensionParam = 101,
        TotalExtensionParam = 102,
    }

    public AchievementType type;
    public Calculator.CompareOperation compare = Calculator.CompareOperation.GreaterThanOrEqualTo;
    public bool isUsedSpecialDescription;

    bool IsParameterType => type is AchievementType.BestExtensionParam or AchievementType.TotalExtensionParam;

    public override string GetKey(bool refresh = false)
    {
        // Later edits to type, compare, value or paramName don't reach a cached key unless refresh
        // is true.
        if (key.Length > 0 && !refresh) return key;
        string shortText = Calculator.ToShortString(compare);
        key = IsParameterType
            ? string.Format(Invariant, "{0}_{1}_{2}_{3}", type, paramName, shortText, value)
            : string.Format(Invariant, "{0}_{1}_{2}", type, shortText, value);
        return key;
    }

    public override string GetDescription()
    {
        if (isUsedSpecialDescription) return howToUnlockText;
        string? format = type switch
        {
            AchievementType.TotalGames => "Play {0} times",
            AchievementType.TotalLoginDays => "Play {0} days in total",
            AchievementType.ContinuousLoginDays => "Play {0} consecutive days",
            AchievementType.BestScore => "Score {0} points in a game",
            AchievementType.TotalScore => "Score {0} points in total",
            AchievementType.TotalContinueTimes => "Continue {0} times in total",
            AchievementType.BestExtensionParam => "Complete {0} {1} in a game",
            AchievementType.TotalExtensionParam => "Complete {0} {1} in total",
            _ => null,
        };
        // Formats without {1} ignore paramName; a BestExtensionParam with value 5 and paramName
        // "olives" gives "Complete 5 olives in a game".
        return format == null ? "" : string.Format(Invariant, format, value, paramName);
    }

    /// <summary>A parameter type answers only for its own parameter.</summary>
    public override bool IsCompleted(int currentValue, string completedKey)
    {
        // Other types ignore completedKey, for which the manager passes an empty string.
        if (IsParameterType && completedKey != paramName) return false;
        return Calculator.Calculate(currentValue, compare, value);
    }

    /// <summary>The profile's counter this achievement reads; -1 for a type it does not know.</summary>
    public int GetCurrentValue()
    {
        var user = UserDataManager.Instance;
        return type switch
        {
            AchievementType.TotalGames => user.GetTotalGames(),
            AchievementType.TotalLoginDays => user.GetTotalLoginDays(),
            AchievementType.ContinuousLoginDays => user.GetContinuousLoginDays(),
            AchievementType.BestScore => user.GetBestScore(),
            AchievementType.TotalScore => user.GetTotalScore(),
            AchievementType.TotalContinueTimes => user.GetTotalContinues(),
            AchievementType.BestExtensionParam => user.GetBestValue(paramName),
            AchievementType.TotalExtensionParam => user.GetTotalValue(paramName),
            _ => -1,
        };
    }

    /// <summary>
    /// Unlocked stays at 1 even if the counter later drops. While locked, the share ignores compare
    /// and isn't capped: 5 of 20 gives 0.25, 30 of 20 gives 1.5.
    /// </summary>
    public override float GetRatio() => IsUnlocked ? 1f : Share(GetCurrentValue(), value);

    public override string GetRatioText() => string.Format(Invariant, "{0}/{1}", GetCurrentValue(), value);

    public override bool Equals(object? obj) =>
        obj is Achievement other && other.type == type && other.compare == compare && other.value == value;

    /// <summary>
    /// Hashes the same fields as Equals, so equal achievements hash alike; changing one while it is
    /// a hash key makes it unfindable.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(type, compare, value);
}
