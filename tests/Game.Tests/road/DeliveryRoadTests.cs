using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;
using Pizza.Delivery;

namespace Game.Tests.Road;

/// <summary>
/// A delivery order from the map to the door, played by scripted touches: the home screen's map
/// button opens the map, where the first house orders; a tap on its bubble opens the kitchen,
/// where the next pizza is stretched, baked, rated and handed over; then the map opens and a bike
/// rides it to the house with the countdown running. The game is closed and opened again a minute
/// later: the bike has arrived while it was closed, and the house's coin bubble pays.
/// </summary>
public sealed class DeliveryRoadTests
{
    const string House = "house-1";
    const float TakeOutShare = 0.7f;

    [Fact]
    public void An_order_of_the_map_is_cooked_in_the_kitchen_ridden_out_and_paid_after_a_relaunch()
    {
        using var run = new ServicesRun();
        BootRoad.KitchenOn(1, 3, run.Host);
        var host = run.Host.Engine;

        // Home: the map button switches the scene to the map, whose first two houses order.
        WidgetFixture.Tap(host, ScreensBuilder.MapRect.center);
        Assert.True(host.RunUntil(() => Object.FindObjectOfType<DeliverySystem>() != null, 1f), "the map did not open");
        Assert.Null(Object.FindObjectOfType<CookingManager>());
        host.Step(2);
        var hub = DeliverySystem.Instance!;
        var house = hub.GetHouse(House)!;
        Assert.Equal(HouseState.PlacingOrder, house.HouseState);

        // A tap on the house's bubble takes the order to the kitchen.
        WidgetFixture.Tap(host, ScreenPoint(house.customerButton.transform));
        Assert.True(host.RunUntil(() => CookingManager.Current != null, 1f), "the kitchen did not open");
        Assert.Equal(House, ThisGameManager.LoadOrder()!.DistinationHouseIdentifier);
        Cook(host);

        // The hand-over's end marks the order made and opens the map, where a bike takes it.
        Assert.True(host.RunUntil(() => Object.FindObjectOfType<DeliverySystem>() != null, 12f), "the map did not open after the hand-over");
        host.Step(3);
        hub = DeliverySystem.Instance!;
        house = hub.GetHouse(House)!;
        var bike = hub.motorbikes[0];
        Assert.True(bike.IsDelivering);
        Assert.Equal(House, bike.Delivery!.TargetPizzaData.DistinationHouseIdentifier);
        Assert.Equal(HouseState.WaitingDelivering, house.HouseState);
        Assert.True(house.timer.text.gameObject.activeSelf);
        Assert.Equal("00:45", house.timer.text.text);
        var setOff = bike.transform.position;
        host.Step(120);
        Assert.True(Vector3.Distance(setOff, bike.transform.position) > 0.3f, "the bike did not ride");
        Assert.Null(ThisGameManager.LoadOrder());

        // Closed and opened a minute later: the bike has arrived, and the coin bubble pays 200.
        run.Restart();
        run.Now = run.Now.AddMinutes(1);
        Assert.True(new BootRoad(services: run.Host).RunToCooking());
        host = run.Host.Engine;
        host.Step(3);
        hub = DeliverySystem.Instance!;
        Assert.Empty(hub.Deliveries);
        var coin = hub.GetHouse(House)!.rewardCoinButton;
        Assert.True(coin.gameObject.activeSelf);
        long before = MoneyManager.Instance!.CurrentAmount;
        WidgetFixture.Tap(host, ScreenPoint(coin.transform));
        Assert.True(host.RunUntil(() => MoneyManager.Instance!.CurrentAmount == before + 200, 0.5f), "the coin bubble did not pay");
        Assert.Empty(host.Errors.FindAll(line => line != LoadingScene.Opened));
    }

    // The kitchen's next pizza, by touches: start, stretch, next, bake, take out, and the level-clear's next button.
    static void Cook(EngineHost host)
    {
        host.Step(2);
        var stage = (ThisStageManager)StageManager.Instance!;
        var customer = stage.CurrentVisitor!;
        Assert.True(host.RunUntil(() => Vector3.Distance(customer.origin, customer.MyWorldPos) < 1e-3f, 3f));
        WidgetFixture.Tap(host, ScreensBuilder.StartRect.center);
        var phases = PhaseManager.Instance!;
        var stretch = (StretchPhase)phases.GetPhase(PhaseType.Stretch);
        var placeView = CameraProvider.Instance!.MyMover!.placePoint;
        Assert.True(host.RunUntil(() => stretch.isMyPhase && Vector3.Distance(Camera.main!.transform.position, placeView.position) < 1e-3f, 2f));
        KitchenTouches.Stretch(host, stretch);
        WidgetFixture.Tap(host, KitchenTouches.NextButtonCentre);
        var topping = phases.GetPhase(PhaseType.FreeTopping);
        Assert.True(host.RunUntil(() => topping.isMyPhase, 2f));
        KitchenTouches.ToTheOven(host);
        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase && bake.Timer / bake.Duration >= TakeOutShare, 16f));
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);
        var clear = (LevelClearPanel)PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!;
        Assert.True(host.RunUntil(() => clear.IsActive && clear.nextButton.IsActive, 8f));
        host.Step(60);
        WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);
    }

    static Vector2 ScreenPoint(Transform widget) => new(widget.position.X, widget.position.Y);
}
