using Pizza;
using static Pizza.ToppingGroup;
using static Pizza.ToppingType;

namespace Content;

/// <summary>
/// The topping catalogue's rows, in the order every topping list is handed out: each topping with
/// its group and its drawn icon. Oil and the squeezed sauces are drizzled, so they share the
/// tube-sauce group.
/// </summary>
public static class ToppingCatalogue
{
    static readonly (ToppingType Type, ToppingGroup Group)[] Rows =
    [
        (ToppingType.Cheese, ToppingGroup.Cheese), (ToppingType.Pepperoni, Meat), (Olive, Vegetable), (ToppingType.GreenPepper, Vegetable),
        (Becon, Meat), (Basil, Vegetable), (Tomato, Vegetable), (Pineapple, Fruit), (Shrimp, ToppingGroup.Seafood),
        (Squid, ToppingGroup.Seafood), (Mushroom, Vegetable), (CherryTomato, Vegetable), (Mozzarella, ToppingGroup.Cheese),
        (Chicken, Meat), (RedBellPepper, Vegetable), (Onion, Vegetable), (Broccoli, Vegetable), (Sausage, Meat),
        (CamembertCheese, ToppingGroup.Cheese), (Mussel, ToppingGroup.Seafood), (Zucchini, Vegetable), (Beef, Meat),
        (TomatoSauce, Sauce), (Popcorn, Vegetable), (Corn, Vegetable), (OliveOil, TubeSauce),
        (SrirachaTubeSauce, TubeSauce), (ChocolateTubeSauce, TubeSauce), (PestoGenoveseSauce, Sauce),
        (PumpkinSauce, Sauce), (YellowBellPepper, Vegetable), (Strawberry, Fruit),
    ];

    public static ToppingTable Build()
    {
        var table = new ToppingTable { name = "ToppingTable" };
        foreach (var (type, group) in Rows)
            table.toppingList.Add(new ToppingInfo
            {
                type = type,
                group = group,
                iconSprite = ToppingIcons.Draw(type, group),
                toppingerTemplate = ToolTemplates.Tool(type, group),
                weight = Weight(type, group),
            });
        return table;
    }

    /// <summary>
    /// The bake weight of one piece. A pizza of 26 to 38 ordinary pieces weighs 13 to 19, the bake
    /// time's middle band; kernels and drops weigh half as much, big slices more, sauce nothing.
    /// </summary>
    static float Weight(ToppingType type, ToppingGroup group) => group == Sauce ? 0f : type switch
    {
        Corn or Popcorn or Olive or OliveOil or SrirachaTubeSauce or ChocolateTubeSauce => 0.25f,
        Tomato or Pineapple or Mushroom or Broccoli => 0.75f,
        _ => 0.5f,
    };
}
