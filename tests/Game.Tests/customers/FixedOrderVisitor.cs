using Pizza;

namespace Game.Tests.Customers;

/// <summary>A customer whose order is given by the test, as if it had just decided it.</summary>
sealed class FixedOrderVisitor : BaseVisitor
{
    public static FixedOrderVisitor Make(ToppingType[] toppings, params ToppingGroup[] groups)
    {
        var visitor = new GameObject("Visitor").AddComponent<FixedOrderVisitor>();
        visitor.orderToppingList = new List<ToppingType>(toppings);
        visitor.keyToppings = new List<ToppingType>(toppings);
        visitor.keyToppingCount = toppings.Length;
        visitor.keyGroups = new List<ToppingGroup>(groups);
        return visitor;
    }
}
