namespace Pizza;

public partial class BaseVisitor
{
    const float OneToppingShapeChance = 0.35f;
    // Until this day a named pizza is one of those that can be asked for with only some of its toppings.
    const int AnyRecipeFromDate = 5;

    static readonly ToppingGroup[] SauceAndCheese = [ToppingGroup.Sauce, ToppingGroup.Cheese];
    static readonly ToppingGroup[] EveryGroup =
    [
        ToppingGroup.Sauce, ToppingGroup.Cheese, ToppingGroup.Meat, ToppingGroup.Fruit,
        ToppingGroup.Seafood, ToppingGroup.Vegetable, ToppingGroup.TubeSauce,
    ];

    /// <summary>
    /// Appends <paramref name="amount"/> toppings to the order: first those unlocked since the last
    /// order (minus <paramref name="alreadyUsedToppingList"/>), then random unlocked ones. With too
    /// few unlocked toppings the order is shorter.
    /// </summary>
    public void DecideOrderToppings(int amount, List<ToppingType>? alreadyUsedToppingList)
    {
        var toppings = ToppingSystem.Instance!;
        toppings.CheckUnlockedToppingsJustBefore(out var fresh);
        if (alreadyUsedToppingList != null)
            foreach (var used in alreadyUsedToppingList) fresh.Remove(used);
        int taken = Math.Min(amount, fresh.Count);
        orderToppingList.AddRange(fresh.GetRange(0, taken));
        if (taken < amount) orderToppingList.AddRange(OrderManager.Instance!.GetNeedlyTopping(amount - taken, fresh));
    }

    /// <summary>Orders a named pizza of a menu instead: its toppings are the order and the wishes, asked for as a list of toppings.</summary>
    public void OrderRecipe(Recipe recipe)
    {
        orderType = OrderType.Triple;
        orderToppingList = new List<ToppingType>(recipe.toppingList);
        keyToppings = new List<ToppingType>(orderToppingList);
        keyToppingCount = keyToppings.Count;
        keyGroups = new List<ToppingGroup>();
    }

    /// <summary>Fills the ordered toppings and the wished groups by the order's kind.</summary>
    void DecideOrderByType()
    {
        switch (orderType)
        {
            case OrderType.Single: Drawn(1, SauceAndCheese); break;
            case OrderType.Double:
            case OrderType.Size:
            case OrderType.Full: Drawn(2, SauceAndCheese); break;
            case OrderType.Triple: Drawn(3, SauceAndCheese); break;
            case OrderType.YourFavorite: keyGroups.AddRange(EveryGroup); break;
            case OrderType.ProperNoun: DecideRecipe(); break;
            case OrderType.SauceAndTopping: DecideSauceAndTopping(); break;
            case OrderType.Shape: Drawn(Random.value < OneToppingShapeChance ? 1 : 2, SauceAndCheese); break;
            case OrderType.Totorial: orderToppingList.AddRange([ToppingType.Cheese, ToppingType.TomatoSauce]); break;
            case OrderType.Totorial2: orderToppingList.AddRange([ToppingType.TomatoSauce, ToppingType.Cheese, ToppingType.Pepperoni]); break;
            case OrderType.HalfAndHalf: Drawn(Random.Range(2, 4), SauceAndCheese); break;
        }
    }

    void Drawn(int amount, ToppingGroup[] groups)
    {
        DecideOrderToppings(amount, null);
        keyGroups.AddRange(groups);
    }

    void DecideSauceAndTopping()
    {
        var sauces = ToppingSystem.Instance!.GetUnlockToppings([ToppingGroup.Sauce]);
        // The tables give this order only once a sauce is unlocked; without one it is toppings alone.
        if (sauces.Count > 0) orderToppingList.Add(sauces[Random.Range(0, sauces.Count)]);
        DecideOrderToppings(Random.Range(1, 3), new List<ToppingType>(orderToppingList));
        keyGroups.Add(ToppingGroup.Cheese);
    }

    /// <summary>A named pizza, or a plain one- or two-topping order when it cannot be made with what is unlocked.</summary>
    void DecideRecipe()
    {
        var toppings = ToppingSystem.Instance!;
        var recipes = toppings.recipeList!;
        recipeType = CurrentDate() < AnyRecipeFromDate ? recipes.GetNormalRecipe() : recipes.GetRecipeByRandom();
        if (toppings.CanMakeRecipe(recipeType, out var recipeToppings, out var recipeGroups))
        {
            orderToppingList.AddRange(recipeToppings);
            keyGroups.AddRange(recipeGroups);
            return;
        }
        int amount = Random.Range(1, 3);
        orderType = amount == 1 ? OrderType.Single : OrderType.Double;
        Drawn(amount, SauceAndCheese);
    }

    static int CurrentDate()
    {
        var stage = Dravon.StageManager.Instance as ThisStageManager;
        return stage ? stage.CurrentDateData.currentDate : 0;
    }
}
