using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Game.Tests.Road;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The real kitchen from the take-out on: the stars, the next button, the hand-over and the payment, and what a relaunch reads back.</summary>
public sealed class ServeRoadTests
{
    [Fact]
    public void The_first_pizza_is_rated_handed_over_paid_and_recorded_across_a_relaunch()
    {
        using var run = new ServicesRun();
        Assert.True(new BootRoad(services: run.Host).RunToCooking());
        var host = run.Host.Engine;
        host.Step(30);
        var stage = (ThisStageManager)StageManager.Instance!;
        var customer = stage.CurrentVisitor!;
        var shelf = stage.MyBoxShelf!;
        int boxes = shelf.BoxCount;
        Assert.True(boxes > 0);

        // Half the bake time with one wish met gives two stars; no key topping was hit, so it is paid at 0.3.
        var orders = OrderManager.Instance!;
        orders.GladCount = 1;
        orders.starJudgement!.Judge(0.5f);
        Assert.Equal(2, orders.starJudgement.currentStar);
        CookingManager.Current!.LevelClear();
        host.Step(90);
        WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);
        host.Step(300);

        Assert.Equal(30 + 15, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(30, stage.totalSaleAmount);
        Assert.Equal(1, LevelManager.Instance!.CurrentLevel);
        Assert.Equal(1, stage.CurrentDateData.stageIndex);
        Assert.Equal(boxes - 1, shelf.BoxCount);
        Assert.False(customer);
        Assert.NotSame(customer, stage.CurrentVisitor);
        Assert.Contains(run.Host.Activity.Analytics.Lines, line => line.StartsWith("finishLevel"));
        Assert.Empty(host.Errors.FindAll(line => line != LoadingScene.Opened));

        run.Restart();
        Assert.True(new BootRoad(services: run.Host).RunToCooking());
        Assert.Equal(45, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(1, LevelManager.Instance!.CurrentLevel);
        var record = Kestrix.StageScoreManager.Default.GetScoreSet(0)!;
        Assert.Equal((1, 2L), (record.clearCount, record.lastScore));
    }
}
