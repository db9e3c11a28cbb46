using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Road;

/// <summary>
/// An order of popcorn, olive oil and sriracha in the real kitchen, met by scripted touches: each
/// topping's icon, then a held finger that pours kernels, a held sweep that drops oil and a
/// stroke that draws a line; past the cheese step, without cheese, to the oven, where the kernels
/// pop, the oil thins and the line is lifted; the customer pays for the wishes the pizza met.
/// </summary>
public sealed class PouredToppingRoadTests
{
    const float TakeOutAt = 0.75f;
    static readonly ToppingType[] Ordered = [Popcorn, OliveOil, SrirachaTubeSauce];

    /// <summary>A finger held down and moved from <paramref name="from"/> to <paramref name="to"/> over <paramref name="frames"/> frames.</summary>
    static void Hold(EngineHost host, Vector3 from, Vector3 to, int frames) =>
        KitchenTouches.Drag(host, f => KitchenTouches.ScreenOf(Vector3.Lerp(from, to, (float)f / frames)), frames);

    [Fact]
    public void An_order_of_popcorn_oil_and_a_tube_sauce_is_poured_and_drawn_by_touch_baked_and_paid_for_its_wishes()
    {
        using var run = new ServicesRun();
        BootRoad.KitchenOn(1, 3, run.Host);
        var (host, stage, phases, orders, customer, coinsBefore) = OrderAtCounter.Of(run.Host.Engine);

        // Unlocked as a chest unlocks them: newly unlocked toppings are the first a three-topping order asks for.
        var toppings = ToppingSystem.Instance!;
        foreach (var type in Ordered)
        {
            Assert.True(toppings.Unlock(type));
            toppings.AddUnlockTopping(type);
        }
        customer.SetOrderType(OrderType.Triple);
        customer.DecideOrder();
        Assert.Equal(Ordered, customer.OrderToppingList);

        KitchenTouches.StartOrder(host, customer);
        var topping = KitchenTouches.StretchToToppings<FreePlacePhase>(host, PhaseType.FreeTopping, 3f);
        host.Step(30);
        var bar = topping.placeCanvas!.toppingIconList!;
        ToppingIcon Icon(ToppingType type) => bar.iconList.Find(icon => icon.MyToppingType == type)!;
        foreach (var type in Ordered) Assert.NotNull(Icon(type));
        var dough = CookingManager.Current!.MyDough!;

        // Popcorn: a finger held still on the dough pours a kernel every 0.05 s.
        WidgetFixture.Tap(host, KitchenTouches.Centre(Icon(Popcorn)));
        host.Step(40);
        var popcorn = Assert.IsType<PopcornToppinger>(topping.toppingerManager!.CurrentToppinger);
        Hold(host, new Vector3(-1f, 0.5f, 0.5f), new Vector3(1f, 0.5f, 0.5f), 60);
        Assert.InRange(popcorn.count, 15, 25);

        // Oil: the bottle slides in, then a held sweep drops a drop every 0.075 s.
        WidgetFixture.Tap(host, KitchenTouches.Centre(Icon(OliveOil)));
        var bottle = Assert.IsType<FluidToppinger>(topping.toppingerManager.CurrentToppinger);
        Assert.True(host.RunUntil(() => bottle.canOperate, 1f));
        Hold(host, new Vector3(-1.5f, 0.5f, -1f), new Vector3(1.5f, 0.5f, -1f), 45);
        Assert.InRange(bottle.count, 8, 12);

        // Sriracha: the tube slides in, then a stroke draws its line across the pizza.
        WidgetFixture.Tap(host, KitchenTouches.Centre(Icon(SrirachaTubeSauce)));
        var tube = Assert.IsType<BaseTubeSauceToppinger>(topping.toppingerManager.CurrentToppinger);
        Assert.True(host.RunUntil(() => tube.canOperate, 1f));
        Hold(host, new Vector3(-2f, 0.5f, 1.5f), new Vector3(2f, 0.5f, 1.5f), 30);
        var line = Assert.Single(dough.GetComponentsInChildren<BaseTubeSauce>(), piece => piece.IsMakeMesh);
        Assert.True(line.points.Count > 10);

        host.Step(150);
        foreach (var type in Ordered) Assert.True(dough.HasTopping(type));
        var drops = dough.GetComponentsInChildren<Oliveoil>();
        Assert.Equal(bottle.count, drops.Length);
        Assert.All(drops, drop => Assert.True(drop.isDrop && drop.transform.localScale.X > 2.4f, "a drop did not spread"));
        int wishes = orders.GladCount;
        Assert.True(wishes >= Ordered.Length, "the customer was not glad of the ordered toppings");

        KitchenTouches.ToTheOven(host);
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase, 2f));
        Assert.True(host.RunUntil(() => bake.Timer / bake.Duration >= TakeOutAt, 16f));
        Assert.True(bake.Timer > 4.8f, $"the bake timer is only at {bake.Timer}");
        var kernels = dough.GetComponentsInChildren<PopcornTopping>();
        Assert.NotEmpty(kernels);
        Assert.All(kernels, kernel => Assert.True(kernel.poped));
        var oil = ((OliveoilSpawner)bottle.MySpanwer).OwnOil!;
        Assert.Equal(OliveoilSpawner.BakedAlpha, oil.color.a, 4);
        Assert.Equal(BaseTubeSauce.BakedHeight, line.transform.position.Y - dough.transform.position.Y, 3);
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);

        var clear = KitchenTouches.LevelClear(host);
        int price = HandOverPhase.PizzaPrice(customer.GetPizzaReward(), 1, clear.StarAmount, customer.PuttingKeyToppings, out _);
        KitchenTouches.Next(host);
        Assert.True(host.RunUntil(() => !customer && stage.CurrentVisitor, 16f));
        Assert.Equal(coinsBefore + price + HandOverPhase.WishBonus * wishes, MoneyManager.Instance!.CurrentAmount);
        Assert.Empty(host.Errors.FindAll(text => text != LoadingScene.Opened));
    }
}
