using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Customers;

/// <summary>
/// A headless world with the authored customers: a queue object standing where the kitchen puts
/// the head of the line, its pool of the real customer template, the real visitor table and an
/// order screen.
/// </summary>
sealed class CustomerFixture : IDisposable
{
    public const float Frame = EngineHost.FrameSeconds;

    public readonly ServicesHost Services = new();
    public readonly VisitorQueue Queue;

    public CustomerFixture()
    {
        PhysicsLayers.Register();
        Services.Engine.Step();
        var queueObject = new GameObject("VisitorQueue");
        queueObject.transform.position = CustomerHallBuilder.LeadPosition;
        queueObject.AddComponent<Spawner>().Init(ObjectType.Null, VisitorTemplates.Customer());
        Queue = queueObject.AddComponent<VisitorQueue>();
        Queue.visitorTable = VisitorTables.Build();
        Queue.happeningerTemplate = VisitorTemplates.Happeninger();
        Queue.orderCanvas = new GameObject("OrderCanvas").AddComponent<OrderCanvas>();
        new GameObject("ToppingSystem").AddComponent<ToppingSystem>().toppingTable = StartingToppings();
    }

    /// <summary>The catalogue rows of the toppings a new player has unlocked.</summary>
    static ToppingTable StartingToppings()
    {
        var table = new ToppingTable();
        table.toppingList.Add(new ToppingInfo { type = ToppingType.TomatoSauce, group = ToppingGroup.Sauce });
        table.toppingList.Add(new ToppingInfo { type = ToppingType.Cheese, group = ToppingGroup.Cheese });
        table.toppingList.Add(new ToppingInfo { type = ToppingType.Pepperoni, group = ToppingGroup.Meat });
        table.toppingList.Add(new ToppingInfo { type = ToppingType.Basil, group = ToppingGroup.Vegetable });
        return table;
    }

    public EngineHost Host => Services.Engine;

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>A lone customer of the real template, wearing the visitor table's model at <paramref name="model"/>.</summary>
    public BaseVisitor Customer(int model = 0, Vector3 at = default)
    {
        var visitor = Object.Instantiate(VisitorTemplates.Customer()).GetComponent<BaseVisitor>()!;
        visitor.Init(at, Queue.visitorTable!.visitorList[model]);
        return visitor;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => Services.Dispose();
}
