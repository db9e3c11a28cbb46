/*
 * Pins which outline the judge picks when it prepares, comparing the parts' count and extents as
 * JudgeFixture.Outline writes them. The run-wide flag comes first, then a special customer's
 * recipe shape, then the order, and with no customer the large circle is laid. A shape order is
 * settled by chance, so it has a test of its own that counts many draws.
 */
using Pizza;

namespace Game.Tests.Stretch;

public class OutlineChoiceTests
{
    /// <summary>
    /// The depth falls short of 5 because no part lies straight on z: the nearest, part 9, stands
    /// at 92.6 degrees, where 5 * sin gives 4.995, rounded to 4.99.
    /// </summary>
    public const string Circle5 = "35 5 4.99";
    public const string Circle35 = "35 3.5 3.5";
    public const string Square38 = "44 3.8 3.8";
    public const string Square45 = "44 4.5 4.5";
    public const string Rectangle = "44 4.3 3.3";
    public const string Heart = "105 4.8 5.67";

    public static TheoryData<string, bool, string, OrderType, string> Choices => new()
    {
        // the run-wide flag, the customer ("none", "normal", or a special customer's recipe shape), the order
        { "no customer", false, "none", OrderType.Single, Circle5 },
        { "a plain order", false, "normal", OrderType.Double, Circle5 },
        { "a size order", false, "normal", OrderType.Size, Circle35 },
        { "the flag wins over everything", true, "Heart", OrderType.Size, Square45 },
        { "special circle", false, "Circle", OrderType.Single, Circle5 },
        { "special square, even on a shape order", false, "Square", OrderType.Shape, Square38 },
        { "special heart", false, "Heart", OrderType.Single, Heart },
        { "special rectangle, even on a size order", false, "Rectangle", OrderType.Size, Rectangle },
        { "special without a recipe goes by its order", false, "no recipe", OrderType.Size, Circle35 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_outline_comes_from_the_flag_the_special_recipe_or_the_order(string why, bool flag, string customer, OrderType order, string expected)
    {
        using var scene = new JudgeFixture();
        // Set for each row, false included, so that no row depends on what an earlier one left in
        // this static flag.
        GameData.isSucai = flag;
        if (customer == "normal") scene.Customer(order);
        else if (customer == "no recipe")
        {
            scene.Customer(order);
            // The visitor is marked special but remains a plain BaseVisitor without a recipe, so
            // the judge has only the order to go by.
            scene.Stage.CurrentVisitor!.visitorType = BaseVisitor.VisitorType.Happeninger;
        }
        else if (customer != "none") scene.Customer(order, Enum.Parse<DoughShape>(customer));
        scene.Prepare();
        Assert.True(expected == scene.Outline(), $"{why}: got {scene.Outline()}");
    }

    [Fact]
    public void A_shape_order_gets_the_square_or_the_rectangle_with_equal_chance()
    {
        using var scene = new JudgeFixture();
        scene.Customer(OrderType.Shape);
        int squares = 0, rectangles = 0;
        for (int pizza = 0; pizza < 400; pizza++)
        {
            scene.Prepare();
            string outline = scene.Outline();
            if (outline == Square38) squares++;
            else if (outline == Rectangle) rectangles++;
            // Puts parts and points back, so the next draw is measured on its own outline alone.
            scene.Finish();
        }
        Assert.Equal(400, squares + rectangles);
        // An even chance gives 200 squares with a standard deviation of 10, so the range allows
        // four deviations either way and a fair draw very rarely fails.
        Assert.InRange(squares, 160, 240);
    }
}
