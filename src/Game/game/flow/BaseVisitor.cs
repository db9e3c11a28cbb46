namespace Pizza;

/// <summary>A customer at the counter.</summary>
public class BaseVisitor : Dravon.MapObject
{
    public OrderType orderType;
    public CharaModel? visitiorModel;
    public List<ToppingType> orderToppingList = new();
    public RecipeList.RecipeType recipeType;

    /// <summary>How many wishes (key toppings or key groups) the pizza has met.</summary>
    public int puttingKeyToppings;

    /// <summary>Whether every key topping the customer asked for is on the pizza.</summary>
    public bool IsPuttedKeyToppings { get; set; }

    public OrderType MyOrderType => orderType;

    public CharaModel? MyModel => visitiorModel;

    public List<ToppingType> OrderToppingList => orderToppingList;

    /// <summary>The base price of the pizza before the day and the stars scale it.</summary>
    public virtual int GetPizzaReward() => 100;
}
