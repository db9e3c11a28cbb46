using Dravon;

namespace Pizza;

/// <summary>
/// How the customer takes the first piece (or the first touch of sauce) of a topping:
/// glad at a wished topping (ticked off), angry as a special customer at any other, amused at a
/// wished group (ticked off); the topping is then recorded on the dough.
/// </summary>
public static class FirstPut
{
    public static void React(ToppingType type, ToppingGroup group)
    {
        var stage = StageManager.Instance as ThisStageManager;
        var visitor = stage ? stage.CurrentVisitor : null;
        var orders = OrderManager.Instance;
        if (visitor && orders)
        {
            if (visitor.CheckKeyTopping(type)) orders.Glad();
            else if (visitor.MyVisitorType == BaseVisitor.VisitorType.Happeninger) orders.Angry();
            else if (visitor.CheckKeyGroups(group)) orders.Laugh();
        }
        CookingManager.Current!.MyDough!.Putted(type);
    }
}
