namespace Pizza;

/// <summary>The skins of one group, in the order of the collection's icons and of the random draw's walk.</summary>
public sealed class SkinTable : Asset
{
    public SkinGroup skinGroup;
    public List<SkinInfo> skinList = new();

    public int SkinCount => skinList.Count;

    /// <summary>The first skin with that id, or none.</summary>
    public SkinInfo? GetInfo(int id)
    {
        foreach (var info in skinList)
            if (info.id == id) return info;
        return null;
    }

    /// <summary>The model of the skin's colour variant, the last variant standing in for a higher one; none for an unknown id.</summary>
    public Prefab? GetSkin(int id, int colorId)
    {
        var info = GetInfo(id);
        if (info == null || info.skins.Count == 0) return null;
        return info.skins[Math.Min(colorId, info.skins.Count - 1)];
    }
}
