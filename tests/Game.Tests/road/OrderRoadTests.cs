/*
 * Plays one order-mode pizza from a prepared save to the payment and checks the managers' state
 * after each stage. OpenOrderKitchen writes the save and loads the scene, OrderAtCounter then
 * collects the managers, and KitchenTouches supplies the touches shared with other roads. The
 * stages depend on each other: each waits, with a time limit, for the step or phase that the one
 * before should have started. At the end the next customer's order shows that the menu has moved
 * on by one row.
 */
using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Game.Tests.Toppings.Judges;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// A pizza of the order-mode kitchen by scripted touches alone, from the order to the payment:
/// the stretch, then the menu's tomato-and-pepper pizza one step at a time (the sauce spread
/// over the flashing outline, a tomato slice tapped onto each flashing target, three pepper rings
/// into the flashing range and its next button, the cheese grated to the judge's limit), the
/// bake, the rating and the hand-over.
/// </summary>
public sealed class OrderRoadTests
{
    const int Day = 1;
    // The fourth pizza ever served orders the menu's first row again.
    const int Served = 3;
    /// <summary>
    /// The longest wait for any one topping step to start once the step before it is done.
    /// </summary>
    const float StepSeconds = 3f;
    /// <summary>
    /// Five full passes of the spiral at 300 frames each; a cap, since the spreading stops as soon
    /// as the step ends.
    /// </summary>
    const int MostSpreadFrames = 1500;
    const int MostGrateFrames = 1200;

    [Fact]
    public void An_order_mode_pizza_goes_from_the_order_through_its_four_steps_to_the_payment()
    {
        using var services = new ServicesHost();
        OpenOrderKitchen(services.Engine);
        // Taken only after the kitchen is open, because it reads the managers' current instances,
        // and before any touch, so that the coins are those held before the payment.
        var (host, stage, phases, orders, customer, coinsBefore) = OrderAtCounter.Of(services.Engine);

        Assert.Equal(CookMode.Order, CookingManager.Current!.MyCookMode);
        Assert.Equal(RecipeName.TomatoGreenPepper, orders.CurrentOrderMenu!.name);
        Assert.Equal(orders.CurrentOrderMenu.toppingList, customer.OrderToppingList);
        Assert.Same(orders.menuStages[0], orders.baseStage);
        KitchenTouches.StartOrder(host, customer);
        var topping = KitchenTouches.StretchToToppings<AutoPlacePhase>(host, PhaseType.AutoTopping, 3f);
        var steps = topping.MyToppingStep!;
        var judges = orders.baseStage!.judgeList;

        // StepIndex counts from 1 while the judges and the bar's dots count from 0, so step 1 is
        // judged by judges[0] and step 3 by judges[2].
        Assert.True(host.RunUntil(() => steps.StepIndex == 1, StepSeconds), "the sauce step did not start");
        var sauce = Assert.IsType<SauceJudgeWithTutorial>(judges[0]);
        Assert.True(sauce.showing);
        Assert.True(sauce.lineRenderer!.enabled);
        Spread(host, () => steps.StepIndex == 1);
        Assert.False(sauce.lineRenderer.enabled);
        Assert.False(sauce.showing);
        Assert.True(steps.stepBar!.dotList[0].checkMark.IsActive);

        Assert.True(host.RunUntil(() => steps.StepIndex == 2, StepSeconds), "the tomato step did not start");
        var tomato = (BaseToppinger)steps.currentToppinger!;
        var targets = JudgeKitchen.Targets();
        Assert.Equal(6, targets.Count);
        foreach (var target in targets)
        {
            var at = target.transform.position;
            // Each tap must use up its own target, which is checked at once, so a tap that lands
            // on a neighbour fails here and not in the count afterwards.
            TapAt(host, at);
            Assert.False(target.gameObject.activeSelf);
        }
        Assert.Equal(6, tomato.count);
        Assert.Empty(JudgeKitchen.Targets());

        Assert.True(host.RunUntil(() => steps.StepIndex == 3, StepSeconds), "the pepper step did not start");
        var pepper = (BaseToppinger)steps.currentToppinger!;
        var range = Assert.IsType<TapRangeJudge>(judges[2]);
        Assert.Equal(73, range.lineRenderer!.positionCount);
        var next = steps.NextButton!;
        Assert.True(next.IsActive);
        // The button already shows during the step, but its image takes no touches until enough
        // rings lie on the pizza; the check after the three taps sees that change.
        Assert.False(next.MyImage!.raycastTarget);
        // Three separate spots, about 1.6, 1.8 and 2.1 from the middle of the dough.
        foreach (var at in new[] { new Vector3(1.5f, 0f, 0.5f), new Vector3(-1f, 0f, -1.5f), new Vector3(0.5f, 0f, 2f) }) TapAt(host, at);
        Assert.Equal(3, pepper.count);
        Assert.True(next.MyImage.raycastTarget, "the third ring did not lift the next button's cover");
        WidgetFixture.Tap(host, KitchenTouches.NextButtonCentre);
        Assert.True(host.RunUntil(() => !next.IsActive, 1f));

        // The step's number alone is not enough: the grater must also accept touches before the
        // one long drag begins.
        Assert.True(host.RunUntil(() => steps.StepIndex == 4 && ((BaseToppinger)steps.currentToppinger!).canOperate, StepSeconds), "the cheese step did not start");
        var grater = (NeoChedderCheeseToppinger)steps.currentToppinger!;
        Assert.Equal(CheeseJudge.StepLimit, grater.maxPuttingAmount);
        KitchenTouches.Grate(host, () => topping.isMyPhase, MostGrateFrames);
        Assert.False(topping.isMyPhase, "the cheese step did not end the phase");
        // The last frames may carry the count up to three past the limit, so the exact number is
        // not demanded.
        Assert.InRange(grater.count, CheeseJudge.StepLimit, CheeseJudge.StepLimit + 3);

        var dough = CookingManager.Current!.MyDough!;
        // Each finished step hung its pieces under the dough, to ride and bake with it.
        foreach (var tool in new BaseToppinger[] { tomato, pepper, grater }) Assert.Same(dough.transform, tool.MySpanwer.transform.parent);
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        // The phase is tested first so that the timer only counts once baking is on. Taking the
        // pizza out from 0.7 of the duration is what the three stars below rely on.
        Assert.True(host.RunUntil(() => bake.isMyPhase && bake.Timer / bake.Duration >= 0.7f, 16f));
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);
        var clear = KitchenTouches.LevelClear(host);
        Assert.Equal(3, clear.StarAmount);
        KitchenTouches.Next(host);
        // An engine object counts as false once destroyed, so this waits until the served customer
        // is gone and another stands at the counter.
        Assert.True(host.RunUntil(() => !customer && stage.CurrentVisitor, 14f), "the customer did not take the pizza");
        Assert.True(MoneyManager.Instance!.CurrentAmount > coinsBefore, "the customer paid nothing");
        Assert.Equal(Served + 1, LevelManager.Instance!.CurrentLevel);
        Assert.Empty(host.Errors);
        Assert.Equal(RecipeName.HalfPepperoni, orders.CurrentOrderMenu!.name);
        Assert.Same(orders.menuStages[1], orders.baseStage);
    }

    /// <summary>
    /// The day and the served count are saved before the scene loads, so that the kitchen starts
    /// from them; saved later they would come too late for the first order. The catalogs are
    /// registered before the load as well.
    /// </summary>
    static void OpenOrderKitchen(EngineHost host)
    {
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = Day });
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, Served);
        TestSignIn.ClaimToday();
        SceneCatalog.Register();
        ResourceCatalog.Register();
        host.LoadScene(CookingScene.OrderName);
        // Puts the host's logged errors into the message, since a scene that fails to build would
        // otherwise show only as a timeout.
        Assert.True(host.RunUntil(() => StageManager.Instance is ThisStageManager, 2f), "the order kitchen was not built: " + string.Join("\n", host.Errors));
        host.Step(2);
    }

    /// <summary>
    /// A press held for one frame, then ten frames after the release for the piece to land and the
    /// judge to react.
    /// </summary>
    static void TapAt(EngineHost host, Vector3 world)
    {
        host.Input.Press(KitchenTouches.ScreenOf(world));
        host.Step();
        host.Input.Release();
        host.Step(10);
    }

    // A widening spiral over the dough from its middle, where the finger rests a frame after it
    // presses, 150 px under the spot it paints.
    static void Spread(EngineHost host, Func<bool> running)
    {
        var below = new Vector2(0f, -150f);
        KitchenTouches.Drag(host, f => KitchenTouches.ScreenOf(Spiral(Math.Max(f - 1, 0))) + below, MostSpreadFrames, running);
        // The drag also ends when its frames run out, so this tells a finished step from one that
        // hit the cap.
        Assert.False(running(), "the sauce step did not end");
    }

    /// <summary>
    /// The radius grows from 0 at frame 0 through 2.1 at frame 150 to just under 4.2 at frame 299,
    /// then drops back to 0. The angle runs on: 300 frames turn 27 radians, about 4.3 rounds, so
    /// each pass starts at a new angle and crosses the gaps of the last.
    /// </summary>
    static Vector3 Spiral(int frame)
    {
        float turn = frame * 0.09f;
        float radius = 4.2f * (frame % 300) / 300f;
        return new Vector3(MathF.Cos(turn) * radius, 0f, MathF.Sin(turn) * radius);
    }
}
