using Kestrix;

namespace Pizza;

/// <summary>
/// The current skin of each group, loaded from the encrypted store on first use (skin 0, colour 0
/// when none is saved, or when the saved one is not in the group's table), the skin tables that give each skin its model templates, and which skins
/// are unlocked (skin 0 of each group from the start, the others once unlocked, never taken back).
/// </summary>
public sealed class SkinDataManager : Dravon.SingletonComponent<SkinDataManager>
{
    public const string KeyPrefix = "SkinData_";
    public const string StateKeyPrefix = "SkinState_";
    const int StartingSkinId = 0;

    // The sign-in calendar's own skins, offered nowhere else.
    static readonly int[] SignInPaddleIds = [6, 7];
    static readonly int[] SignInBoxIds = [8];

    public List<SkinInfo> paddleSkins = new();
    public List<SkinInfo> boxSkins = new();

    readonly Dictionary<SkinGroup, SkinData> currentSkins = new();
    PizzaMover? pizzaMover;
    PizzaBoxShelf? pizzaBoxShelf;

    /// <summary>The scene's paddle, which wears the paddle skin.</summary>
    public PizzaMover? MyPizzaMover => pizzaMover ? pizzaMover : pizzaMover = FindObjectOfType<PizzaMover>();

    /// <summary>The scene's box shelf, whose boxes wear the box skin.</summary>
    public PizzaBoxShelf? MyPizzaBoxShelf => pizzaBoxShelf ? pizzaBoxShelf : pizzaBoxShelf = FindObjectOfType<PizzaBoxShelf>();

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(GameStructure.Type.Manager);
    }

    public SkinData GetCurrentSkinData(SkinGroup group)
    {
        if (currentSkins.TryGetValue(group, out var current)) return current;
        current = IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>(KeyPrefix + group) ?? new SkinData(group, StartingSkinId, 0);
        // A skin the table no longer has would leave the kitchen without its model at every use.
        if (Table(group).Count > 0 && GetSkin(group, current.skinId) == null)
        {
            Debug.LogWarning($"Saved {group} skin {current.skinId} is not in the skin table; the group's default skin is used.");
            current = new SkinData(group, StartingSkinId, 0);
        }
        currentSkins[group] = current;
        return current;
    }

    /// <summary>The model of the group's current skin, colour 0; none when the table has no such skin.</summary>
    public Prefab? GetCurrentSkin(SkinGroup group) => GetSkin(group, GetCurrentSkinData(group).skinId);

    /// <summary>The model of a skin of the group's table, colour 0; none when the table has no such skin.</summary>
    public Prefab? GetSkin(SkinGroup group, int id)
    {
        foreach (var info in Table(group))
            if (info.id == id && info.skins.Count > 0) return info.skins[0];
        return null;
    }

    /// <summary>Stores and saves the record when it differs from the current one; true when it did.</summary>
    public bool UpdateCurrentSkin(SkinGroup group, SkinData record)
    {
        if (GetCurrentSkinData(group).SameAs(record)) return false;
        currentSkins[group] = record;
        IOUtility.EncryptedPrefs.SaveEncryptedObject(KeyPrefix + group, record);
        return true;
    }

    public static string StateKey(SkinGroup group, int id) => StateKeyPrefix + (int)group + "_" + id;

    public bool IsUnlocked(SkinGroup group, int id) =>
        IOUtility.EncryptedPrefs.LoadEncryptedBool(StateKey(group, id), id == StartingSkinId);

    /// <summary>Saves the skin as unlocked; false, with nothing written, when it already was.</summary>
    public bool Unlock(SkinGroup group, int id)
    {
        if (IsUnlocked(group, id)) return false;
        string key = StateKey(group, id);
        IOUtility.EncryptedPrefs.SaveEncryptedBool(key, true);
        Kestrix.User.InGameItemLogger.Instance.GetSkin(key);
        return true;
    }

    /// <summary>A random skin of the group still locked, never one of the sign-in calendar's; none when there is no such skin.</summary>
    public SkinInfo? GetLockedSkin(SkinGroup group)
    {
        var signIn = group == SkinGroup.Box ? SignInBoxIds : SignInPaddleIds;
        var locked = new List<SkinInfo>();
        foreach (var info in Table(group))
            if (Array.IndexOf(signIn, info.id) < 0 && !IsUnlocked(group, info.id)) locked.Add(info);
        return locked.Count == 0 ? null : locked[Random.Range(0, locked.Count)];
    }

    List<SkinInfo> Table(SkinGroup group) => group == SkinGroup.Box ? boxSkins : paddleSkins;
}
