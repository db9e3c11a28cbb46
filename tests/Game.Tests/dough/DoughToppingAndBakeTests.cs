/*
 * Covers what a dough remembers and does around baking: the toppings reported to it, which Bake
 * overload the timer-only call reaches, and how the steam behaves when the pizza leaves the oven.
 * The topping and bake tests use a bare BaseDough or a probe derived from it, while the steam
 * tests need a full NeoDough with an effect attached.
 */
using Dravon;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Dough;

public class DoughToppingAndBakeTests
{
    /// <summary>A dough that writes down which bake slot ran with what.</summary>
    sealed class BakeProbe : BaseDough
    {
        public readonly List<string> Heard = new();

        public override void Bake(float timer, float timeScale) => Heard.Add($"scaled {timer} {timeScale}");

        public override void Bake(float timer, int stepLevel) => Heard.Add($"stepped {timer} {stepLevel}");
    }

    /// <summary>
    /// Repeated types are kept as separate entries in the order they were put on, so two olives
    /// give a list of two.
    /// </summary>
    public static TheoryData<ToppingType[], ToppingType, bool> Reports => new()
    {
        { Array.Empty<ToppingType>(), ToppingType.Cheese, false },
        { new[] { ToppingType.Olive }, ToppingType.Olive, true },
        { new[] { ToppingType.Olive, ToppingType.Olive }, ToppingType.Olive, true },
        { new[] { ToppingType.Olive, ToppingType.Basil }, ToppingType.Cheese, false },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Dough_knows_each_topping_type_reported_put_on_it(ToppingType[] put, ToppingType asked, bool has)
    {
        using var host = DoughFixture.Host();
        var dough = new GameObject("Dough").AddComponent<BaseDough>();

        foreach (ToppingType type in put) dough.Putted(type);

        Assert.Equal(has, dough.HasTopping(asked));
        // The list stays null until the first topping is reported, so readers of onToppingList
        // have to allow for null as well as for content.
        Assert.Equal(put.Length == 0, dough.onToppingList == null);
        if (put.Length > 0) Assert.Equal(put, dough.onToppingList!);
    }

    [Fact]
    public void Bake_by_timer_alone_runs_the_time_scaled_bake_at_scale_one()
    {
        using var host = DoughFixture.Host();
        var dough = new GameObject("Dough").AddComponent<BakeProbe>();

        dough.Bake(2.5f);

        Assert.Equal("scaled 2.5 1", Assert.Single(dough.Heard));
    }

    /// <summary>
    /// Black needs a judgement that exists and holds zero stars. The null row leaves starJudgement
    /// unset, and the steam then keeps its own colour instead of being treated as a failed pizza.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(null, false)]
    public void Out_of_the_oven_the_steam_plays_and_turns_black_only_without_a_star(int? stars, bool black)
    {
        using var host = DoughFixture.Host();
        var order = new GameObject("Order").AddComponent<OrderManager>();
        if (stars is int count)
        {
            order.starJudgement = order.gameObject.AddComponent<StarJudgement>();
            order.starJudgement.currentStar = count;
        }
        var dough = DoughFixture.Make();
        var steam = EffectFixture.Make();
        // The colour is noted before OnComplete, which may overwrite it, so the other rows compare
        // with the effect's own starting colour.
        var white = steam.MyEffect!.startColor;
        dough.steamEffect = steam;

        dough.OnComplete();

        Assert.True(steam.MyEffect!.isPlaying);
        Assert.Equal(black ? Color.black : white, steam.MyEffect.startColor);
    }

    /// <summary>
    /// There is no steam and no OrderManager in this host, so OnComplete must get through with both
    /// absent; an exception would fail the test.
    /// </summary>
    [Fact]
    public void Out_of_the_oven_without_steam_nothing_happens()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        dough.OnComplete();

        Assert.False(dough.steamEffect);
    }
}
