/*
 * Checks which toppings can be drawn for an order and how many come back. Each test builds an
 * OrderKit with extra unlocked toppings; Pepperoni and Basil are candidates even when none are
 * passed.
 */
using System.Linq;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Orders;

public sealed class ToppingDrawTests
{
    [Theory]
    [InlineData(new ToppingType[0], new[] { ToppingType.Pepperoni, Basil })]
    // Sauces and cheeses are never drawn; the rest come in catalogue order.
    [InlineData(new[] { Strawberry, Mozzarella, PumpkinSauce, Shrimp, Becon, OliveOil }, new[] { ToppingType.Pepperoni, Becon, Basil, Shrimp, OliveOil, Strawberry })]
    public void Candidates_are_the_unlocked_toppings_outside_sauce_and_cheese_in_catalogue_order(ToppingType[] unlocked, ToppingType[] candidates)
    {
        using var kit = new OrderKit(unlocked);
        Assert.Equal(candidates, kit.Orders.GetToppingCandidate());
    }

    /// <summary>
    /// Olive and Shrimp join Pepperoni and Basil, which makes four candidates: asking for 5 gives
    /// 4, and asking for 3 with two excluded gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, new ToppingType[0], 2)]
    [InlineData(5, new ToppingType[0], 4)]
    [InlineData(3, new[] { Olive, Shrimp }, 2)]
    [InlineData(1, new[] { ToppingType.Pepperoni, Basil, Olive, Shrimp }, 0)]
    public void Drawn_toppings_leave_out_the_excluded_and_stop_at_the_amount(int amount, ToppingType[] excluded, int count)
    {
        using var kit = new OrderKit([Olive, Shrimp]);
        var drawn = kit.Orders.GetNeedlyTopping(amount, new List<ToppingType>(excluded));
        Assert.Equal(count, drawn.Count);
        // A set of the same size proves that no topping was drawn twice.
        Assert.Equal(count, new HashSet<ToppingType>(drawn).Count);
        Assert.All(drawn, topping => Assert.DoesNotContain(topping, excluded));
        // With an exclusion list passed, even an empty one, a draw that falls short logs nothing;
        // the test below leaves the list out and gets an error.
        Assert.Empty(kit.Services.Engine.Errors);
    }

    [Fact]
    public void Asking_for_more_than_the_candidates_without_exclusions_logs_and_gives_them_all()
    {
        using var kit = new OrderKit();
        var drawn = kit.Orders.GetNeedlyTopping(3);
        // Sorted first, so the test does not depend on the order of the draw.
        Assert.Equal([ToppingType.Pepperoni, Basil], drawn.Order());
        Assert.Equal(["error. not enough topping candidate. count:2"], kit.Services.Engine.Errors);
    }
}
