using Pizza;

namespace Game.Tests.Orders;

public sealed class WishCountTests
{
    /// <summary>
    /// Plays the reactions of a day: one letter per reaction (G glad, L laugh, A angry), pizzas
    /// split by '|', a pizza ending in '!' failed at the hand-over. Cooking each pizza starts its
    /// count from 0, as the cooking manager does.
    /// </summary>
    static (List<int> PerPizza, int Day) Play(OrderManager orders, string day)
    {
        var perPizza = new List<int>();
        foreach (string pizza in day.Split('|'))
        {
            orders.GladCount = 0;
            foreach (char reaction in pizza)
            {
                if (reaction == 'G') orders.Glad();
                else if (reaction == 'L') orders.Laugh();
                else if (reaction == 'A') orders.Angry();
            }
            perPizza.Add(orders.GladCount);
            if (pizza.EndsWith('!')) orders.RealTotalGladCount();
        }
        return (perPizza, orders.TotalGladCount);
    }

    [Theory]
    [InlineData("G", new[] { 1 }, 1)]
    [InlineData("GGL", new[] { 3 }, 3)]
    [InlineData("A", new[] { 0 }, 0)]
    [InlineData("AAA|G", new[] { 0, 1 }, 1)]
    [InlineData("GA|L", new[] { 1, 1 }, 2)]
    [InlineData("GG!", new[] { 2 }, 0)]
    [InlineData("GL|GG!|L", new[] { 2, 2, 1 }, 3)]
    [InlineData("|LL|", new[] { 0, 2, 0 }, 2)]
    public void Glad_and_laugh_count_a_wish_for_the_pizza_and_the_day_angry_counts_none(string day, int[] perPizza, int total)
    {
        using var host = new ServicesHost();
        var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        var (counted, dayTotal) = Play(orders, day);
        Assert.Equal(perPizza, counted);
        Assert.Equal(total, dayTotal);
    }

    [Fact]
    public void The_day_total_starts_from_nothing_with_every_scene()
    {
        using var host = new ServicesHost();
        Play(new GameObject("OrderManager").AddComponent<OrderManager>(), "GG|L");
        using var next = host.Restart();
        Assert.Equal(0, new GameObject("OrderManager").AddComponent<OrderManager>().TotalGladCount);
    }
}
