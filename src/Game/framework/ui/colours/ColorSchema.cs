namespace Dravon;

/// <summary>The authored colour sets: a normal, a crown and a bonus list.</summary>
public sealed class ColorSchema : Asset
{
    public List<ColorInfo> normalColorList = new();
    public List<ColorInfo> crownColorList = new();
    public List<ColorInfo> bonusColorList = new();

    public int MaxSchemaCount => normalColorList.Count;

    /// <summary>The first normal set of that kind; the crown and bonus lists are not searched. Null when there is none.</summary>
    public ColorInfo? GetInfo(ColorType type)
    {
        foreach (var info in normalColorList)
            if (info.colorType == type) return info;
        return null;
    }
}
