/*
 * Scans the catalogue rows afresh on each lookup, with nothing cached between calls.
 */
namespace Pizza;

/// <summary>The topping catalogue. Its row order is the order of every topping list handed out.</summary>
public sealed class ToppingTable : Asset
{
    public List<ToppingInfo> toppingList = new();

    /// <summary>
    /// The first row wins if a type is repeated; null when none matches.
    /// </summary>
    public ToppingInfo? GetInfo(ToppingType type)
    {
        foreach (var info in toppingList)
            if (info.type == type) return info;
        return null;
    }

    public List<ToppingType> GetToppingTypeList()
    {
        var types = new List<ToppingType>(toppingList.Count);
        foreach (var info in toppingList) types.Add(info.type);
        return types;
    }

    public List<ToppingType> GetToppingTypeList(List<ToppingGroup> groupList)
    {
        // Must be a new list, because ToppingSystem.GetUnlockToppings removes the locked types
        // from it in place.
        var types = new List<ToppingType>();
        foreach (var info in toppingList)
            if (groupList.Contains(info.group)) types.Add(info.type);
        return types;
    }
}
