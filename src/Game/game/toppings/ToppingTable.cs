namespace Pizza;

/// <summary>The authored topping catalogue.</summary>
public sealed class ToppingTable : Asset
{
    public List<ToppingInfo> toppingInfoList = new();

    /// <summary>The row of that topping, or null when the catalogue has none.</summary>
    public ToppingInfo? GetInfo(ToppingType type)
    {
        foreach (var info in toppingInfoList)
            if (info.type == type) return info;
        return null;
    }
}
