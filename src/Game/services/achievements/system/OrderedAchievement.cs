namespace Kestrix.User.AchievementSystem;

/// <summary>An achievement chained to the one before it: locked, and so never achieved, until that one is.</summary>
public class OrderedAchievement : Achievement
{
    readonly Achievement? previous;

    public OrderedAchievement(string key, string description, string groupName, bool achieved, Func<bool> condition, Achievement? previous)
        : base(key, description, groupName, achieved, condition) => this.previous = previous;

    public bool isLocked => previous != null && !previous.isAchieved;

    public override bool canUnlockFirst => !isLocked && base.canUnlockFirst;
}
