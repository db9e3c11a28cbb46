/*
 * Checks the shipped recipe tables, the menu records in the kitchen scene and the recipe icons.
 * Tables are loaded by resource path inside a running host, and icons are sampled pixel by pixel
 * to compare their shape with the dough.
 */
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Orders;

public class RecipeContentTests
{
    // What a new player can place before any unlock: the plain pizza's sauce, cheese and pepperoni.
    static readonly List<ToppingType> OpeningUnlocks = [TomatoSauce, Cheese, ToppingType.Pepperoni];

    static RecipeTable Load(string path)
    {
        // The catalogue is registered first so that the path can be resolved.
        Content.ResourceCatalog.Register();
        return Resources.Load<RecipeTable>(path)!;
    }

    [Theory]
    [InlineData(RecipeTable.NormalTablePath, MenuType.Normal)]
    [InlineData(RecipeTable.ChestTablePath, MenuType.Special)]
    public void Table_loads_by_path_with_its_menu_type_and_a_row_cookable_from_the_opening_unlocks(string path, MenuType menuType)
    {
        using var host = new ServicesHost();

        var table = Load(path);

        Assert.Equal(menuType, table.menuType);
        Assert.NotNull(table.GetCanCookRecipe(OpeningUnlocks));
        Assert.All(table.recipeList, row => Assert.True(row.price > 0 && row.icon && row.toppingList.Count > 0, row.name.ToString()));
        // Equal counts mean no recipe name has two rows.
        Assert.Equal(table.recipeList.Count, new HashSet<RecipeName>(table.recipeList.ConvertAll(row => row.name)).Count);
    }

    [Fact]
    public void Normal_table_offers_every_recipe_name()
    {
        using var host = new ServicesHost();

        var names = new SortedSet<RecipeName>(Load(RecipeTable.NormalTablePath).recipeList.ConvertAll(row => row.name));

        // The sorted set lists names by enum value, the order Enum.GetValues returns, so a missing
        // name breaks the match.
        Assert.Equal(Enum.GetValues<RecipeName>(), names);
    }

    [Fact]
    public void Kitchen_scene_holds_the_menu_records_so_none_is_made_on_demand()
    {
        using var road = new Game.Tests.Road.BootRoad();
        Assert.True(road.RunToCooking());

        var menus = PizzaMenuData.Instance!;

        Assert.True(menus == Object.FindObjectOfType<PizzaMenuData>());
        // The log line would show that the singleton had been created on demand, which an
        // existence check alone cannot reveal.
        Assert.DoesNotContain("Create singleton object: PizzaMenuData", road.Host.Logs);
    }

    // Points in the icon's -1..1 frame, y up: a circle's centre, a square's corner, beyond a rectangle's
    // short side, a heart's notch, lobe and the side of its tip.
    [Theory]
    [InlineData(RecipeName.HalfPepperoni, 0f, 0f, true)]
    [InlineData(RecipeName.HalfPepperoni, 0.78f, 0.78f, false)]
    [InlineData(RecipeName.SquareGreenPepper, 0.78f, 0.78f, true)]
    [InlineData(RecipeName.RectangleOnion, 0f, 0.8f, false)]
    [InlineData(RecipeName.RectangleOnion, 0.9f, 0f, true)]
    [InlineData(RecipeName.HeartPepperoni, 0f, 0.85f, false)]
    [InlineData(RecipeName.HeartPepperoni, 0.5f, 0.6f, true)]
    [InlineData(RecipeName.HeartPepperoni, 0.6f, -0.6f, false)]
    public void Recipe_picture_follows_the_dough_outline_of_its_row(RecipeName name, float u, float v, bool covered)
    {
        using var host = new ServicesHost();
        var icon = Load(RecipeTable.NormalTablePath).GetRecipe(name)!.icon!;
        var texture = icon.texture;

        // The texture spans -1.1 to 1.1, slightly beyond the frame, so 0 falls on the middle pixel
        // and 0.9 at 2.0 / 2.2, about 91% of the width.
        int x = (int)((u + 1.1f) / 2.2f * texture.width), y = (int)((v + 1.1f) / 2.2f * texture.height);

        Assert.Equal(covered, texture.GetPixel(x, y).a > 0f);
    }
}
