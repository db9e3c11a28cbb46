/*
 * Checks RecipeList: the toppings and wished groups that a recipe number gives, the text key for a
 * recipe, and the two random draws. The lookups and draws run on a component added to a new
 * GameObject while a ServicesHost is alive, whereas the text key comes from a static call and
 * needs no host. Lists are compared in order, so moving a topping within a recipe breaks these
 * tests.
 */
using Pizza;
using static Pizza.ToppingType;
using RecipeType = Pizza.RecipeList.RecipeType;

namespace Game.Tests.Orders;

public class RecipeListTests
{
    const ToppingGroup Sauce = ToppingGroup.Sauce;
    /// <summary>
    /// A constant called Cheese would hide ToppingType.Cheese, which the static import lets row 5
    /// write as a plain name.
    /// </summary>
    const ToppingGroup CheeseGroup = ToppingGroup.Cheese;

    /// <summary>
    /// Recipes are passed as plain numbers so that 7 and -1 can be tried too; for those the lookup
    /// still answers true, but with two empty lists.
    /// </summary>
    public static TheoryData<int, ToppingType[], ToppingGroup[]> Recipes => new()
    {
        { 0, [Pineapple, Becon], [Sauce, CheeseGroup] },
        { 1, [Mozzarella, Basil, OliveOil, TomatoSauce], [CheeseGroup] },
        { 2, [ToppingType.Pepperoni], [Sauce, CheeseGroup] },
        { 3, [Becon, Beef, Chicken, ToppingType.Pepperoni], [Sauce, CheeseGroup] },
        { 4, [Onion, Broccoli, CherryTomato, Zucchini, ToppingType.GreenPepper, Corn, Tomato, Basil, YellowBellPepper], [Sauce, CheeseGroup] },
        { 5, [Cheese, Mozzarella, CamembertCheese], [Sauce] },
        { 6, [Shrimp, Squid], [Sauce, CheeseGroup] },
        { 7, [], [] },
        { -1, [], [] },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipe_gives_its_toppings_and_wished_groups_in_order_and_answers_true(int recipe, ToppingType[] toppings, ToppingGroup[] groups)
    {
        using var host = new ServicesHost();
        var list = new GameObject("Recipes").AddComponent<RecipeList>();

        Assert.True(list.RecipeToToppingType((RecipeType)recipe, out var toppingList, out var groupList));

        Assert.Equal(toppings, toppingList);
        Assert.Equal(groups, groupList);
    }

    [Fact]
    public void Recipe_lists_are_fresh_so_an_order_that_trims_them_leaves_the_recipe_whole()
    {
        using var host = new ServicesHost();
        var list = new GameObject("Recipes").AddComponent<RecipeList>();

        list.RecipeToToppingType(RecipeType.MeatLovers, out var trimmed, out var trimmedGroups);
        // Emptying one list and adding to the other would show in the second lookup if both calls
        // shared their lists.
        trimmed.Clear();
        trimmedGroups.Add(ToppingGroup.Fruit);
        list.RecipeToToppingType(RecipeType.MeatLovers, out var again, out var againGroups);

        Assert.Equal([Becon, Beef, Chicken, ToppingType.Pepperoni], again);
        Assert.Equal([Sauce, CheeseGroup], againGroups);
    }

    /// <summary>
    /// Numbers 7 and -3 take the extra cheese key, and the flag still applies to them: -3 with true
    /// ends in _simple.
    /// </summary>
    [Theory]
    [InlineData(0, false, "order.hawaiian")]
    [InlineData(1, true, "order.margherita_simple")]
    [InlineData(2, false, "order.pepparoni")]
    [InlineData(3, true, "order.meatLovers_simple")]
    [InlineData(4, false, "order.veggie")]
    [InlineData(5, false, "order.extraCheese")]
    [InlineData(5, true, "order.extraCheese_simple")]
    [InlineData(6, false, "order.seafood")]
    [InlineData(6, true, "order.seafood_simple")]
    [InlineData(7, false, "order.extraCheese")]
    [InlineData(-3, true, "order.extraCheese_simple")]
    public void Recipe_text_key_names_the_recipe_and_falls_back_to_extra_cheese(int recipe, bool isSimple, string key)
    {
        Assert.Equal(key, RecipeList.RecipeType2LocalizeKey((RecipeType)recipe, isSimple));
    }

    [Theory]
    [InlineData(false, new[] { RecipeType.MeatLovers, RecipeType.Veggie, RecipeType.Seafood })]
    [InlineData(true, new[] { RecipeType.Hawaiian, RecipeType.Margherita, RecipeType.Pepparoni, RecipeType.MeatLovers,
        RecipeType.Veggie, RecipeType.ExtraCheese, RecipeType.Seafood })]
    public void Random_recipes_come_only_from_their_set_and_reach_all_of_it(bool anyRecipe, RecipeType[] set)
    {
        using var host = new ServicesHost();
        var list = new GameObject("Recipes").AddComponent<RecipeList>();
        Random.InitState(7);
        // The sorted set drops repeats and yields recipes in ascending enum order, so the expected
        // arrays have to be written in that order.
        var seen = new SortedSet<RecipeType>();

        for (int i = 0; i < 400; i++) seen.Add(anyRecipe ? list.GetRecipeByRandom() : list.GetNormalRecipe());

        Assert.Equal(set, seen);
    }
}
