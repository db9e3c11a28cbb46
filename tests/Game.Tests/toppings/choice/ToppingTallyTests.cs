/*
 * Checks how ToppingerManager turns reported puts into pieces, weight and a gauge share per
 * topping. Tally feeds a new manager through OnPut, and the tests read putToppingDict once all
 * puts are in, because a later put changes the shares of the other toppings too. A lone topping is
 * measured against 500, several against their combined weight.
 */
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.Toppings.Choice;

/// <summary>The tally a topping gauge stacks: pieces per topping and each topping's share.</summary>
public sealed class ToppingTallyTests
{
    /// <summary>The tool cache with these pieces put, as (topping, count after the put).</summary>
    static ToppingerManager Tally(ToolKitchen kit, params (ToppingType Type, int Count)[] puts)
    {
        var manager = new GameObject("ToppingerManager").AddComponent<ToppingerManager>();
        foreach (var (type, count) in puts) manager.OnPut(type, count);
        return manager;
    }

    static float Weight(ToolKitchen kit, ToppingType type) => kit.Toppings.MyToppingTable.GetInfo(type)!.weight;

    [Fact]
    public void A_lone_topping_fills_its_share_over_a_weight_of_five_hundred()
    {
        using var kit = new ToolKitchen();
        var manager = Tally(kit, (ToppingType.Pepperoni, 1), (ToppingType.Pepperoni, 2), (ToppingType.Pepperoni, 3));

        var info = manager.putToppingDict[ToppingType.Pepperoni];
        // The puts report running counts of 1, 2 and 3, so the last one replaces the others;
        // adding them up would give 6.
        Assert.Equal(3, info.putAmount);
        Assert.Equal(3f * Weight(kit, ToppingType.Pepperoni), info.WeightAmount, 4);
        // The clamp stops a heavy topping at a full gauge: a weight of 250 gives 0.5 and 600 gives
        // 1.
        Assert.Equal(Mathf.Clamp01(info.WeightAmount / 500f), info.gaugeRate, 5);
    }

    [Fact]
    public void Several_toppings_share_the_gauge_by_their_weight_and_fill_it_together()
    {
        using var kit = new ToolKitchen();
        var manager = Tally(kit, (ToppingType.Pepperoni, 1), (ToppingType.Basil, 1), (ToppingType.Pepperoni, 2), (ToppingType.Pepperoni, 3));

        float pepperoni = 3f * Weight(kit, ToppingType.Pepperoni), basil = Weight(kit, ToppingType.Basil);
        Assert.Equal(pepperoni / (pepperoni + basil), manager.putToppingDict[ToppingType.Pepperoni].gaugeRate, 5);
        // Basil was put before the last two pepperoni, so its share must be worked out again on
        // their puts.
        Assert.Equal(basil / (pepperoni + basil), manager.putToppingDict[ToppingType.Basil].gaugeRate, 5);
    }

    [Fact]
    public void Toppings_whose_pieces_weigh_nothing_share_nothing_instead_of_dividing_by_zero()
    {
        using var kit = new ToolKitchen();
        var manager = Tally(kit, (ToppingType.Pepperoni, 0), (ToppingType.Basil, 0));

        // With a total weight of 0 a plain division would give NaN, which doesn't equal 0.
        Assert.All(manager.putToppingDict.Values, info => Assert.Equal(0f, info.gaugeRate));
    }
}
