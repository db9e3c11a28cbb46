namespace Pizza;

/// <summary>An older settings table of order toppings with their tools, prices and colours; the game reads none of it now.</summary>
public sealed partial class OrderTable : Asset
{
    public List<ToppingInfo> toppingList = new();

    public int MaxToppingCount => toppingList.Count;

    public List<ToppingType> GetToppingTypeList() => toppingList.ConvertAll(row => row.type);

    public ToppingInfo? GetInfo(ToppingType type) => toppingList.Find(row => row.type == type);
}
