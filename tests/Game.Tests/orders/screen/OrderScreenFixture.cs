using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Game.Tests.Coins;
using Pizza;

namespace Game.Tests.Orders.Screen;

/// <summary>
/// The authored order screen in a run of the services with the wallet, the topping catalogue, the
/// order manager with its star judge and a customer at the counter ordering pepperoni and green pepper.
/// </summary>
sealed class OrderScreenFixture : IDisposable
{
    public readonly WalletRun Run = new();
    public readonly OrderCanvas Order;
    public readonly ButtonParts Start;
    public readonly CounterVisitor Visitor;
    public readonly ThisStageManager Stage;
    public readonly OrderManager Orders;

    public OrderScreenFixture()
    {
        new GameObject("ToppingSystem").AddComponent<ToppingSystem>().toppingTable = ToppingCatalogue.Build();
        Orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        Orders.starJudgement = Orders.gameObject.AddComponent<StarJudgement>();
        Visitor = new GameObject("visitor").AddComponent<CounterVisitor>();
        Visitor.Order = OrderType.Double;
        Visitor.Toppings = [ToppingType.Pepperoni, ToppingType.GreenPepper];
        Stage = Visitor.StandAtCounter();
        Order = OrderScreenBuilder.Build();
        Start = Order.startButton!;
    }

    public Platform.Desktop.DesktopActivity Activity => Run.Services.Host.Activity;

    public Platform.Desktop.HeadlessAdPresenter Presenter => Run.Services.Host.Presenter;

    public EngineHost Host => Run.Host;

    public bool CanvasShown => Order.GetComponent<Engine.UI.Canvas>()!.enabled;

    public static bool On(Component? widget) => widget && widget!.gameObject.activeSelf;

    public void Dispose() => Run.Dispose();
}
