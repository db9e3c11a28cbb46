/*
 * Checks the content of the two level tables the game is built with, not the lookup code. Each
 * theory runs for both names, and Build turns the name into a fresh table. The rules cover valid
 * ids, order kinds in the repeating days and the placing of special customers.
 */
using System.Linq;
using Content;
using Pizza;

namespace Game.Tests.Days;

public sealed class AuthoredLevelTableTests
{
    public static TheoryData<string> Tables => new() { "A", "B" };

    static LevelTable Build(string name) => name == "A" ? LevelTables.BuildA() : LevelTables.BuildB();

    [Theory]
    [MemberData(nameof(Tables))]
    public void Both_tables_pass_the_checks_and_start_with_the_tomato_and_cheese_lesson(string name)
    {
        using var host = new ServicesHost();
        var table = Build(name);
        Assert.True(table.Check());
        Assert.Empty(host.Engine.Errors);
        Assert.Equal(OrderType.Totorial, table.GetLevelInfo(0).orderList[0]);
        // Ids must equal positions in the list, running from 0 without gaps.
        Assert.Equal(Enumerable.Range(0, table.MaxLevel), table.levelInfoList.Select(info => info.id));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_order_kind_comes_in_the_days_that_repeat_or_on_the_first_day(string name)
    {
        var table = Build(name);
        // Gathers the kinds from CycleStart on, the days that come back once the table has run
        // out.
        var cycle = table.levelInfoList.Skip(LevelTable.CycleStart).SelectMany(info => info.orderList).ToHashSet();
        var lesson = new[] { OrderType.Totorial, OrderType.Totorial2 };
        // The lesson kinds are taken out of both sides, so this compares only the ordinary kinds;
        // the next assertion keeps lessons out of the cycle.
        Assert.Equal(Enum.GetValues<OrderType>().Except(lesson).Order(), cycle.Except(lesson).Order());
        Assert.Empty(cycle.Intersect(lesson));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Special_customers_of_every_kind_come_after_a_pizza_of_their_day(string name)
    {
        var table = Build(name);
        var special = table.levelInfoList.Where(info => info.happeningEvent != HappeningEvent.None).ToList();
        Assert.Equal([HappeningEvent.Chest, HappeningEvent.Vip, HappeningEvent.Skin], special.Select(info => info.happeningEvent).Distinct().Order());
        // The value counts pizzas served: 1 is after the first and Count after the last. Days
        // without a special customer hold -1.
        Assert.All(special, info => Assert.InRange(info.happeningOrder, 1, info.orderList.Count));
        Assert.All(table.levelInfoList.Take(LevelTable.CycleStart), info => Assert.Equal(HappeningEvent.None, info.happeningEvent));
        Assert.All(table.levelInfoList.Except(special), info => Assert.Equal(-1, info.happeningOrder));
    }
}
