namespace Kestrix.User.AchievementSystem;

/// <summary>
/// A code-built achievement: a condition given at creation, achieved once and then for good. Its
/// ratio and ratio text come from functions registered on it (the ratio is 1 or 0 without one).
/// </summary>
public class Achievement
{
    readonly Func<bool> condition;
    Func<string>? makeRatioText;
    Func<float>? makeRatio;

    public Achievement(string key, string description, string groupName, bool achieved, Func<bool> condition)
    {
        Key = key;
        Description = description;
        GroupName = groupName;
        isAchieved = achieved;
        this.condition = condition;
    }

    public string Key { get; }
    public string Description { get; }
    public string GroupName { get; }
    public bool isAchieved;

    public event Action<Achievement>? OnAchieved;

    public string RatioText => makeRatioText != null ? makeRatioText() : "";

    public float Ratio => makeRatio != null ? makeRatio() : isAchieved ? 1f : 0f;

    /// <summary>Not yet achieved and its condition holds.</summary>
    public virtual bool canUnlockFirst => !isAchieved && condition();

    public bool TryAchieving()
    {
        if (!canUnlockFirst) return false;
        Achieve();
        return true;
    }

    public void Achieve()
    {
        isAchieved = true;
        OnAchieved?.Invoke(this);
    }

    public Achievement AddListenerOnAchieved(Action<Achievement> listener)
    {
        OnAchieved += listener;
        return this;
    }

    public Achievement RegisterRatioTextFunc(Func<string> ratioText)
    {
        makeRatioText = ratioText;
        return this;
    }

    public Achievement RegisterRatioFunc(Func<float> ratio)
    {
        makeRatio = ratio;
        return this;
    }
}
