/*
 * Checks how RecipeTable picks a row: at random among the rows whose toppings are unlocked, with a
 * given number allowed to be missing, by index with wrap-around, or by name. Table and Blank build
 * the rows by hand. The drawing tests need a live ServicesHost, whose engine collects the logged
 * errors, while the index and name lookups run without one. Most draws are made certain by leaving
 * one row or none that qualifies; the test of the spread uses a fixed seed and many draws instead.
 */
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Orders;

public class RecipeTableTests
{
    /// <summary>
    /// Compared with the logged text letter by letter, so it has to keep the exact spelling that
    /// RecipeTable logs.
    /// </summary>
    const string NoRecipe = "error. not fount can make pizza";

    static RecipeTable Table(params ToppingType[][] rows)
    {
        var table = new RecipeTable();
        // Row i is named (RecipeName)i, so the name of a drawn row tells its position. The
        // toppings are copied into a new list, which keeps the theory data apart from the table.
        for (int i = 0; i < rows.Length; i++)
            table.recipeList.Add(new Recipe { name = (RecipeName)i, price = 100 + i, toppingList = new List<ToppingType>(rows[i]) });
        return table;
    }

    static RecipeTable Blank(int rows)
    {
        var toppings = new ToppingType[rows][];
        // A new array of arrays holds nulls, and the List constructor in Table throws on null, so
        // each row gets an empty array first.
        Array.Fill(toppings, []);
        return Table(toppings);
    }

    // Each case leaves exactly one row that qualifies, so the draw is certain.
    public static TheoryData<ToppingType[][], ToppingType[], int, RecipeName, ToppingType[]> SingleCandidates => new()
    {
        // Two locked toppings drop the row; one locked topping keeps it, missing that topping.
        { [[Shrimp, Squid], [Cheese, Onion]], [Cheese, ToppingType.Pepperoni], 1, (RecipeName)1, [Onion] },
        // Missing toppings come in row order, and a row may miss exactly the allowed amount.
        { [[Squid, Cheese, Onion, Basil], [Shrimp, Corn, Tomato]], [Cheese, Basil], 2, (RecipeName)0, [Squid, Onion] },
        // With nothing allowed missing only a fully unlocked row is drawn, with an empty missing list.
        { [[Cheese, Onion], [ToppingType.Pepperoni, Cheese]], [Cheese, ToppingType.Pepperoni], 0, (RecipeName)1, [] },
        // A row without toppings can always be made.
        { [[Squid], []], [], 0, (RecipeName)1, [] },
    };

    /// <summary>
    /// In the second case row 0 lacks Squid and Onion, just the 2 allowed, while row 1 lacks all
    /// three of its toppings, so only row 0 can be drawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(SingleCandidates))]
    public void Row_within_the_missing_allowance_is_drawn_with_its_locked_toppings(
        ToppingType[][] rows, ToppingType[] unlocked, int missingAmount, RecipeName expected, ToppingType[] missing)
    {
        using var host = new ServicesHost();
        var table = Table(rows);

        Assert.True(table.CanCookRecipe(out var recipe, out var lucked, new List<ToppingType>(unlocked), missingAmount));

        Assert.Equal(expected, recipe!.name);
        Assert.Equal(missing, lucked);
        Assert.Empty(host.Engine.Errors);
    }

    // No case has a fully unlocked row, so the draw without allowance finds nothing either.
    public static TheoryData<ToppingType[][], ToppingType[], int> NoCandidates => new()
    {
        { [[Shrimp, Squid], [Onion, Corn, Cheese]], [Cheese], 1 },
        { [[Cheese, Onion]], [Cheese], 0 },
        { [], [Cheese, ToppingType.Pepperoni], 3 },
    };

    /// <summary>
    /// In the first case row 0 lacks Shrimp and Squid and row 1 lacks Onion and Corn; both miss 2
    /// where 1 is allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoCandidates))]
    public void Table_with_no_row_to_make_logs_and_answers_nothing(ToppingType[][] rows, ToppingType[] unlocked, int missingAmount)
    {
        using var host = new ServicesHost();
        var table = Table(rows);
        var unlockList = new List<ToppingType>(unlocked);

        Assert.False(table.CanCookRecipe(out var recipe, out var lucked, unlockList, missingAmount));
        Assert.Null(recipe);
        Assert.Empty(lucked);
        Assert.Null(table.GetCanCookRecipe(unlockList));

        // Both calls log when they find nothing, hence the same message twice.
        Assert.Equal([NoRecipe, NoRecipe], host.Engine.Errors);
    }

    [Theory]
    [InlineData(false, new[] { RecipeName.TomatoGreenPepper, RecipeName.MushroomShrimp, RecipeName.SausageGreenPepperSriracha })]
    [InlineData(true, new[] { RecipeName.TomatoGreenPepper, RecipeName.HalfPepperoni, RecipeName.MushroomShrimp,
        RecipeName.SausageGreenPepperSriracha, RecipeName.HalfAndHalfTomatoGeno })]
    public void Draw_reaches_every_qualifying_row_and_no_other(bool allowOneMissing, RecipeName[] reachable)
    {
        using var host = new ServicesHost();
        // Rows 0, 2 and 4 are fully unlocked, rows 1 and 5 lack one topping, and row 3 lacks two,
        // so row 3 stays out of reach even when one may be missing.
        var table = Table([Cheese], [Cheese, Squid], [ToppingType.Pepperoni], [Onion, Squid], [], [Onion]);
        var unlocked = new List<ToppingType> { Cheese, ToppingType.Pepperoni };
        // The seed makes the 300 draws repeat from run to run, so whether each row turns up does
        // not depend on luck.
        Random.InitState(3);
        var seen = new SortedSet<RecipeName>();

        for (int i = 0; i < 300; i++)
        {
            if (allowOneMissing)
            {
                table.CanCookRecipe(out var recipe, out _, unlocked, 1);
                seen.Add(recipe!.name);
            }
            else seen.Add(table.GetCanCookRecipe(unlocked)!.name);
        }

        Assert.Equal(reachable, seen);
    }

    /// <summary>
    /// Past the end, the expected rows follow 2 + index % (rows - 2): with 10 rows, index 10 gives
    /// 2 + 10 % 8 = 4 and index 17 gives 2 + 1 = 3. With one or two rows it is index % rows, so 5
    /// in 2 rows gives 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 9, 9)]
    [InlineData(10, 10, 4)]
    [InlineData(10, 17, 3)]
    [InlineData(10, 18, 4)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 50, 2)]
    // Too short to cycle from the third row: the index cycles over all rows.
    [InlineData(2, 2, 0)]
    [InlineData(2, 5, 1)]
    [InlineData(1, 4, 0)]
    public void Row_by_index_cycles_past_the_end_over_the_rows_from_the_third(int rows, int index, int expectedRow)
    {
        var table = Blank(rows);

        // Compares references, so the table has to hand out its own row and not an equal copy.
        Assert.Same(table.recipeList[expectedRow], table.GetRecipe(index));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, -1)]
    public void Row_by_index_is_none_for_an_empty_table_or_a_negative_index(int rows, int index)
    {
        var table = Blank(rows);

        Assert.Null(table.GetRecipe(index));
    }

    [Theory]
    [InlineData(RecipeName.Geno1, 1)]
    [InlineData(RecipeName.HeartPepperoni, 0)]
    [InlineData(RecipeName.TripleSauce, -1)]
    public void Row_by_name_is_the_first_of_that_name(RecipeName name, int expectedRow)
    {
        var table = Table([Cheese], [Onion], [Squid]);
        // The names given by position are overwritten so that rows 1 and 2 share Geno1 and the
        // search has to stop at the first. TripleSauce is on no row, which the data marks with -1.
        table.recipeList[0].name = RecipeName.HeartPepperoni;
        table.recipeList[1].name = RecipeName.Geno1;
        table.recipeList[2].name = RecipeName.Geno1;

        var row = table.GetRecipe(name);

        if (expectedRow < 0) Assert.Null(row);
        else Assert.Same(table.recipeList[expectedRow], row);
    }
}
