using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// The very first pizza of a fresh launch in the real kitchen, by scripted touches alone, played
/// as its hints lead: the stretch; the tap hint, and the pizza sauce's icon tapped through its
/// dimmed window; the spread demo while a stroke of sauce goes on; the hand on the cheese button;
/// the grating hand while one long drag grates until the cheese step ends by itself; the bake and
/// its over-bake hint, which stops time at the good mark until the take-out; the level-clear
/// screen's stars, and the customer's payment.
/// </summary>
public sealed class FirstPizzaRoadTests
{
    const int MostDragFrames = 900;

    static bool On(Component widget) => widget.gameObject.activeInHierarchy;

    [Fact]
    public void The_first_pizza_is_sauced_grated_baked_and_paid_for_as_its_hints_lead()
    {
        using var run = new ServicesRun();
        Assert.True(new BootRoad(services: run.Host).RunToCooking());
        var host = run.Host.Engine;
        var phases = PhaseManager.Instance!;
        var stage = (ThisStageManager)StageManager.Instance!;
        long coinsBefore = MoneyManager.Instance!.CurrentAmount;

        // A first launch starts its first pizza by itself.
        var topping = KitchenTouches.StretchToToppings<FreePlacePhase>(host, PhaseType.FreeTopping, 12f);
        var customer = stage.CurrentVisitor!;
        var hint = topping.toppingTutorial;
        var tools = topping.toppingerManager!;

        // Half a second in, the tap hint: the screen dims but for the sauce's icon, which a tap through the window picks.
        Assert.False(On(hint.backWindow) || On(hint.tapText) || On(hint.placeText) || On(hint.backWindow2));
        float shown = Time.time;
        Assert.True(host.RunUntil(() => On(hint.backWindow) && On(hint.tapText), 1f), "no tap hint");
        Assert.InRange(Time.time - shown, 0.45f, 0.55f);
        Assert.True(On(hint.prevTapImage));
        host.Step(60);
        Assert.True(On(hint.tapText), "the tap hint went before the sauce was picked");
        var bar = topping.placeCanvas!.toppingIconList!;
        WidgetFixture.Tap(host, KitchenTouches.Centre(bar.iconList[0]));
        float demoFrom = Time.time;
        var spreader = Assert.IsType<BaseSauceSpreader>(tools.CurrentToppinger);
        Assert.False(On(hint.tapText));
        Assert.True(On(hint.placeText), "no spread demo");

        // A stroke of sauce across the dough while the demo runs; the demo keeps its 8 s.
        Assert.True(host.RunUntil(() => spreader.canOperate, 1f));
        KitchenTouches.SauceStroke(host);
        Assert.True(spreader.IsPutFirst, "the stroke painted no sauce");
        Assert.True(On(hint.placeText));
        Assert.True(host.RunUntil(() => On(hint.bakeHandOff), 9f), "no hand on the cheese button");
        Assert.InRange(Time.time - demoFrom, 7.95f, 8.05f);
        Assert.False(On(hint.placeText) || On(hint.prevImage) || On(hint.afterImage));

        // The cheese button, under its hand; the grating hand a second after.
        WidgetFixture.Tap(host, BakeScreenBuilder.CheeseButtonRect.center);
        // The button clicks at the end of its dip.
        Assert.True(host.RunUntil(() => hint.stopTopping, 0.5f), "the cheese button was not taken");
        host.Step();
        Assert.False(On(hint.bakeHandOff) || On(hint.bakeHandOn));
        var grater = Assert.IsType<NeoChedderCheeseToppinger>(tools.CurrentToppinger);
        Assert.True(host.RunUntil(() => On(hint.scratchHand), 1.5f), "no grating hand");
        Assert.True(host.RunUntil(() => grater.canOperate, 2f));

        // One long drag grates; the grating hand goes as half the cheese is down, and the step ends by itself.
        KitchenTouches.Grate(host, () => topping.isMyPhase, MostDragFrames, () =>
        {
            if (topping.isMyPhase) Assert.Equal(grater.PuttedAmountRate < 0.5f, On(hint.scratchHand));
        });
        Assert.False(topping.isMyPhase, "the cheese step did not end by itself");
        Assert.False(hint.gameObject.activeSelf);
        var dough = CookingManager.Current!.MyDough!;
        Assert.True(dough.HasTopping(ToppingType.TomatoSauce) && dough.HasTopping(ToppingType.Cheese));

        // The over-bake hint stops time at the good mark; the take-out button under it is taken.
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase && Time.timeScale == 0f, 16f), "the over-bake hint never stopped time");
        Assert.True(On(hint.backWindow2) && On(hint.scratchHand2));
        float stopped = bake.Timer;
        Assert.InRange(stopped / bake.Duration, 0.68f, 0.7f);
        host.Step(60);
        Assert.Equal(stopped, bake.Timer);
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);
        Assert.False(bake.isMyPhase);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(hint.gameObject.activeSelf);

        // Three stars, and the customer pays for them and for the wishes the pizza met.
        var clear = KitchenTouches.LevelClear(host);
        Assert.Equal(3, clear.StarAmount);
        int wishes = OrderManager.Instance!.GladCount;
        int price = HandOverPhase.PizzaPrice(customer.GetPizzaReward(), 1, 3, customer.PuttingKeyToppings, out _);
        KitchenTouches.Next(host);
        Assert.True(host.RunUntil(() => !customer, 16f));
        Assert.True(price > 0);
        Assert.Equal(coinsBefore + price + HandOverPhase.WishBonus * wishes, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(1, LevelManager.Instance!.CurrentLevel);
        var analytics = run.Host.Activity.Analytics.Lines;
        Assert.Contains(analytics, line => line.StartsWith("finishLevel 0"));
        Assert.Contains("TJCustomEvent guide guide2", analytics);
        Assert.Empty(host.Errors.FindAll(line => line != LoadingScene.Opened));
    }
}
