/*
 * Checks how pizzas are numbered and which analytics lines they send. StageWithTable sets up a
 * stage on a small level table, from which LevelManager works out how many pizzas the earlier days
 * held. The tests then move the day or the order index by hand and compare either the count itself
 * or the lines that were sent.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Coins;

/// <summary>The start, finish and failure events of each pizza, numbered by the pizzas finished over all days.</summary>
public sealed class PizzaAnalyticsTests
{
    /// <summary>A table of three days: two orders, three orders with a chest customer, one order with a skin customer.</summary>
    static ThisStageManager StageWithTable()
    {
        var table = Table();
        var stage = new GameObject("StageManager").AddComponent<ThisStageManager>();
        stage.levelTableB = table;
        stage.DecideUsingLevelTable(1);
        return stage;
    }

    /// <summary>
    /// The third argument of each entry is the order at which the special customer comes, with -1
    /// on the day that has none.
    /// </summary>
    static LevelTable Table()
    {
        var table = new LevelTable();
        table.levelInfoList.Add(Day(0, 2, -1, HappeningEvent.None));
        table.levelInfoList.Add(Day(1, 3, 2, HappeningEvent.Chest));
        table.levelInfoList.Add(Day(2, 1, 1, HappeningEvent.Skin));
        table.levelInfoList.Add(Day(3, 2, 1, HappeningEvent.Vip));
        return table;
    }

    static LevelTable.LevelInfo Day(int id, int orders, int happeningOrder, HappeningEvent happening)
    {
        var info = new LevelTable.LevelInfo(id, orders) { happeningOrder = happeningOrder, happeningEvent = happening };
        for (int i = 0; i < orders; i++) info.orderList.Add(OrderType.Single);
        return info;
    }

    /// <summary>
    /// Day 1 adds 3 orders and its chest customer, so day 2 starts at 2 + 4 = 6. The skin customer
    /// of day 2 adds nothing and the VIP of day 3 adds one, which gives 7 and then 10. Day 4 lies
    /// past the table and counts as one pizza.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 3, 5)]
    [InlineData(2, 0, 6)]
    [InlineData(3, 1, 8)]
    [InlineData(4, 0, 10)]
    [InlineData(5, 0, 11)]
    public void Finished_pizzas_count_every_earlier_day_with_its_cooked_special_customer(int day, int ordersToday, int finished)
    {
        using var run = new WalletRun();
        var stage = StageWithTable();
        stage.CurrentDateData.currentDate = day;
        stage.CurrentDateData.stageIndex = ordersToday;
        Assert.Equal(finished, WalletRun.Levels.FinishPizzaCount());
    }

    [Fact]
    public void A_day_played_again_sends_nothing_until_the_count_catches_up()
    {
        using var run = new WalletRun();
        var date = StageWithTable().CurrentDateData;
        var analytics = run.Services.Host.Activity.Analytics.Lines;
        void Pizza(bool burnt)
        {
            // The count is saved while stageIndex still belongs to this pizza; only then does the
            // index move on to the next order.
            WalletRun.Levels.StartPizzeLevel();
            if (burnt) WalletRun.Levels.FailPizzeLevel();
            else WalletRun.Levels.FinishPizzeLevel();
            WalletRun.Levels.SavePizzeCounr();
            date.stageIndex++;
        }

        Pizza(burnt: false);
        Pizza(burnt: true);
        // A burnt pizza uses up a number like a finished one. The lines are compared exactly,
        // including the space at their end.
        Assert.Equal(new[] { "startLevel 0", "finishLevel 0 ", "startLevel 1", "failLevel 1 " }, analytics);

        // The day restarts: its first order comes again and its pizzas were reported already.
        run.Restart();
        // Lines and date are fetched again because the restart begins with an empty list and a new
        // stage. Pizzas 0 and 1 are then played silently, and number 2 is the first to be sent.
        analytics = run.Services.Host.Activity.Analytics.Lines;
        date = StageWithTable().CurrentDateData;
        Pizza(burnt: false);
        Pizza(burnt: false);
        Assert.Empty(analytics);
        Pizza(burnt: false);
        Assert.Equal(new[] { "startLevel 2", "finishLevel 2 " }, analytics);
    }
}
