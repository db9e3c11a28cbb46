using Content;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// The very first pizza's cheese in the real kitchen, by scripted touches alone: the stretch, the
/// cheese button, one long drag that grates until the step ends by itself, and the bake, in which
/// the shreds melt into blobs inside the crust.
/// </summary>
public sealed class CheeseRoadTests
{
    const int MostDragFrames = 900;

    [Fact]
    public void The_first_pizza_is_grated_until_its_cheese_step_ends_by_itself_and_its_cheese_melts_in_the_oven()
    {
        using var run = new ServicesRun();
        var host = run.Host.Engine;
        var topping = ToTheCheeseStep(run);
        var phases = PhaseManager.Instance!;
        var grater = Assert.IsType<NeoChedderCheeseToppinger>(topping.toppingerManager!.CurrentToppinger);
        Assert.True(topping.placeCanvas!.bakeButton!.IsActive);
        Assert.True(host.RunUntil(() => grater.canOperate, 2f));

        KitchenTouches.Grate(host, () => topping.isMyPhase, MostDragFrames);
        Assert.False(topping.isMyPhase, "the cheese step did not end by itself");
        Assert.InRange(grater.count, 297, 303);
        var dough = CookingManager.Current!.MyDough!;
        Assert.True(dough.HasTopping(ToppingType.Cheese));

        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase && bake.Timer / bake.Duration > 0.5f, 16f));
        Assert.NotEmpty(dough.GetComponentsInChildren<MeltedSphereCheese>());
        Assert.Equal(0, OrderManager.Instance!.starJudgement!.outToppingCount);
        var mould = dough.GetComponentInChildren<CheeseMolder>()!;
        Assert.True(mould.mouldRenderer!.enabled);
    }

    [Fact]
    public void The_bake_button_tapped_while_the_camera_still_moves_to_the_cheese_sends_the_pizza_on_without_an_error()
    {
        using var run = new ServicesRun();
        var host = run.Host.Engine;
        var topping = ToTheCheeseStep(run);
        WidgetFixture.Tap(host, BakeScreenBuilder.BakeButtonRect.center);

        var bake = (BakePhase)PhaseManager.Instance!.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase, 4f));
        host.Step(60);
        Assert.False(topping.isMyPhase);
        Assert.Empty(host.Errors.FindAll(line => line != LoadingScene.Opened));
    }

    /// <summary>The first pizza stretched and on the placing screen, its cheese button just clicked.</summary>
    static FreePlacePhase ToTheCheeseStep(ServicesRun run)
    {
        BootRoad.KitchenOn(0, 0, run.Host);
        var host = run.Host.Engine;
        var topping = KitchenTouches.StretchToToppings<FreePlacePhase>(host, PhaseType.FreeTopping, 12f);
        // The placing screen's buttons pop in first.
        host.Step(90);
        WidgetFixture.Tap(host, BakeScreenBuilder.CheeseButtonRect.center);
        // The button clicks at the end of its dip.
        host.Step(15);
        return topping;
    }
}
