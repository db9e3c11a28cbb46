using Kestrix;

namespace Pizza;

/// <summary>Knows which skin of each group is in use and saves the choice.</summary>
public sealed class SkinDataManager : Dravon.SingletonComponent<SkinDataManager>
{
    const string SkinDataKeyPrefix = "SkinData_";

    public PizzaMover? pizzaMover;
    public List<SkinTable> skinTableList = new();
    Dictionary<SkinGroup, SkinData>? currentSkinDict;

    public PizzaMover? MyPizzaMover => pizzaMover;

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        Load();
    }

    public void Load()
    {
        if (currentSkinDict != null) return;
        currentSkinDict = new Dictionary<SkinGroup, SkinData>();
        foreach (var table in skinTableList)
        {
            var record = IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>(SkinDataKeyPrefix + table.skinGroup)
                ?? new SkinData(table.skinGroup, 0, 0);
            currentSkinDict[record.groupType] = record;
        }
    }

    public SkinTable? GetTable(SkinGroup group) => skinTableList.Find(table => table.skinGroup == group);

    /// <summary>The model of the group's current skin; none when the group has no table or the table lacks that skin.</summary>
    public Prefab? GetCurrentSkin(SkinGroup group)
    {
        Load();
        var table = GetTable(group);
        if (table == null || !currentSkinDict!.TryGetValue(group, out var current)) return null;
        return table.GetSkin(current.skinId, 0);
    }

    /// <summary>Makes the record the group's current skin and saves it; false when it already was.</summary>
    public bool UpdateCurrentSkin(SkinGroup group, SkinData record)
    {
        Load();
        if (currentSkinDict!.TryGetValue(group, out var current) && current.groupType == record.groupType
            && current.skinId == record.skinId && current.colorId == record.colorId)
            return false;
        currentSkinDict[group] = record;
        IOUtility.EncryptedPrefs.SaveEncryptedObject(SkinDataKeyPrefix + record.groupType, record);
        return true;
    }
}
