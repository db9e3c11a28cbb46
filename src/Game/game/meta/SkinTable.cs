namespace Pizza;

/// <summary>The skins of one group, in the order the collection shows them.</summary>
public class SkinTable : Asset
{
    public SkinGroup skinGroup;
    public List<SkinInfo> skinList = new();

    public SkinInfo? GetInfo(int id) => skinList.Find(info => info.id == id);

    /// <summary>The skin's model in that colour, the last colour when it has fewer; none for a number not in the table.</summary>
    public Prefab? GetSkin(int id, int colorId)
    {
        var info = GetInfo(id);
        if (info == null || info.skins.Count == 0) return null;
        return info.skins[Math.Min(colorId, info.skins.Count - 1)];
    }
}
