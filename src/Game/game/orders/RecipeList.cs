namespace Pizza;

/// <summary>The seven named pizzas built into the game: what a ProperNoun order asks for and which groups it wishes.</summary>
public sealed class RecipeList : Behaviour
{
    public enum RecipeType
    {
        Hawaiian = 0,
        Margherita = 1,
        Pepparoni = 2,
        MeatLovers = 3,
        Veggie = 4,
        ExtraCheese = 5,
        Seafood = 6,
    }

    static readonly ToppingGroup[] SauceAndCheese = [ToppingGroup.Sauce, ToppingGroup.Cheese];

    // Indexed by RecipeType.
    static readonly ToppingType[][] Toppings =
    [
        [ToppingType.Pineapple, ToppingType.Becon],
        [ToppingType.Mozzarella, ToppingType.Basil, ToppingType.OliveOil, ToppingType.TomatoSauce],
        [ToppingType.Pepperoni],
        [ToppingType.Becon, ToppingType.Beef, ToppingType.Chicken, ToppingType.Pepperoni],
        [ToppingType.Onion, ToppingType.Broccoli, ToppingType.CherryTomato, ToppingType.Zucchini, ToppingType.GreenPepper,
            ToppingType.Corn, ToppingType.Tomato, ToppingType.Basil, ToppingType.YellowBellPepper],
        [ToppingType.Cheese, ToppingType.Mozzarella, ToppingType.CamembertCheese],
        [ToppingType.Shrimp, ToppingType.Squid],
    ];

    static readonly ToppingGroup[][] KeyGroups =
    [
        SauceAndCheese,
        [ToppingGroup.Cheese],
        SauceAndCheese,
        SauceAndCheese,
        SauceAndCheese,
        [ToppingGroup.Sauce],
        SauceAndCheese,
    ];

    static readonly RecipeType[] NormalRecipes = [RecipeType.MeatLovers, RecipeType.Veggie, RecipeType.Seafood];

    /// <summary>Fresh lists of the recipe's toppings and wished groups; a number that names no recipe gives two empty lists.</summary>
    public bool RecipeToToppingType(RecipeType recipe, out List<ToppingType> toppingList, out List<ToppingGroup> groupList)
    {
        int index = (int)recipe;
        bool known = index >= 0 && index < Toppings.Length;
        toppingList = known ? new List<ToppingType>(Toppings[index]) : new List<ToppingType>();
        groupList = known ? new List<ToppingGroup>(KeyGroups[index]) : new List<ToppingGroup>();
        return true;
    }

    public RecipeType GetRecipeByRandom() => (RecipeType)Random.Range(0, Toppings.Length);

    /// <summary>The recipes of the early days: the three that can be ordered with only some of their toppings unlocked.</summary>
    public RecipeType GetNormalRecipe() => NormalRecipes[Random.Range(0, NormalRecipes.Length)];

    /// <summary>The text key of the recipe's name; the simple form is the short one of the placing screen.</summary>
    public static string RecipeType2LocalizeKey(RecipeType type, bool isSimple)
    {
        string key = type switch
        {
            RecipeType.Hawaiian => "order.hawaiian",
            RecipeType.Margherita => "order.margherita",
            RecipeType.Pepparoni => "order.pepparoni",
            RecipeType.MeatLovers => "order.meatLovers",
            RecipeType.Veggie => "order.veggie",
            RecipeType.Seafood => "order.seafood",
            _ => "order.extraCheese",
        };
        return isSimple ? key + "_simple" : key;
    }
}
