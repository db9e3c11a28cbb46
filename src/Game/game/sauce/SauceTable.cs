namespace Pizza;

/// <summary>The rows of the sauce chooser, in the order its icons stand.</summary>
public sealed class SauceTable : Asset
{
    public List<SauceInfo> list = new();

    public int MaxCount => list.Count;

    /// <summary>The first row of that sauce, or null.</summary>
    public SauceInfo? GetInfo(SauceType type)
    {
        foreach (var info in list)
            if (info.type == type) return info;
        return null;
    }
}
