/*
 * Plays the first two customers of a day without cooking: KitchenOn stores the day and the served
 * count before booting, and the stage lines up customers from that day's order list. The test
 * compares the line with the list, finishes the first order by direct calls on the visitor and the
 * stage, and checks that the second takes the counter.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Road;

/// <summary>A working day in the real kitchen: the table's customers line up, the head walks to the counter and orders, and a finished pizza brings the next.</summary>
public sealed class CustomerRoadTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 7)]
    public void A_day_of_the_table_in_use_lines_up_its_customers_and_serves_them_in_turn(int date, int servedPizzas)
    {
        using var road = BootRoad.KitchenOn(date, servedPizzas);

        var stage = (ThisStageManager)StageManager.Instance!;
        var orders = stage.CurrentLevelInfo!.orderList;
        Assert.Same(stage.GetCurLevelTabe()!.GetLevelInfo(date), stage.CurrentLevelInfo);
        var queue = stage.visitorQueue!;
        // The queue holds only those still waiting, so the customer at the head is put in front;
        // the copy is taken now because serving shortens the queue.
        var line = new List<BaseVisitor> { queue.CurrentVisitor! };
        line.AddRange(queue.visitorQueue);
        Assert.Equal(orders, line.ConvertAll(v => v.MyOrderType));
        Assert.True(orders.Count >= 2, "a day of one customer shows no next one");

        var first = stage.CurrentVisitor!;
        WalksUpAndOrders(road, first);

        // Receive returns a length in seconds; at 60 frames a second the cast cuts off a part
        // frame and the extra step covers it, so 1.51 s gives 90 + 1 frames.
        road.Host.Step((int)(first.Receive(3) * 60f) + 1);
        stage.FinishedVisitorOrder();
        first.FadeOut();
        Assert.True(stage.ShowNextOrder());

        var second = stage.CurrentVisitor!;
        Assert.Same(line[1], second);
        WalksUpAndOrders(road, second);
        Assert.False(first);
        Assert.Equal(1, stage.CurrentDateData.stageIndex);
        // Two have left the queue, the one served and the one now at the counter: three orders
        // leave one waiting.
        Assert.Equal(orders.Count - 2, queue.visitorQueue.Count);
        Assert.Equal([LoadingScene.Opened], road.Host.Errors);
    }

    static void WalksUpAndOrders(BootRoad road, BaseVisitor visitor)
    {
        road.Host.Step(60);
        Assert.True(Vector3.Distance(visitor.origin, visitor.MyWorldPos) < 1e-3f, $"still at {visitor.MyWorldPos}");
        Assert.Equal(visitor.MyOrderType != OrderType.YourFavorite, visitor.HasOrderTopping);
        Assert.Equal(LayerMask.NameToLayer(BaseVisitor.VisitorLayerName), visitor.MyModel!.gameObject.layer);
    }
}
