using Pizza;
using static Pizza.ToppingType;

namespace Content;

/// <summary>
/// The two menus of named pizzas: the VIP's normal table and the chest customer's special one.
/// Built in code because each row carries its drawn picture.
/// </summary>
public static class RecipeTables
{
    public static void Register()
    {
        Resources.Register(RecipeTable.NormalTablePath, BuildNormal);
        Resources.Register(RecipeTable.ChestTablePath, BuildChest);
    }

    // Prices sit above the plain 100-coin order so a VIP is worth the wait; the pepperoni rows
    // need only the toppings a new player starts with, so a VIP can come on the first days.
    public static RecipeTable BuildNormal() => Table("RecipeTable", MenuType.Normal,
        Row(RecipeName.HalfPepperoni, 140, DoughShape.Circle, TomatoSauce, Cheese, ToppingType.Pepperoni),
        Row(RecipeName.HeartPepperoni, 170, DoughShape.Heart, TomatoSauce, Cheese, ToppingType.Pepperoni),
        Row(RecipeName.TomatoGreenPepper, 160, DoughShape.Circle, TomatoSauce, Cheese, Tomato, ToppingType.GreenPepper),
        Row(RecipeName.MozzaBasil, 150, DoughShape.Circle, TomatoSauce, Mozzarella, Basil),
        Row(RecipeName.MushroomShrimp, 200, DoughShape.Circle, TomatoSauce, Cheese, Mushroom, Shrimp),
        Row(RecipeName.SausageGreenPepperSriracha, 220, DoughShape.Circle, TomatoSauce, Cheese, Sausage, ToppingType.GreenPepper, SrirachaTubeSauce),
        Row(RecipeName.HalfAndHalfTomatoGeno, 200, DoughShape.Circle, TomatoSauce, PestoGenoveseSauce, Cheese, Tomato),
        Row(RecipeName.Geno1, 180, DoughShape.Circle, PestoGenoveseSauce, Cheese, Chicken),
        Row(RecipeName.Geno2, 190, DoughShape.Circle, PestoGenoveseSauce, Mozzarella, CherryTomato, Basil),
        Row(RecipeName.HalfMushTomato, 160, DoughShape.Circle, TomatoSauce, Cheese, Mushroom, Tomato),
        Row(RecipeName.MozzarellaBasil, 170, DoughShape.Circle, TomatoSauce, Mozzarella, Basil, OliveOil),
        Row(RecipeName.SquareGreenPepper, 160, DoughShape.Square, TomatoSauce, Cheese, ToppingType.GreenPepper),
        Row(RecipeName.RectangleOnion, 160, DoughShape.Rectangle, TomatoSauce, Cheese, Onion),
        Row(RecipeName.TripleSauce, 210, DoughShape.Circle, TomatoSauce, PestoGenoveseSauce, PumpkinSauce, Cheese));

    // A chest customer pays with the chest, not coins; the price only keeps the rows comparable.
    public static RecipeTable BuildChest() => Table("ChestRecipeTable", MenuType.Special,
        Row(RecipeName.HeartPepperoni, 170, DoughShape.Heart, TomatoSauce, Cheese, ToppingType.Pepperoni),
        Row(RecipeName.SquareGreenPepper, 160, DoughShape.Square, TomatoSauce, Cheese, ToppingType.GreenPepper),
        Row(RecipeName.RectangleOnion, 160, DoughShape.Rectangle, TomatoSauce, Cheese, Onion),
        Row(RecipeName.Geno2, 190, DoughShape.Circle, PestoGenoveseSauce, Mozzarella, CherryTomato, Basil),
        Row(RecipeName.TripleSauce, 210, DoughShape.Circle, TomatoSauce, PestoGenoveseSauce, PumpkinSauce, Cheese));

    static RecipeTable Table(string name, MenuType menuType, params Recipe[] rows) =>
        new() { name = name, menuType = menuType, recipeList = new List<Recipe>(rows) };

    internal static Recipe Row(RecipeName name, int price, DoughShape shape, params ToppingType[] toppings)
    {
        var toppingList = new List<ToppingType>(toppings);
        return new Recipe { name = name, icon = RecipeIcons.Draw(shape, toppingList), price = price, shape = shape, toppingList = toppingList };
    }
}
