using System.Globalization;
using Kestrix;

namespace Pizza;

/// <summary>
/// The skins of the paddle and the boxes: one table per group, the current skin of each group
/// (loaded from the encrypted store at creation; skin 0 when none is saved or the saved one left
/// the table) and which skins are
/// unlocked (paddle 0 and box 0 from the start, the others once unlocked, never taken back). It
/// also draws a random locked skin for the chest room's prizes and the skin customer's offer,
/// never one of the sign-in calendar's own (box 8, paddles 6 and 7).
/// </summary>
public sealed class SkinDataManager : Dravon.SingletonComponent<SkinDataManager>
{
    public const string KeyPrefix = "SkinData_";
    public const string StateKeyPrefix = "SkinState_";
    public static readonly string[] DefaultUnlockSkinKeys = ["SkinState_0_0", "SkinState_1_0"];

    // With a draw above this the box walk leaves out the table's last two skins.
    const float FullBoxScanChance = 0.32f;
    const int SignInBoxId = 8;
    const int SignInPaddleId1 = 6, SignInPaddleId2 = 7;

    public PizzaBoxShelf? pizzaBoxShelf;
    public PizzaMover? pizzaMover;
    public List<SkinTable> skinTableList = new();

    Dictionary<SkinGroup, SkinTable>? tableDict;

    /// <summary>The current skin of each group; none until loaded.</summary>
    public Dictionary<SkinGroup, SkinData>? CurrentSkinDict { get; private set; }

    public Dictionary<SkinGroup, SkinTable> SkinTableDict
    {
        get
        {
            if (tableDict != null) return tableDict;
            tableDict = new Dictionary<SkinGroup, SkinTable>();
            // Two tables of one group are an authoring fault, and Add says so.
            foreach (var table in skinTableList) tableDict.Add(table.skinGroup, table);
            return tableDict;
        }
    }

    /// <summary>The scene's paddle, which wears the paddle skin.</summary>
    public PizzaMover? MyPizzaMover => pizzaMover ? pizzaMover : pizzaMover = FindObjectOfType<PizzaMover>();

    /// <summary>The scene's box shelf, whose boxes wear the box skin.</summary>
    public PizzaBoxShelf? MyPizzaBoxShelf => pizzaBoxShelf ? pizzaBoxShelf : pizzaBoxShelf = FindObjectOfType<PizzaBoxShelf>();

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(GameStructure.Type.Manager);
        Load();
    }

    public void Load()
    {
        if (CurrentSkinDict != null) return;
        CurrentSkinDict = new Dictionary<SkinGroup, SkinData>();
        foreach (var table in skinTableList)
        {
            var record = IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>(KeyPrefix + table.skinGroup) ?? new SkinData(table.skinGroup);
            // A skin the table no longer has would leave the kitchen without its model at every use.
            if (table.SkinCount > 0 && table.GetInfo(record.skinId) == null)
            {
                Debug.LogWarning($"Saved {table.skinGroup} skin {record.skinId} is not in the skin table; the group's default skin is used.");
                record = new SkinData(table.skinGroup);
            }
            CurrentSkinDict[record.groupType] = record;
        }
    }

    public SkinTable? GetTable(SkinGroup group) => SkinTableDict.TryGetValue(group, out var table) ? table : null;

    public SkinInfo? GetInfo(SkinGroup group, int skinId)
    {
        var table = GetTable(group);
        return table ? table.GetInfo(skinId) : null;
    }

    public SkinInfo? GetCurrentSkinInfo(SkinGroup group)
    {
        Load();
        return GetInfo(group, CurrentSkinDict![group].skinId);
    }

    /// <summary>The model of the group's current skin, colour 0; none when the table has no such skin.</summary>
    public Prefab? GetCurrentSkin(SkinGroup group)
    {
        Load();
        var table = GetTable(group);
        return table ? table.GetSkin(CurrentSkinDict![group].skinId, 0) : null;
    }

    /// <summary>The model of any skin of the group, colour 0; none when the table has no such skin.</summary>
    public Prefab? GetSkin(SkinGroup group, int id)
    {
        var table = GetTable(group);
        return table ? table.GetSkin(id, 0) : null;
    }

    /// <summary>Stores and saves the record when it differs from the current one; true when it did.</summary>
    public bool UpdateCurrentSkin(SkinGroup group, SkinData record)
    {
        Load();
        if (CurrentSkinDict!.TryGetValue(group, out var current) && current.SameAs(record)) return false;
        CurrentSkinDict[group] = record;
        IOUtility.EncryptedPrefs.SaveEncryptedObject(KeyPrefix + record.groupType, record);
        return true;
    }

    public static string StateKey(SkinGroup group, int id) =>
        StateKeyPrefix + ((int)group).ToString(CultureInfo.InvariantCulture) + "_" + id.ToString(CultureInfo.InvariantCulture);

    public bool Unlock(SkinGroup group, int id) => Unlock(StateKey(group, id));

    /// <summary>Saves the skin as unlocked; false, with nothing written, when it already was.</summary>
    public bool Unlock(string key)
    {
        if (IsUnlocked(key)) return false;
        IOUtility.EncryptedPrefs.SaveEncryptedBool(key, true);
        Kestrix.User.InGameItemLogger.Instance.GetSkin(key);
        return true;
    }

    public bool IsUnlocked(SkinGroup group, int id) => IsUnlocked(StateKey(group, id));

    public bool IsUnlocked(string key) => IOUtility.EncryptedPrefs.LoadEncryptedBool(key, IsDefaultUnlock(key));

    public static bool IsDefaultUnlock(string key) => Array.IndexOf(DefaultUnlockSkinKeys, key) >= 0;

    /// <summary>
    /// A random locked skin of the group that is not the sign-in calendar's; none when the walk finds none.
    /// Boxes: most draws walk all but the table's last two skins and then try the third- and
    /// second-from-last; the others walk the whole table. A table too short for that walk offers what it holds.
    /// </summary>
    public SkinInfo? GetLockedSkin(SkinGroup group)
    {
        var table = GetTable(group);
        if (!table || table.SkinCount == 0) return null;
        var list = table.skinList;
        int count = list.Count;
        if (group == SkinGroup.Paddle) return Walk(group, list, count, count);
        if (group != SkinGroup.Box) return null;

        bool fullScan = Random.value <= FullBoxScanChance;
        var found = Walk(group, list, fullScan ? count : count - 2, count);
        if (found != null || fullScan) return found;
        for (int p = count - 3; p <= count - 2; p++)
            if (p >= 0 && IsOffered(group, list[p])) return list[p];
        return null;
    }

    // Starts at a random place of the first span positions and takes steps, wrapping within the span.
    SkinInfo? Walk(SkinGroup group, List<SkinInfo> list, int span, int steps)
    {
        if (span <= 0) return null;
        int p = Random.Range(0, span);
        for (int i = 0; i < steps; i++)
        {
            if (IsOffered(group, list[p])) return list[p];
            if (++p >= span) p = 0;
        }
        return null;
    }

    bool IsOffered(SkinGroup group, SkinInfo info)
    {
        bool signIn = group == SkinGroup.Box ? info.id == SignInBoxId : info.id == SignInPaddleId1 || info.id == SignInPaddleId2;
        return !signIn && !IsUnlocked(group, info.id);
    }
}
