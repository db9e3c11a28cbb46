using System.IO;
using Content;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>
/// The hub on the real map: saved deliveries resume from their start after a restart, waiting
/// ones take the next free bike, and arrivals put their house to sleep with its coin bubble.
/// The first house's path is 11.1 m from the pizzeria, ridden in 45 s.
/// </summary>
public sealed class DeliveryHubTests
{
    const string First = "house-1";
    const float FirstSeconds = 45f;
    const float FirstLength = 7.5f + 3.6f;

    public static TheoryData<double, bool, float> Resumed => new()
    {
        // seconds since the saved start, arrived at once, metres ridden along the path
        { 0, false, 0f },
        { 20, false, FirstLength * 20f / FirstSeconds },
        { 44, false, FirstLength * 44f / FirstSeconds },
        { 46, true, FirstLength },
        { 3600, true, FirstLength },
        { -30, false, 0f },              // the clock went back past the start: the bike waits at the pizzeria
    };

    [Theory]
    [MemberData(nameof(Resumed))]
    public void A_ride_resumes_after_a_restart_where_the_wall_clock_puts_it(double secondsAgo, bool arrived, float ridden)
    {
        using var map = new DeliveryMapRun();
        map.SaveFile(map.Saved(First, secondsAgo));
        // The map starts in its first frame; one frame later the saved delivery is offered to a bike.
        map.OpenMap(1);
        var bike = map.Hub.motorbikes[0];
        Assert.False(bike.gameObject.activeSelf);
        map.Host.Step();
        Assert.True(bike.gameObject.activeSelf);
        Assert.Equal(!arrived, bike.IsDelivering);
        var path = map.House(First).DeliveryPath;
        Assert.True(Vector3.Distance(Along(path, ridden), bike.transform.position) < 0.02f, $"at {bike.transform.position}");
        Assert.Equal(arrived ? 0 : 1, map.Hub.Deliveries.Count);
        var house = map.House(First);
        // A resumed house was asleep: it shows no countdown, and the coin bubble on arrival.
        Assert.False(house.timer.text.gameObject.activeSelf);
        Assert.Equal(arrived, house.rewardCoinButton.gameObject.activeSelf);
        Assert.Equal(arrived, !File.ReadAllText(map.FilePath).Contains(First));
    }

    [Fact]
    public void A_restart_with_the_clock_moved_on_finds_the_ride_arrived_and_the_house_pays()
    {
        using var map = new DeliveryMapRun();
        map.SaveFile(map.Saved(First, 10));
        map.OpenMap(2);
        Assert.True(map.Hub.motorbikes[0].IsDelivering);
        map.Restart(FirstSeconds).OpenMap(2);
        Assert.Empty(map.Hub.Deliveries);
        var coin = map.House(First).rewardCoinButton;
        Assert.True(coin.gameObject.activeSelf);
        long before = map.Coins;
        coin.OnClick();
        Assert.Equal(before + 200, map.Coins);
    }

    [Fact]
    public void Three_saved_deliveries_take_the_two_bikes_in_order_and_the_third_waits_for_the_first_arrival()
    {
        using var map = new DeliveryMapRun();
        map.SaveFile(map.Saved(First, 40), map.Saved("house-5", 10), map.Saved("house-3", null));
        map.OpenMap(2);
        var bikes = map.Hub.motorbikes;
        Assert.Equal((First, "house-5"), (bikes[0].Delivery!.TargetPizzaData.DistinationHouseIdentifier, bikes[1].Delivery!.TargetPizzaData.DistinationHouseIdentifier));
        Assert.Equal(1, map.Hub.DeliveryQueueCount());
        var waiting = map.Hub.Deliveries[2];
        Assert.Equal("", waiting.DeliveryStartDateTime);
        var icons = Object.FindObjectOfType<PizzaIconQueue>()!;
        Assert.Equal(1, icons.IconCount);

        // The first bike has 5 s left; on its arrival it takes the waiting delivery, stamped now.
        map.MoveClock(6);
        Assert.True(map.Host.RunUntil(() => waiting.DeliveryStartDateTime.Length > 0, 6f));
        Assert.Equal(DeliveryDates.Format(map.Run.Now), waiting.DeliveryStartDateTime);
        Assert.Same(waiting, bikes[0].Delivery);
        Assert.Equal(0, icons.IconCount);
        Assert.Contains("2026/03/02 10:00:06", File.ReadAllText(map.FilePath));
    }

    [Fact]
    public void Houses_order_in_map_order_two_at_a_time_and_not_while_a_delivery_is_theirs()
    {
        using var map = new DeliveryMapRun();
        map.SaveFile(map.Saved(First, 10));
        map.OpenMap(2);
        // The first house's resumed delivery finds it asleep, and it does not order while its pizza rides.
        Assert.Equal(new[] { HouseState.Sleep, HouseState.PlacingOrder, HouseState.PlacingOrder, HouseState.Sleep, HouseState.Sleep }, States(map));

        // A made pizza for the second house: it stops ordering and the next sleeping house orders.
        map.Hub.OnFinishMakingPizza.Invoke(new PizzaData("house-2"));
        Assert.Equal(new[] { HouseState.Sleep, HouseState.WaitingDelivering, HouseState.PlacingOrder, HouseState.PlacingOrder, HouseState.Sleep }, States(map));
        // Saved at once; the free bike takes it the next frame, and the house counts down.
        Assert.Contains("house-2", File.ReadAllText(map.FilePath));
        map.Host.Step();
        var house = map.House("house-2");
        Assert.True(house.timer.text.gameObject.activeSelf);
        Assert.Equal("01:00", house.timer.text.text);
    }

    [Fact]
    public void A_made_pizza_while_both_bikes_ride_is_saved_at_once_and_waits()
    {
        using var map = new DeliveryMapRun();
        map.SaveFile(map.Saved(First, 10), map.Saved("house-5", 10));
        map.OpenMap(2);
        map.Hub.OnFinishMakingPizza.Invoke(new PizzaData("house-2"));
        map.Host.Step(2);
        Assert.Equal(1, map.Hub.DeliveryQueueCount());
        Assert.Contains("house-2", File.ReadAllText(map.FilePath));
        Assert.Equal(1, Object.FindObjectOfType<PizzaIconQueue>()!.IconCount);
    }

    static HouseState[] States(DeliveryMapRun map) => map.Hub.houses.ConvertAll(house => house.HouseState).ToArray();

    static Vector3 Along(DeliveryPath path, float metres)
    {
        var points = Array.ConvertAll(path.waypoints, point => point.Position);
        return new WaypointPath(points).PositionAtDistance(metres);
    }
}
