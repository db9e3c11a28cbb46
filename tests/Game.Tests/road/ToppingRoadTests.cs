using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// An order in the real kitchen with its sauce and toppings, played by scripted touches alone:
/// the order's start button, the stretch, the sauce icon and a stroke of sauce across the dough,
/// each ordered topping's icon and taps that drop its pieces, the bake button, the take-out, the
/// level-clear screen; the customer pays for the wishes the pizza met. And the first pizza's
/// placement screen, which offers tomato sauce alone.
/// </summary>
public sealed class ToppingRoadTests
{
    const int PiecesPerTopping = 6;
    const float TakeOutAt = 0.75f;

    static ToppingIcon Icon(ToppingIconList bar, ToppingType type) => bar.iconList.Find(icon => icon.MyToppingType == type)!;

    [Fact]
    public void An_order_gets_its_sauce_and_toppings_by_touch_bakes_with_them_and_is_paid_for_its_wishes()
    {
        using var run = new ServicesRun();
        BootRoad.KitchenOn(1, 3, run.Host);
        var (host, stage, phases, orders, customer, coinsBefore) = OrderAtCounter.Of(run.Host.Engine);
        var ordered = new List<ToppingType>(customer.OrderToppingList);
        Assert.NotEmpty(ordered);

        KitchenTouches.StartOrder(host, customer);
        var topping = KitchenTouches.StretchToToppings<FreePlacePhase>(host, PhaseType.FreeTopping, 3f);
        host.Step(30);

        // The bar offers every unlocked topping but the cheeses, sauce first, then meat, then vegetables.
        var screen = topping.placeCanvas!;
        Assert.True(screen.gameObject.activeInHierarchy);
        var bar = screen.toppingIconList!;
        Assert.Equal([ToppingType.TomatoSauce, ToppingType.Pepperoni, ToppingType.Basil], bar.iconList.ConvertAll(icon => icon.MyToppingType));
        Assert.True(screen.orderBubble!.IsActive);

        // Sauce: the icon, the spreader's slide in, a stroke across the middle of the dough.
        WidgetFixture.Tap(host, KitchenTouches.Centre(Icon(bar, ToppingType.TomatoSauce)));
        var spreader = (BaseSauceSpreader)topping.toppingerManager!.CurrentToppinger!;
        Assert.True(host.RunUntil(() => spreader.canOperate, 1f));
        KitchenTouches.SauceStroke(host);
        var dough = CookingManager.Current!.MyDough!;
        var layer = Assert.Single(dough.GetComponentsInChildren<SauceSurface>());
        float painted = 0f;
        foreach (float texel in layer.Mask!.Texels) painted += texel;
        Assert.True(painted > 50f, "the stroke painted no sauce");
        Assert.True(dough.HasTopping(ToppingType.TomatoSauce));

        // Each ordered topping: its icon, then taps spread over the dough.
        foreach (var type in ordered)
        {
            WidgetFixture.Tap(host, KitchenTouches.Centre(Icon(bar, type)));
            host.Step(40);
            for (int i = 0; i < PiecesPerTopping; i++)
            {
                float angle = MathF.Tau * i / PiecesPerTopping;
                WidgetFixture.Tap(host, KitchenTouches.ScreenOf(new Vector3(MathF.Cos(angle) * 1.8f, 0.5f, MathF.Sin(angle) * 1.8f)));
            }
            Assert.Equal(PiecesPerTopping, ((BaseToppinger)topping.toppingerManager.CurrentToppinger!).count);
        }
        host.Step(120);
        var pieces = dough.GetComponentsInChildren<BaseTopping>();
        Assert.Equal(PiecesPerTopping * ordered.Count, pieces.Length);
        Assert.All(pieces, piece => Assert.Equal(BaseTopping.ToppingLayer, LayerMask.LayerToName(piece.gameObject.layer)));
        foreach (var type in ordered) Assert.True(dough.HasTopping(type));
        int wishes = orders.GladCount;
        Assert.True(wishes >= ordered.Count, "the customer was not glad of the ordered toppings");

        // The cheese step, then the bake button, sends the topped pizza to the oven, where its pieces bake with it.
        KitchenTouches.ToTheOven(host);
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase, 2f));
        Assert.False(screen.gameObject.activeInHierarchy);
        Assert.False(spreader.gameObject.activeSelf && spreader.canOperate);
        var piece = pieces[0];
        var raw = piece.GetComponent<MeshRenderer>()!.sharedMaterial;
        Assert.True(host.RunUntil(() => bake.Timer / bake.Duration >= TakeOutAt, 16f));
        Assert.NotSame(raw, piece.GetComponent<MeshRenderer>()!.sharedMaterial);
        Assert.Same(dough.transform, piece.transform.parent!.parent);
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);
        Assert.False(bake.isMyPhase);

        var clear = KitchenTouches.LevelClear(host);
        Assert.Equal(3, clear.StarAmount);
        int price = HandOverPhase.PizzaPrice(customer.GetPizzaReward(), 1, 3, customer.PuttingKeyToppings, out _);
        KitchenTouches.Next(host);
        Assert.True(host.RunUntil(() => !customer && stage.CurrentVisitor, 16f));
        Assert.Equal(coinsBefore + price + HandOverPhase.WishBonus * wishes, MoneyManager.Instance!.CurrentAmount);
        // The hand-over put the pieces away with the pizza.
        Assert.All(pieces, left => Assert.False(left && left.gameObject.activeInHierarchy));
        Assert.Empty(host.Errors.FindAll(line => line != LoadingScene.Opened));
    }

    [Fact]
    public void The_first_pizza_offers_tomato_sauce_alone_and_the_cheese_button()
    {
        using var run = new ServicesRun();
        BootRoad.KitchenOn(0, 0, run.Host);
        var host = run.Host.Engine;
        var topping = KitchenTouches.StretchToToppings<FreePlacePhase>(host, PhaseType.FreeTopping, 12f);
        var screen = topping.placeCanvas!;
        Assert.Equal([ToppingType.TomatoSauce], screen.toppingIconList!.iconList.ConvertAll(icon => icon.MyToppingType));
        Assert.Equal([ToppingType.Cheese], screen.cheeseIconList!.iconList.ConvertAll(icon => icon.MyToppingType));
        Assert.False(screen.cheeseIconList.gameObject.activeSelf);
        Assert.True(screen.cheeseButton!.IsActive);
        Assert.False(screen.bakeButton!.IsActive);
        Assert.False(topping.toppingerManager!.SelectingToppinger);
    }
}
