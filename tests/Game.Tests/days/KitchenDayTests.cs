/*
 * Runs the day logic in the complete kitchen instead of a reduced scene. BootRoad plays the way
 * from boot to cooking, after which the stage has already built its day from table B. Saved
 * progress must be written before RunToCooking. One test covers a new player and the other a
 * returning one, and both require that the loading scene's message is the only error logged.
 */
using Content;
using Dravon;
using Kestrix;
using Pizza;

namespace Game.Tests.Days;

/// <summary>The real kitchen, reached through the boot screen, building its day from the table in use.</summary>
public sealed class KitchenDayTests
{
    static ThisStageManager Stage => (ThisStageManager)StageManager.Instance!;

    [Fact]
    public void A_first_player_meets_the_lesson_customer_asking_for_tomato_sauce_and_cheese()
    {
        using var road = new Road.BootRoad();
        Assert.True(road.RunToCooking());
        road.Host.Step();
        Assert.Equal(LevelTables.BuildB().levelInfoList.Count, Stage.GetCurLevelTabe()!.MaxLevel);
        Assert.Same(Stage.levelTableB, Stage.GetCurLevelTabe());
        Assert.Equal(0, Stage.CurrentLevelInfo!.id);
        var first = Stage.CurrentVisitor!;
        Assert.Equal(OrderType.Totorial, first.MyOrderType);
        Assert.Equal([ToppingType.Cheese, ToppingType.TomatoSauce], first.OrderToppingList);
        // One customer stands at the counter and is not counted in the waiting queue, hence one
        // less than the day's orders.
        Assert.Equal(Stage.CurrentLevelInfo.orderList.Count - 1, Stage.visitorQueue!.visitorQueue.Count);
        Assert.Equal([LoadingScene.Opened], road.Host.Errors);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(14)]
    public void A_returning_players_day_lines_up_its_customers_and_a_handed_over_pizza_brings_the_next(int day)
    {
        using var road = new Road.BootRoad();
        IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, 20);
        // The saved order index of 2 does not shorten the line: a reload starts the day from its
        // first customer, so all but one of the orders are still waiting.
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day, stageIndex = 2 });
        Assert.True(road.RunToCooking());
        road.Host.Step();

        var orders = LevelTables.BuildB().GetLevelInfo(day).orderList;
        var queue = Stage.visitorQueue!;
        Assert.Equal(orders.Count - 1, queue.visitorQueue.Count);
        var first = Stage.CurrentVisitor!;
        // Gives the customer 60 steps to finish walking before its place is compared with its
        // origin.
        road.Host.Step(60);
        Assert.True(Vector3.Distance(first.origin, first.transform.position) < 1e-3f, $"at {first.transform.position}");

        Stage.FinishedVisitorOrder();
        // The test dismisses the served customer itself, before asking for the next.
        first.FadeOut();
        Assert.True(Stage.ShowNextOrder());
        var next = Stage.CurrentVisitor!;
        Assert.NotEqual(first, next);
        road.Host.Step(60);
        Assert.True(Vector3.Distance(next.origin, next.transform.position) < 1e-3f, $"at {next.transform.position}");
        Assert.Equal(orders.Count - 2, queue.visitorQueue.Count);
        Assert.Equal([LoadingScene.Opened], road.Host.Errors);
    }
}
