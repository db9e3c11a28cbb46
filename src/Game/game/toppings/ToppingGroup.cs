namespace Pizza;

/// <summary>The groups toppings belong to; an order's wished groups are held as these.</summary>
public enum ToppingGroup
{
    Sauce = 0,
    Cheese = 1,
    Meat = 2,
    Vegetable = 3,
    Seafood = 4,
    Fruit = 5,
    TubeSauce = 6,
}
