namespace Pizza;

/// <summary>One row of a recipe table: a named pizza with its picture, the VIP's price, the stretch outline and its toppings.</summary>
[Serializable]
public sealed class Recipe
{
    public RecipeName name;
    public Sprite? icon;
    public int price;
    public DoughShape shape;
    public List<ToppingType> toppingList = new();
}
