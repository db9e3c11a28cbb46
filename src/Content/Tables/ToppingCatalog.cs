/*
 * Builds a topping table straight from the ToppingType enum, so a new enum member gains a row
 * without an edit here. Build draws each icon as it goes, and GroupOf supplies the group.
 */
using Pizza;

namespace Content;

/// <summary>The topping catalogue: one row per topping with its group and drawn icon.</summary>
public static class ToppingCatalog
{
    public static ToppingTable Build()
    {
        var table = new ToppingTable { name = "ToppingTable" };
        // GetValues returns the members sorted by numeric value, which fixes the row order.
        foreach (ToppingType type in Enum.GetValues<ToppingType>())
            table.toppingInfoList.Add(new ToppingInfo { type = type, group = GroupOf(type), iconSprite = ToppingIcons.Draw(type) });
        return table;
    }

    /// <summary>
    /// Toppings not named here fall through to Vegetable, as Corn does, so a new one of another
    /// kind must be added to its arm.
    /// </summary>
    static ToppingGroup GroupOf(ToppingType type) => type switch
    {
        ToppingType.TomatoSauce or ToppingType.PestoGenoveseSauce or ToppingType.PumpkinSauce or ToppingType.OliveOil => ToppingGroup.Sauce,
        ToppingType.Cheese or ToppingType.Mozzarella or ToppingType.CamembertCheese => ToppingGroup.Cheese,
        ToppingType.Pepperoni or ToppingType.Becon or ToppingType.Chicken or ToppingType.Sausage or ToppingType.Beef => ToppingGroup.Meat,
        ToppingType.Shrimp or ToppingType.Squid or ToppingType.Mussel => ToppingGroup.Seafood,
        ToppingType.Pineapple or ToppingType.Strawberry => ToppingGroup.Fruit,
        ToppingType.SrirachaTubeSauce or ToppingType.ChocolateTubeSauce => ToppingGroup.TubeSauce,
        _ => ToppingGroup.Vegetable,
    };
}
