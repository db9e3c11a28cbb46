/*
 * Plays the hired couriers on the delivery map: a hire costs 100 coins, and the courier then rides
 * between the pizzeria and sleeping houses. A test either earns coins and taps the hire button on
 * an open map, or saves a head count before the map opens. The device clock is not moved here;
 * rides advance as frames are stepped, by count or with RunUntil. Outcomes are read from the
 * coins, the house state and the courier's position.
 */
using Content;
using Dravon;
using Kestrix;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>Couriers hired for coins ride to sleeping houses by themselves, pay on arrival and come back.</summary>
public sealed class CourierTests
{
    static AutoMotorbike[] Couriers() => Object.FindObjectOfType<AutoDelivery>()!.GetComponentsInChildren<AutoMotorbike>();

    static IncreasingEmploymentButton Hire() => Object.FindObjectOfType<IncreasingEmploymentButton>()!;

    /// <summary>
    /// 99 is one coin short and must change nothing; 250 would cover two couriers, but one tap
    /// hires one.
    /// </summary>
    public static TheoryData<int, int, long> Hires => new()
    {
        // coins held, couriers after one tap, coins after it
        { 99, 0, 99 },
        { 100, 1, 0 },
        { 250, 1, 150 },
    };

    [Theory]
    [MemberData(nameof(Hires))]
    public void A_courier_is_hired_for_100_coins_and_sets_off_in_the_same_frame(int coins, int hired, long left)
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        MoneyManager.Instance!.Earn(coins);
        var button = Hire();
        button.OnClick();
        Assert.Equal(left, map.Coins);
        Assert.Equal(hired, button.Amount);
        // The head count must be saved by the tap itself, as a restart rebuilds the couriers from
        // it. The default of 0 also covers the refused hire, where the key may not exist.
        Assert.Equal(hired, IOUtility.EncryptedPrefs.LoadEncryptedInt(IncreasingEmploymentButton.CurrentEmploymentAmount, 0));
        Assert.Equal(hired, Couriers().Length);
        Assert.Equal(hired.ToString(), button.currentAmount.GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal("₵100", button.currentNeedlyCoinAmount.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void A_courier_rides_to_a_sleeping_house_pays_50_on_arrival_rides_back_and_frees_the_house()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        MoneyManager.Instance!.Earn(100);
        Hire().OnClick();
        map.Host.Step();
        var courier = Assert.Single(Couriers());
        var house = courier.DestinationHouse!;
        // The first two houses order; a courier takes only a sleeping one.
        Assert.Contains(house.Identifier, new[] { "house-3", "house-4", "house-5" });
        Assert.Equal(HouseState.WaitingDelivering, house.HouseState);
        Assert.True(courier.IsDelivering);
        float ride = house.DeliveryPath.DeliveryDuration;
        // The hire spent all 100 coins, so the balance goes from 0 to 50 on arrival. One second
        // more than the riding time is allowed for the frames around it.
        Assert.True(map.Host.RunUntil(() => map.Coins == 50, ride + 1f), "the courier did not pay");
        Assert.False(courier.IsDelivering);
        // The bubble shows although the coins are already paid, and the house is not yet asleep:
        // it stays taken until the courier is back, which the next wait checks.
        Assert.True(house.rewardCoinButton.gameObject.activeSelf);
        Assert.True(Vector3.Distance(house.DeliveryPath.waypoints[^1].Position, courier.transform.position) < 0.01f);
        Assert.True(map.Host.RunUntil(() => house.HouseState == HouseState.Sleep, ride + 1f), "the courier did not come back");
        Assert.True(Vector3.Distance(DeliveryTownBuilder.Start, courier.transform.position) < 0.01f);
        // It looks for the next house at once, and nothing of its rides is saved.
        Assert.True(map.Host.RunUntil(() => courier.IsDelivering, 0.2f));
        // This matches a stamped start in the file's plain array, such as one in 2026; inside the
        // list text the quotes are escaped.
        Assert.DoesNotContain("DeliveryStartDateTime\":\"2", System.IO.File.ReadAllText(map.FilePath));
    }

    [Fact]
    public void Hired_couriers_set_off_one_a_frame_after_a_restart_the_first_as_the_map_starts()
    {
        using var map = new DeliveryMapRun();
        // The count has to be saved before the map opens, and OpenMap(0) steps no frame, so the
        // loop below sees the very first one.
        IOUtility.EncryptedPrefs.SaveEncryptedInt(IncreasingEmploymentButton.CurrentEmploymentAmount, 3);
        map.OpenMap(0);
        var counts = new List<int>();
        for (int frame = 0; frame < 4; frame++)
        {
            map.Host.Step();
            counts.Add(Couriers().Length);
        }
        Assert.Equal(new[] { 1, 2, 3, 3 }, counts);
        Assert.Equal("3", Hire().currentAmount.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void A_courier_whose_ride_is_over_at_once_pays_once_and_still_comes_back()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        // Every path is only its door: a ride there is over as soon as it starts.
        foreach (var house in map.Hub.houses) house.path.waypoints = [house.path.waypoints[^1]];
        MoneyManager.Instance!.Earn(100);
        Hire().OnClick();
        map.Host.Step();
        var courier = Assert.Single(Couriers());
        var first = courier.DestinationHouse!;
        // One frame is enough for the pay: the hire left 0 coins and the zero-length ride is over
        // at once.
        Assert.Equal(50, map.Coins);
        Assert.Equal(HouseState.WaitingDelivering, first.HouseState);
        // The way back takes the path's riding time, so no coins come faster than the rides.
        map.Host.Step((int)(first.DeliveryPath.DeliveryDuration * 60f) - 10);
        // The steps stop ten frames short of the riding time at 60 frames a second, 2690 frames
        // for a 45 s path, so the courier is still on its way back and no second pay is due.
        Assert.Equal(50, map.Coins);
        Assert.True(map.Host.RunUntil(() => first.HouseState == HouseState.Sleep, 1f), "the courier never came back");
        Assert.True(map.Host.RunUntil(() => map.Coins == 100, 0.2f), "the courier did not ride again");
    }
}
