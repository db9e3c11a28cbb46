using Pizza;

namespace Content;

/// <summary>Stands in for the customer queue: on the first frame a customer orders a pepperoni and green pepper pizza.</summary>
public sealed class OrderScreenProbe : Behaviour
{
    public static readonly List<ToppingType> Toppings = [ToppingType.Pepperoni, ToppingType.GreenPepper];

    public override void Start()
    {
        var visitor = new GameObject("ProbeVisitor").AddComponent<BaseVisitor>();
        visitor.orderType = OrderType.Double;
        visitor.orderToppingList = new List<ToppingType>(Toppings);
        Object.FindObjectOfType<OrderCanvas>()!.ShowOrder(visitor, isFirstDay: false);
    }
}
