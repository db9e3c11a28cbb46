using Content;
using Pizza;

namespace Game.Tests.Days;

/// <summary>
/// The pizzas of all days before a day, taken in whole cycles of the table: the same count as
/// adding the days one by one, and a count without overflow for any day index.
/// </summary>
public sealed class PizzasBeforeTests
{
    public static TheoryData<string> Tables => new() { "A", "B", "three entries", "two entries", "one entry", "entries without orders" };

    static LevelTable Build(string name)
    {
        switch (name)
        {
            case "A": return LevelTables.BuildA();
            case "B": return LevelTables.BuildB();
        }
        int[] sizes = name switch
        {
            "three entries" => [3, 4, 5],
            "two entries" => [2, 3],
            "one entry" => [4],
            _ => [2, 0, 3, 0, 1],
        };
        var days = new OrderType[sizes.Length][];
        for (int i = 0; i < days.Length; i++) days[i] = new OrderType[sizes[i]];
        var table = DayFixture.Table(days);
        // A special customer who is cooked for counts as a pizza of the day.
        table.levelInfoList[^1].happeningOrder = 1;
        table.levelInfoList[^1].happeningEvent = HappeningEvent.Vip;
        return table;
    }

    static long OneByOne(LevelTable table, int day)
    {
        long pizzas = 0;
        for (int d = 0; d < day; d++)
        {
            var info = table.GetLevelInfo(d);
            pizzas += info.orderList.Count + (info.happeningOrder != -1 && info.happeningEvent is HappeningEvent.Chest or HappeningEvent.Vip ? 1 : 0);
        }
        return pizzas;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Whole_cycles_count_as_many_pizzas_as_the_days_one_by_one(string name)
    {
        var table = Build(name);
        for (int day = -2; day <= 4 * table.levelInfoList.Count + 7; day++)
            Assert.Equal(OneByOne(table, day), table.PizzasBefore(day));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_last_day_indexes_count_on_without_wrapping_round(string name)
    {
        var table = Build(name);
        int cycle = Math.Max(1, table.levelInfoList.Count - LevelTable.CycleStart);
        long last = table.PizzasBefore(int.MaxValue);
        long before = table.PizzasBefore(int.MaxValue - cycle);
        Assert.True(last > int.MaxValue, $"{last}");
        Assert.Equal(OneByOne(table, table.levelInfoList.Count + cycle) - OneByOne(table, table.levelInfoList.Count), last - before);
    }
}
