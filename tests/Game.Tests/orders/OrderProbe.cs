using Pizza;

namespace Game.Tests.Orders;

/// <summary>A customer whose decided order the test can read in full.</summary>
sealed class OrderProbe : BaseVisitor
{
    public List<ToppingType> KeyToppings => keyToppings;
    public List<ToppingGroup> KeyGroups => keyGroups;
    public int KeyToppingCount => keyToppingCount;
    public RecipeList.RecipeType Recipe => recipeType;
}
