namespace Kestrix.User.AchievementSystem;

/// <summary>A kit whose achievements come in order: each is chained to the one made before it.</summary>
public class OrderedAchievementManager : AchievementManager
{
    const string GroupPrefix = "Ordered";

    public OrderedAchievementManager(string key) : base(key) { }

    public override Achievement MakeNewAchievement(string key, string description, Func<bool> condition)
    {
        Achievement? previous = Achievements.Count > 0 ? Achievements[^1] : null;
        string group = GroupPrefix + store.Key;
        return Add(new OrderedAchievement(key, description, group, Stored(group, key), condition, previous));
    }
}
