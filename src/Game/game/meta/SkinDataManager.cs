using Kestrix;

namespace Pizza;

/// <summary>
/// The current skin of each group, loaded from the encrypted store on first use (skin 0, colour 0
/// when none is saved), and the skin tables that give each skin its model templates.
/// </summary>
public sealed class SkinDataManager : Dravon.SingletonComponent<SkinDataManager>
{
    public const string KeyPrefix = "SkinData_";

    public List<SkinInfo> paddleSkins = new();
    public List<SkinInfo> boxSkins = new();

    readonly Dictionary<SkinGroup, SkinData> currentSkins = new();

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(GameStructure.Type.Manager);
    }

    public SkinData GetCurrentSkinData(SkinGroup group)
    {
        if (currentSkins.TryGetValue(group, out var current)) return current;
        current = IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>(KeyPrefix + group) ?? new SkinData(group, 0, 0);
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

    List<SkinInfo> Table(SkinGroup group) => group == SkinGroup.Box ? boxSkins : paddleSkins;
}
