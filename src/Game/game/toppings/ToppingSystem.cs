namespace Pizza;

/// <summary>The topping system of the kitchen: its catalogue.</summary>
public sealed class ToppingSystem : Dravon.SingletonComponent<ToppingSystem>
{
    public ToppingTable? toppingTable;

    public ToppingTable? MyToppingTable => toppingTable;
}
