namespace Kestrix.User.AchievementSystem;

/// <summary>
/// A kit of code-built achievements kept in a key-value store of its own
/// ("__KestrixCommonAchievement." and the kit's key). Each achievement is stored under its group,
/// "_" and its key, and saved whenever it is achieved.
/// </summary>
public class AchievementManager
{
    public const string FilePrefix = "__KestrixCommonAchievement.";
    public const string defaultKvsKey = "__Default";

    protected readonly KeyValueStore store;

    public AchievementManager(string key) => store = KeyValueStore.Get(FilePrefix + key);

    public List<Achievement> Achievements { get; } = new();

    public static AchievementManager Get(string key = defaultKvsKey) => new(key);

    public virtual Achievement MakeNewAchievement(string key, string description, Func<bool> condition) =>
        Add(new Achievement(key, description, store.Key, Stored(store.Key, key), condition));

    /// <summary>Achieves every achievement that can be, saving the store once.</summary>
    public void CheckAllAchievement() => store.SetMultiKeysScope(() =>
    {
        foreach (var achievement in Achievements) achievement.TryAchieving();
    });

    public bool IsAchievedAllExceptFor(Achievement achievement) =>
        Achievements.TrueForAll(other => ReferenceEquals(other, achievement) || other.isAchieved);

    public static void ResetAllAchievement(string key) => KeyValueStore.Get(FilePrefix + key).RemoveAll();

    public void Reset() => store.RemoveAll();

    protected Achievement Add(Achievement achievement)
    {
        achievement.AddListenerOnAchieved(Save);
        Achievements.Add(achievement);
        return achievement;
    }

    /// <summary>Whether the store holds the achievement of that group and key as achieved.</summary>
    protected bool Stored(string group, string key) => store.GetBool(StoreKey(group, key), false);

    void Save(Achievement achievement) => store.Set(StoreKey(achievement.GroupName, achievement.Key), true);

    static string StoreKey(string group, string key) => group + "_" + key;
}
