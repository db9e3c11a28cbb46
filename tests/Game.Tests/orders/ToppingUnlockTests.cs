/*
 * Checks topping unlocks: what a first start saves, which recipes can be made, and how long a
 * fresh unlock is reported. State passes between runs through the saved data: a topping is
 * unlocked, SaveNewUnlockedToppingsData closes the day, the host restarts, and a newly made
 * topping system reports the unlock.
 */
using System.Linq;
using Kestrix;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Orders;

public sealed class ToppingUnlockTests
{
    [Fact]
    public void A_first_start_saves_a_record_with_the_starting_toppings_unlocked()
    {
        using var host = new ServicesHost();
        var toppings = OrderKit.MakeToppingSystem();
        Assert.True(toppings.IsUnlock(ToppingType.Pepperoni));
        Assert.False(toppings.IsUnlock(Olive));
        // Read straight from the encrypted prefs, which shows that the record was written and not
        // just held in memory. It has a row for each catalogue topping, locked ones included.
        var saved = IOUtility.EncryptedPrefs.LoadEncryptedObject<ToppingSystem.SaveData>(ToppingSystem.ToppingSaveDataKey)!;
        Assert.Equal(toppings.MyToppingTable.GetToppingTypeList(), saved.dataList.ConvertAll(row => row.type));
        Assert.Equal(OrderKit.StartingToppings.Order(), saved.GetUnlockToppings().Order());
    }

    /// <summary>
    /// MeatLovers can be made with Pepperoni alone and then asks only for that, while Seafood with
    /// neither topping fails and lists both. Margherita fails until OliveOil is unlocked as well,
    /// and its list is the whole recipe either way.
    /// </summary>
    public static TheoryData<RecipeList.RecipeType, ToppingType[], bool, ToppingType[]> Recipes => new()
    {
        { RecipeList.RecipeType.MeatLovers, [], true, [ToppingType.Pepperoni] },
        { RecipeList.RecipeType.MeatLovers, [Chicken, Becon], true, [Becon, Chicken, ToppingType.Pepperoni] },
        { RecipeList.RecipeType.Seafood, [], false, [Shrimp, Squid] },
        { RecipeList.RecipeType.Seafood, [Squid], true, [Squid] },
        { RecipeList.RecipeType.Pepparoni, [], true, [ToppingType.Pepperoni] },
        { RecipeList.RecipeType.Margherita, [Mozzarella], false, [Mozzarella, Basil, OliveOil, TomatoSauce] },
        { RecipeList.RecipeType.Margherita, [Mozzarella, OliveOil], true, [Mozzarella, Basil, OliveOil, TomatoSauce] },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Mixed_pizzas_need_one_unlocked_topping_and_ask_for_those_the_others_need_all(
        RecipeList.RecipeType recipe, ToppingType[] unlocked, bool feasible, ToppingType[] toppings)
    {
        using var kit = new OrderKit(unlocked);
        Assert.Equal(feasible, kit.Toppings.CanMakeRecipe(recipe, out var toppingList, out _));
        Assert.Equal(toppings, toppingList);
    }

    [Fact]
    public void Fresh_unlocks_reach_the_next_day_and_come_again_after_a_reload_until_that_day_closes()
    {
        // Restart replaces the host, and a using variable cannot be reassigned, so the last host
        // is disposed by hand at the end.
        var host = new ServicesHost();
        var toppings = OrderKit.MakeToppingSystem();
        Assert.False(toppings.CheckUnlockedToppingsJustBefore(out var none));
        Assert.Empty(none);
        Assert.True(toppings.Unlock(Shrimp));
        // Unlocking again also answers true, yet Shrimp is reported only once below.
        Assert.True(toppings.Unlock(Shrimp));
        toppings.SaveNewUnlockedToppingsData();

        // No day is closed between the two loads, so the second one reports Shrimp again; within
        // one load the report is given once.
        for (int load = 0; load < 2; load++)
        {
            host = host.Restart();
            toppings = OrderKit.MakeToppingSystem();
            Assert.True(toppings.IsUnlock(Shrimp));
            Assert.True(toppings.CheckUnlockedToppingsJustBefore(out var fresh));
            Assert.Equal([Shrimp], fresh);
            Assert.False(toppings.CheckUnlockedToppingsJustBefore(out _));
        }

        // Closing a day without new unlocks leaves nothing to report at the next start.
        toppings.SaveNewUnlockedToppingsData();
        host = host.Restart();
        Assert.False(OrderKit.MakeToppingSystem().CheckUnlockedToppingsJustBefore(out _));
        host.Dispose();
    }
}
