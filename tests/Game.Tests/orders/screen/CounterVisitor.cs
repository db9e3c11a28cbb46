using Pizza;

namespace Game.Tests.Orders.Screen;

/// <summary>A customer whose order the test writes, standing at the counter of a day builder and its queue.</summary>
sealed class CounterVisitor : BaseVisitor
{
    public OrderType Order { set => orderType = value; }

    public List<ToppingType> Toppings { set => orderToppingList = value; }

    public RecipeList.RecipeType Recipe { set => recipeType = value; }

    public int KeyHits { set => puttingKeyToppings = value; }

    public CharaModel Model { set => visitiorModel = value; }

    /// <summary>A day builder whose queue has this customer at the counter.</summary>
    public ThisStageManager StandAtCounter()
    {
        var queue = new GameObject("queue").AddComponent<VisitorQueue>();
        queue.CurrentVisitor = this;
        var stage = new GameObject("stage").AddComponent<ThisStageManager>();
        stage.visitorQueue = queue;
        return stage;
    }
}
