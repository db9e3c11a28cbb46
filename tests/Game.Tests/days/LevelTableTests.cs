/*
 * Checks how a LevelTable picks the entry for a day, including days past its end and tables that
 * break its rules. Sized builds tables from order counts alone, since the kinds do not matter
 * here. The last test passes broken tables through a whole DayFixture to show that a day can still
 * be built.
 */
using Pizza;

namespace Game.Tests.Days;

public sealed class LevelTableTests
{
    static LevelTable Sized(params int[] ordersPerEntry)
    {
        var days = new OrderType[ordersPerEntry.Length][];
        // A new array is filled with the enum's zero value; a size of 0 makes an entry without
        // orders.
        for (int i = 0; i < days.Length; i++) days[i] = new OrderType[ordersPerEntry[i]];
        return DayFixture.Table(days);
    }

    static int[] Entries(int count, int orders = 1)
    {
        var sizes = new int[count];
        Array.Fill(sizes, orders);
        return sizes;
    }

    /// <summary>
    /// A day within the table uses its own entry. Past the end of n entries it is 2 + day % (n -
    /// 2): with 10 entries, day 10 gives 2 + 10 % 8 = 4, and day 16 gives 2. With 3 entries the
    /// remainder is always 0, so entry 2 repeats.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 9, 9)]
    [InlineData(10, 10, 4)]
    [InlineData(10, 15, 9)]
    [InlineData(10, 16, 2)]
    [InlineData(10, 17, 3)]
    [InlineData(10, 24, 2)]
    [InlineData(10, 1000, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 50, 2)]
    [InlineData(4, 4, 2)]
    [InlineData(4, 5, 3)]
    [InlineData(4, 6, 2)]
    public void Days_past_the_end_cycle_over_the_entries_from_the_third_on(int entries, int day, int entry)
    {
        Assert.Equal(entry, Sized(Entries(entries)).GetLevelInfo(day).id);
    }

    /// <summary>
    /// Columns are orders per entry, day, expected id and errors. An id of -1 is a substitute entry
    /// from outside the list. In [1, 1, 0, 0], day 6 leads to 2 + 6 % 2 = 2, which is empty, so
    /// entry 1 serves; in [0, 2, 1], day 0 has nothing before it and takes entry 1.
    /// </summary>
    public static TheoryData<int[], int, int, string[]> BrokenTables => new()
    {
        { [2, 2, 2], 9, 2, [] },
        { [], 0, -1, ["error. level table needs at least 3 entries. count:0"] },
        { [], 7, -1, ["error. level table needs at least 3 entries. count:0"] },
        // Too short for the cycle: the last entry serves every later day.
        { [2, 1], 5, 1, ["error. level table needs at least 3 entries. count:2"] },
        { [2, 0, 1, 1], 1, 0, ["error. level table entry has no order. index:1"] },
        { [0, 2, 1], 0, 1, ["error. level table entry has no order. index:0"] },
        { [1, 1, 0, 0], 6, 1, ["error. level table entry has no order. index:2", "error. level table entry has no order. index:3"] },
        {
            [0, 0, 0], 4, -1,
            ["error. level table entry has no order. index:0", "error. level table entry has no order. index:1", "error. level table entry has no order. index:2"]
        },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_logs_what_it_breaks_and_the_day_falls_back_to_an_entry_with_orders(
        int[] ordersPerEntry, int day, int entry, string[] errors)
    {
        using var host = new ServicesHost();
        var table = Sized(ordersPerEntry);
        // Check returns true only when it logs nothing; the lookup afterwards must still give an
        // entry with orders.
        Assert.Equal(errors.Length == 0, table.Check());
        Assert.Equal(errors, host.Engine.Errors);
        var info = table.GetLevelInfo(day);
        Assert.Equal(entry, info.id);
        Assert.NotEmpty(info.orderList);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    public void A_day_from_a_broken_table_still_lines_up_its_customers_and_keeps_the_order_index_at_zero_or_more(int entries, int day)
    {
        // The array holds zeros, so entries is the number of days without orders; 0 makes an empty
        // table.
        using var fixture = new DayFixture(() => Sized(new int[entries]));
        DayFixture.Stage.CurrentDateData.currentDate = day;
        var stage = fixture.Build();
        Assert.Equal([OrderType.Single], DayFixture.Line());
        // The substitute day has a single order, so the index must stay at 0 and not fall below
        // it.
        Assert.Equal(0, stage.CurrentDateData.stageIndex);
        Assert.NotEmpty(fixture.Host.Errors);
    }
}
