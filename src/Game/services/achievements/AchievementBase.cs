namespace Kestrix.User;

/// <summary>
/// An authored achievement: a parameter, a threshold or price in <see cref="value"/>, an optional
/// unlock text, and whether it is unlocked. Its key is worked out once and cached.
/// </summary>
public abstract class AchievementBase : Asset
{
    public string key = "";
    public string paramName = "";
    public string howToUnlockText = "";
    public int value;
    public bool isUnlocked;

    public string ParamName => paramName;

    public int Value => value;

    public virtual bool IsUnlocked => isUnlocked;

    public virtual string GetKey(bool refresh = false) => key;

    /// <summary>The authored unlock text, else the threshold and the parameter.</summary>
    public virtual string GetDescription() =>
        howToUnlockText.Length > 0 ? howToUnlockText : string.Format(Invariant, "{0} {1} in a game", value, paramName);

    public virtual bool IsCompleted(int currentValue, string completedKey) => false;

    public virtual string GetRatioText() => "";

    public virtual float GetRatio() => IsUnlocked ? 1f : 0f;

    public void Lock() => isUnlocked = false;

    public void Unlock() => isUnlocked = true;

    protected static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The share of <paramref name="target"/> reached; a target of 0 or less is reached by anything.</summary>
    protected static float Share(long current, long target) => target > 0 ? (float)current / target : 1f;
}
