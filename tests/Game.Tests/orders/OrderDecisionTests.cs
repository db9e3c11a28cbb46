/*
 * Checks how a customer decides an order: which toppings it lists, which groups and toppings it
 * wishes for, and how newly unlocked toppings and the current day change that. OrderKit saves the
 * unlocks, fresh toppings and date before creating the managers, and OrderKit.Decide then makes a
 * customer of the given kind and has it choose. Random choices are repeated over fixed seeds, so a
 * failure can be reproduced, and several tests also require each expected outcome to turn up
 * within those seeds. Deciding an order uses up the fresh toppings, so the order of calls matters
 * within one kit.
 */
using System.Linq;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Orders;

public sealed class OrderDecisionTests
{
    /// <summary>
    /// The number of seeds tried per case. It must be large enough for the expected counts, sauces
    /// and toppings to appear, since tests assert that they were seen; lowering it can make them
    /// fail without a change in the game.
    /// </summary>
    const int Draws = 24;
    static readonly ToppingGroup[] SauceAndCheese = [ToppingGroup.Sauce, ToppingGroup.Cheese];
    static readonly ToppingGroup[] Every =
    [
        ToppingGroup.Sauce, ToppingGroup.Cheese, ToppingGroup.Meat, ToppingGroup.Fruit,
        ToppingGroup.Seafood, ToppingGroup.Vegetable, ToppingGroup.TubeSauce,
    ];
    static readonly ToppingType[] Many = [Olive, Shrimp, Pineapple, Mushroom, Becon];

    /// <summary>
    /// Each row gives the order kind, the toppings unlocked beyond the starting ones, the fewest
    /// and most toppings drawn, and the wished groups. YourFavorite names no topping at all and
    /// wishes for all the groups in Every instead.
    /// </summary>
    public static TheoryData<OrderType, ToppingType[], int, int, ToppingGroup[]> DrawnOrders => new()
    {
        { OrderType.Single, [], 1, 1, SauceAndCheese },
        { OrderType.Double, [], 2, 2, SauceAndCheese },
        // Only pepperoni and basil can be drawn at the start: the order is shorter.
        { OrderType.Triple, [], 2, 2, SauceAndCheese },
        { OrderType.Triple, Many, 3, 3, SauceAndCheese },
        { OrderType.Size, Many, 2, 2, SauceAndCheese },
        { OrderType.Full, Many, 2, 2, SauceAndCheese },
        { OrderType.Shape, Many, 1, 2, SauceAndCheese },
        { OrderType.HalfAndHalf, Many, 2, 3, SauceAndCheese },
        { OrderType.YourFavorite, Many, 0, 0, Every },
    };

    [Theory]
    [MemberData(nameof(DrawnOrders))]
    public void Drawn_orders_take_their_count_of_distinct_unlocked_toppings_and_wish_their_groups(
        OrderType type, ToppingType[] unlocked, int fewest, int most, ToppingGroup[] groups)
    {
        using var kit = new OrderKit(unlocked);
        // The candidates are read once because deciding orders does not change the unlocks.
        var candidates = kit.Orders.GetToppingCandidate();
        var counts = new HashSet<int>();
        for (int seed = 0; seed < Draws; seed++)
        {
            Random.InitState(seed);
            var order = OrderKit.Decide(type);
            var toppings = order.OrderToppingList;
            counts.Add(toppings.Count);
            Assert.InRange(toppings.Count, fewest, most);
            // A set drops repeats, so equal counts prove that no topping was drawn twice.
            Assert.Equal(toppings.Count, new HashSet<ToppingType>(toppings).Count);
            Assert.All(toppings, topping => Assert.Contains(topping, candidates));
            Assert.Equal(groups, order.KeyGroups);
            Assert.Equal(toppings, order.KeyToppings);
            Assert.Equal(toppings.Count, order.KeyToppingCount);
            Assert.Equal(type, order.MyOrderType);
        }
        // Both ends of the range must occur; an order that always had one topping would pass the
        // range check for Shape but fail here.
        Assert.Contains(fewest, counts);
        Assert.Contains(most, counts);
    }

    /// <summary>
    /// The lists are compared in sequence, so the order of the toppings matters as well as their
    /// presence.
    /// </summary>
    public static TheoryData<OrderType, ToppingType[]> FixedOrders => new()
    {
        { OrderType.Totorial, [Cheese, TomatoSauce] },
        { OrderType.Totorial2, [TomatoSauce, Cheese, ToppingType.Pepperoni] },
    };

    [Theory]
    [MemberData(nameof(FixedOrders))]
    public void Tutorial_orders_ask_for_fixed_toppings_and_no_group(OrderType type, ToppingType[] toppings)
    {
        using var kit = new OrderKit();
        var order = OrderKit.Decide(type);
        Assert.Equal(toppings, order.OrderToppingList);
        Assert.Equal(toppings, order.KeyToppings);
        Assert.Empty(order.KeyGroups);
    }

    [Theory]
    [InlineData(new ToppingType[0], new[] { TomatoSauce })]
    [InlineData(new[] { PestoGenoveseSauce, PumpkinSauce, Olive }, new[] { TomatoSauce, PestoGenoveseSauce, PumpkinSauce })]
    public void A_sauce_and_topping_order_leads_with_an_unlocked_sauce_and_wishes_only_cheese(ToppingType[] unlocked, ToppingType[] sauces)
    {
        // With nothing extra unlocked only tomato sauce can lead; unlocking the two other sauces
        // makes three leaders possible.
        using var kit = new OrderKit(unlocked);
        var candidates = kit.Orders.GetToppingCandidate();
        var seen = new HashSet<ToppingType>();
        for (int seed = 0; seed < Draws; seed++)
        {
            Random.InitState(seed);
            var order = OrderKit.Decide(OrderType.SauceAndTopping);
            var toppings = order.OrderToppingList;
            seen.Add(toppings[0]);
            Assert.Contains(toppings[0], sauces);
            Assert.InRange(toppings.Count, 2, 3);
            // The sauce at index 0 is checked separately, and the remaining one or two toppings
            // must come from the ordinary candidates.
            Assert.All(toppings.GetRange(1, toppings.Count - 1), topping => Assert.Contains(topping, candidates));
            // The sauce is already asked for by name, so the sauce group is not wished for as
            // well.
            Assert.Equal([ToppingGroup.Cheese], order.KeyGroups);
            Assert.Equal(toppings, order.KeyToppings);
        }
        // Each allowed sauce has to lead at least once over the seeds.
        Assert.Equal(sauces.Length, seen.Count);
    }

    /// <summary>
    /// Each row gives the order kind, the unlocked toppings, the fresh ones, the toppings the order
    /// must start with and its fewest toppings. A Double with Shrimp, Squid and Mussel fresh starts
    /// with Shrimp and Squid, and Mussel is lost.
    /// </summary>
    public static TheoryData<OrderType, ToppingType[], ToppingType[], ToppingType[], int> FreshFirst => new()
    {
        { OrderType.Double, [Shrimp], [Shrimp], [Shrimp], 2 },
        // Only as many fresh toppings as the order needs; the rest are dropped.
        { OrderType.Double, [Shrimp, Squid, Mussel], [Shrimp, Squid, Mussel], [Shrimp, Squid], 2 },
        { OrderType.Single, [Olive, Shrimp], [Olive, Shrimp], [Olive], 1 },
        { OrderType.Triple, [Shrimp, Olive, Squid], [Shrimp], [Shrimp], 3 },
        // The sauce already on the order is not taken again from the fresh ones.
        { OrderType.SauceAndTopping, [Olive], [TomatoSauce, Olive], [TomatoSauce, Olive], 2 },
    };

    [Theory]
    [MemberData(nameof(FreshFirst))]
    public void Toppings_unlocked_since_the_last_order_come_first_and_only_once(
        OrderType type, ToppingType[] unlocked, ToppingType[] fresh, ToppingType[] start, int fewest)
    {
        for (int seed = 0; seed < Draws; seed++)
        {
            // A new kit is needed per seed, because the first decided order empties the fresh
            // list.
            using var kit = new OrderKit(unlocked, fresh);
            Random.InitState(seed);
            var toppings = OrderKit.Decide(type).OrderToppingList;
            Assert.True(toppings.Count >= fewest, $"only {toppings.Count} toppings");
            Assert.Equal(start, toppings.GetRange(0, start.Length));
            Assert.Equal(toppings.Count, new HashSet<ToppingType>(toppings).Count);
            // Nothing may stay fresh after one order, even when more toppings were fresh than it
            // could hold.
            Assert.False(kit.Toppings.CheckUnlockedToppingsJustBefore(out var left));
            Assert.Empty(left);
        }
    }

    [Fact]
    public void Only_the_order_after_an_unlock_prefers_the_new_topping()
    {
        var firsts = new HashSet<ToppingType>();
        for (int seed = 0; seed < Draws; seed++)
        {
            using var kit = new OrderKit([Shrimp], [Shrimp]);
            Random.InitState(seed);
            // The first order takes the fresh Shrimp whatever the seed; the next line decides a
            // second order in the same kit, which draws freely.
            Assert.Equal(Shrimp, OrderKit.Decide(OrderType.Single).OrderToppingList[0]);
            firsts.Add(OrderKit.Decide(OrderType.Single).OrderToppingList[0]);
        }
        // Over the seeds the second orders must reach all three candidates, so Shrimp has become
        // one choice among others.
        Assert.Equal([ToppingType.Pepperoni, Basil, Shrimp], firsts.Order());
    }

    /// <summary>
    /// Each row gives the day, the extra unlocks and the recipes that may be named: three on day 3,
    /// whatever is unlocked, and the whole enum on day 5.
    /// </summary>
    public static TheoryData<int, ToppingType[], RecipeList.RecipeType[]> NamedPizzas => new()
    {
        // The early days name only the pizzas that can be made from some of their toppings.
        { 3, [], [RecipeList.RecipeType.MeatLovers, RecipeList.RecipeType.Veggie, RecipeList.RecipeType.Seafood] },
        { 3, [Becon, Chicken, Shrimp], [RecipeList.RecipeType.MeatLovers, RecipeList.RecipeType.Veggie, RecipeList.RecipeType.Seafood] },
        { 5, [Becon, Pineapple, Mozzarella], Enum.GetValues<RecipeList.RecipeType>() },
    };

    [Theory]
    [MemberData(nameof(NamedPizzas))]
    public void A_named_pizza_asks_for_its_unlocked_toppings_or_falls_back_to_a_plain_order(
        int date, ToppingType[] unlocked, RecipeList.RecipeType[] named)
    {
        using var kit = new OrderKit(unlocked, date: date);
        var recipes = new HashSet<RecipeList.RecipeType>();
        // Twice the usual seeds are used because each recipe in the expected list has to be drawn
        // at least once.
        for (int seed = 0; seed < Draws * 2; seed++)
        {
            Random.InitState(seed);
            var order = OrderKit.Decide(OrderType.ProperNoun);
            recipes.Add(order.Recipe);
            // The topping system itself says whether the named recipe can be made, and its lists
            // are the expected order.
            bool feasible = kit.Toppings.CanMakeRecipe(order.Recipe, out var recipeToppings, out var recipeGroups);
            if (feasible)
            {
                Assert.Equal(OrderType.ProperNoun, order.MyOrderType);
                Assert.Equal(recipeToppings, order.OrderToppingList);
                Assert.Equal(recipeGroups, order.KeyGroups);
            }
            else
            {
                // The fallback takes its kind from how many toppings it got: one gives Single, two
                // give Double.
                Assert.Equal(order.OrderToppingList.Count == 1 ? OrderType.Single : OrderType.Double, order.MyOrderType);
                Assert.InRange(order.OrderToppingList.Count, 1, 2);
                Assert.Equal(SauceAndCheese, order.KeyGroups);
            }
            Assert.Equal(order.OrderToppingList, order.KeyToppings);
        }
        Assert.Equal(named.Order(), recipes.Order());
    }

    /// <summary>
    /// YourFavorite gets Meat, Fruit, Meat, TubeSauce and Sauce: the second Meat finds its wish
    /// already used, so 4 are met. SauceAndTopping wishes only for Cheese, so the Sauce and the
    /// second Cheese do not count.
    /// </summary>
    [Theory]
    [InlineData(OrderType.YourFavorite, new ToppingGroup[] { ToppingGroup.Meat, ToppingGroup.Fruit, ToppingGroup.Meat, ToppingGroup.TubeSauce, ToppingGroup.Sauce }, 4)]
    [InlineData(OrderType.SauceAndTopping, new ToppingGroup[] { ToppingGroup.Sauce, ToppingGroup.Cheese, ToppingGroup.Cheese }, 1)]
    [InlineData(OrderType.Totorial, new ToppingGroup[] { ToppingGroup.Sauce, ToppingGroup.Cheese }, 0)]
    public void Each_wished_group_is_met_once(OrderType type, ToppingGroup[] placed, int met)
    {
        using var kit = new OrderKit();
        var order = OrderKit.Decide(type);
        int count = 0;
        foreach (var group in placed)
            if (order.CheckKeyGroups(group)) count++;
        Assert.Equal(met, count);
    }

    [Fact]
    public void The_sauce_of_a_sauce_and_topping_order_is_a_wished_topping()
    {
        // No sauce is unlocked beyond the starting one, so the order must contain tomato sauce.
        using var kit = new OrderKit();
        var order = OrderKit.Decide(OrderType.SauceAndTopping);
        Assert.True(order.CheckKeyTopping(TomatoSauce));
        // The first check used up the wish, so the same topping is refused the second time. Cheese
        // is wished for as a group, not as a topping.
        Assert.False(order.CheckKeyTopping(TomatoSauce));
        Assert.False(order.CheckKeyTopping(Cheese));
    }
}
