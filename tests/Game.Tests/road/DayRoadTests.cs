using Content;
using Dravon;
using Game.Tests.Dough;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// A whole day of the kitchen's level table with its VIP, in the real kitchen: each customer's
/// order is started with the start button, the stretch and the topping steps are handed over as
/// done (the dough takes a stretched shape, every ordered topping is on and one wish is met), the
/// pizza is taken out at half its bake with the take-out button and handed over with the
/// level-clear screen's next button. The VIP is accepted on its offer bubble. After the last
/// customer the day-result screen shows the day's takings; its total is tripled, the next button
/// opens the shop and leaving the shop reloads the kitchen into the next day.
/// </summary>
public sealed class DayRoadTests
{
    const int Day = 2;
    const float TakeOutShare = 0.5f;
    const float Spread = 1.4f, HeightScale = 0.3f;
    // Two stars with a wish met: 80 of the base 100 before the day's factors, which start on day 4.
    const float TwoStarRate = 0.8f;

    [Fact]
    public void A_day_with_its_VIP_is_played_closed_with_the_day_result_and_reloaded_into_the_next_day()
    {
        using var road = BootRoad.KitchenOn(Day, 8);
        // The VIP's pizza and the customers' draws come out the same on every run.
        Random.InitState(Day);
        var host = road.Host;
        var stage = (ThisStageManager)StageManager.Instance!;
        var info = stage.CurrentLevelInfo!;
        Assert.Equal(HappeningEvent.Vip, info.happeningEvent);
        var wallet = MoneyManager.Instance!;
        var dayResult = PanelSwitcher.Instance!.GetPanel<DateClearPanel>(PanelType.DateClear)!;

        var served = new List<string>();
        int expectedSales = 0;
        while (!dayResult.IsActive)
        {
            var visitor = stage.CurrentVisitor!;
            bool special = visitor is HappeningVisitor;
            served.Add(special ? "VIP" : visitor.MyOrderType.ToString());
            if (special)
            {
                var start = stage.visitorQueue!.orderCanvas!.happeningBubble!.startButton!;
                Assert.True(host.RunUntil(() => start.gameObject.activeInHierarchy, 2f));
                WidgetFixture.Tap(host, HappeningBubbleBuilder.BubbleRect.position + HappeningBubbleBuilder.StartRect.center);
            }
            else
            {
                host.Step(60);
                WidgetFixture.Tap(host, ScreensBuilder.StartRect.center);
            }
            CookOnePizza(road, visitor);
            expectedSales += (int)(visitor.GetPizzaReward() * TwoStarRate);

            var clear = PanelSwitcher.Instance!.GetPanel<LevelClearPanel>(PanelType.LevelClear)!;
            Assert.True(host.RunUntil(() => clear.IsActive && clear.nextButton.gameObject.activeInHierarchy, 5f));
            WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);
            Assert.True(host.RunUntil(() => !visitor || dayResult.IsActive, 6f), $"{served[^1]} never left");
        }

        var expectedOrder = info.orderList.ConvertAll(type => type.ToString());
        expectedOrder.Insert(info.happeningOrder, "VIP");
        Assert.Equal(expectedOrder, served);
        Assert.Equal(expectedSales, stage.totalSaleAmount);
        int total = expectedSales + served.Count * HandOverPhase.WishBonus;
        Assert.Equal(total, wallet.CurrentAmount);

        // The day-result screen: the total, tripled for a watched video.
        host.Step(90);
        var window = (DayResultWindow)dayResult.window!;
        Assert.Equal(total, window.totalAmount);
        WidgetFixture.Tap(host, DateClearBuilder.WindowRect.position + DateClearBuilder.ClaimRect.center);
        Assert.True(host.RunUntil(() => wallet.CurrentAmount == 3 * total, 1f));

        // The next button opens the shop, toppings being still locked; leaving it starts the next day.
        WidgetFixture.Tap(host, DateClearBuilder.WindowRect.position + DateClearBuilder.NextRect.center);
        Assert.True(host.RunUntil(() => dayResult.shop!.gameObject.activeInHierarchy, 1f));
        // With coins enough for an offer, the leave button waits a moment.
        Assert.True(host.RunUntil(() => dayResult.shop!.exitButton.gameObject.activeInHierarchy, 4f));
        host.Step(10);
        WidgetFixture.Tap(host, DateClearBuilder.WindowRect.position + DateClearBuilder.NextRect.center);
        Assert.True(host.RunUntil(() => !stage, 3f));
        host.Step(2);

        var next = (ThisStageManager)StageManager.Instance!;
        Assert.Equal((Day + 1, 0), (next.CurrentDateData.currentDate, next.CurrentDateData.stageIndex));
        var line = new List<BaseVisitor> { next.CurrentVisitor! };
        line.AddRange(next.visitorQueue!.visitorQueue);
        Assert.Equal(next.GetCurLevelTabe()!.GetLevelInfo(Day + 1).orderList, line.ConvertAll(v => v.MyOrderType));
        Assert.Equal(3 * total, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(8 + served.Count, LevelManager.Instance!.CurrentLevel);
        Assert.Empty(host.Errors.FindAll(error => error != LoadingScene.Opened));
    }

    // Started by the start button: the stretch and the toppings are handed over as done, then the bake runs to the take-out.
    internal static void CookOnePizza(BootRoad road, BaseVisitor visitor)
    {
        var host = road.Host;
        var phases = PhaseManager.Instance!;
        Assert.True(host.RunUntil(() => phases.CurrentPhase.MyPhaseType == PhaseType.Stretch && phases.CurrentPhase.isMyPhase, 2f));
        var dough = (NeoDough)CookingManager.Current!.MyDough!;
        dough.UpdateMesh(DoughFixture.Stretched(dough, Spread, HeightScale));
        phases.FinishPhase();
        Assert.True(host.RunUntil(() => phases.CurrentPhase.MyPhaseType != PhaseType.Stretch, 1f));
        foreach (var topping in visitor.OrderToppingList) visitor.CheckKeyTopping(topping);
        var orders = OrderManager.Instance!;
        orders.GladCount++;
        orders.TotalGladCount++;
        phases.FinishPhase();

        // The bake clock keeps the last pizza's time until this pizza is in the oven and its take-out button shows.
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        var takeOut = bake.MyBakeCanvas.takeoutButton;
        Assert.True(host.RunUntil(() => bake.isMyPhase && takeOut.gameObject.activeInHierarchy, 5f));
        Assert.True(host.RunUntil(() => bake.Timer / bake.Duration >= TakeOutShare, 9f));
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);
        Assert.False(bake.isMyPhase);
    }
}
