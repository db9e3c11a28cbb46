using Dravon;

namespace Pizza;

/// <summary>An authored menu of named pizzas; special customers draw the rows they order from it.</summary>
public sealed class RecipeTable : Asset
{
    /// <summary>Where the content puts the VIP's menu and the chest customer's menu.</summary>
    public const string NormalTablePath = "Tables/RecipeTable";
    public const string ChestTablePath = "Tables/ChestRecipeTable";

    const string NoRecipeError = "error. not fount can make pizza";

    // The first rows are the opening menu; indexes past the end cycle over the rest.
    const int CycleStart = 2;

    public MenuType menuType;
    public List<Recipe> recipeList = new();

    /// <summary>A random row whose every topping is unlocked, or none (logged) when no row is.</summary>
    public Recipe? GetCanCookRecipe(List<ToppingType> unlockList)
    {
        CanCookRecipe(out var recipe, out _, unlockList, 0);
        return recipe;
    }

    /// <summary>
    /// A random row missing at most <paramref name="missingAmount"/> unlocked toppings, with those
    /// missing toppings in row order; false (logged) when no row qualifies.
    /// </summary>
    public bool CanCookRecipe(out Recipe? recipe, out List<ToppingType> luckedToppingList, List<ToppingType> unlockList, int missingAmount)
    {
        var candidates = new List<Recipe>();
        var candidateMissing = new List<List<ToppingType>>();
        foreach (var row in recipeList)
        {
            var missing = MissingToppings(row, unlockList, missingAmount);
            if (missing == null) continue;
            candidates.Add(row);
            candidateMissing.Add(missing);
        }
        if (candidates.Count == 0)
        {
            Debug.LogError(NoRecipeError);
            recipe = null;
            luckedToppingList = new List<ToppingType>();
            return false;
        }
        int pick = Random.Range(0, candidates.Count);
        recipe = candidates[pick];
        luckedToppingList = candidateMissing[pick];
        return true;
    }

    /// <summary>The first row of that name, or none.</summary>
    public Recipe? GetRecipe(RecipeName menuName)
    {
        foreach (var row in recipeList)
            if (row.name == menuName) return row;
        return null;
    }

    /// <summary>
    /// The row at that index; past the end the index cycles over the rows from the third on, or
    /// over all rows when the table is too short to have a third. None for an empty table or a
    /// negative index.
    /// </summary>
    public Recipe? GetRecipe(int index)
    {
        int count = recipeList.Count;
        if (index < 0 || count == 0) return null;
        if (count <= CycleStart) return recipeList[index % count];
        return recipeList[TableCycle.Index(index, count, CycleStart)];
    }

    // The row's locked toppings in row order, or null as soon as there are more than allowed.
    static List<ToppingType>? MissingToppings(Recipe row, List<ToppingType> unlockList, int missingAmount)
    {
        var missing = new List<ToppingType>();
        foreach (var topping in row.toppingList)
        {
            if (unlockList.Contains(topping)) continue;
            missing.Add(topping);
            if (missing.Count > missingAmount) return null;
        }
        return missing;
    }
}
