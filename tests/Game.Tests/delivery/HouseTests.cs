/*
 * Follows a house through ordering, waiting and paying: its countdown text, its coin bubble and
 * its changes of state. All but the plain text test open the map for two frames and pick a house
 * by identifier. The countdown goes by the device clock and is refreshed by a frame, so MoveClock
 * needs a Step after it. The bubble's disappearance is instead waited for by running frames.
 */
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>A house's countdown and its coin bubble.</summary>
public sealed class HouseTests
{
    /// <summary>
    /// Minutes wrap at the hour: 3725 s is 62 min 5 s and reads 02:05. The sign is dropped even for
    /// int.MinValue, whose absolute value does not fit an int: 2147483648 s is 35791394 min 8 s,
    /// and 35791394 modulo 60 is 14.
    /// </summary>
    [Theory]
    [InlineData(60, "01:00")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "02:05")]   // more than an hour: the minutes within the hour
    [InlineData(0, "00:00")]
    [InlineData(-5, "00:05")]     // past the time: the overrun, without a sign
    [InlineData(int.MinValue, "14:08")]
    public void The_countdown_reads_minutes_and_seconds(int secondsLeft, string text) =>
        Assert.Equal(text, DeliveryTimer.TextOf(secondsLeft));

    /// <summary>
    /// Part seconds are cut: 44.5 s into the ride, 0.5 s is left and reads 00:00. With the clock 20
    /// s back the text stays at 00:45 and does not become 01:05.
    /// </summary>
    public static TheoryData<double, string> Countdowns => new()
    {
        // seconds since the bike left for the first house (45 s ride), countdown
        { 0, "00:45" },
        { 30, "00:15" },
        { 44.5, "00:00" },
        { -20, "00:45" },   // the clock set back: the ride waits, the countdown does not grow
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void A_house_counts_down_the_ride_by_the_wall_clock(double seconds, string text)
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        map.Hub.OnFinishMakingPizza.Invoke(new PizzaData("house-1"));
        // The free bike takes the delivery in this frame and the ride is stamped with the current
        // time, so the clock may be moved only afterwards.
        map.Host.Step();
        map.MoveClock(seconds);
        map.Host.Step();
        Assert.Equal(text, map.House("house-1").timer.text.text);
    }

    [Fact]
    public void A_coin_bubble_pays_once_for_each_showing()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        var house = map.House("house-1");
        var coin = house.rewardCoinButton;
        long start = map.Coins;
        house.OnDelivered();
        Assert.True(coin.buttonImage.MyImage!.enabled);
        coin.OnClick();
        // The second tap comes while the bubble object is still active, as it goes only about a
        // second later. The first tap has already hidden the face and used up the pay.
        coin.OnClick();
        Assert.Equal(start + 200, map.Coins);
        Assert.False(coin.buttonImage.MyImage!.enabled);
        Assert.Equal("₵200", coin.payAmountText.GetComponent<Engine.UI.Text>()!.text);
        Assert.True(map.Host.RunUntil(() => !coin.gameObject.activeSelf, 1.1f), "the bubble did not go");

        // The next showing has its face back and pays again.
        house.OnDelivered();
        Assert.True(coin.buttonImage.MyImage!.enabled);
        coin.OnClick();
        Assert.Equal(start + 400, map.Coins);
    }

    [Fact]
    public void A_courier_delivery_pays_its_coins_without_a_tap_and_a_tap_then_pays_nothing_more()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        var house = map.House("house-4");
        long start = map.Coins;
        house.OnDeliveredByAutobike();
        Assert.True(house.rewardCoinButton.gameObject.activeSelf);
        // The 50 coins came with the delivery call; had this tap paid as well, the total would be
        // higher than start + 50.
        house.rewardCoinButton.OnClick();
        Assert.Equal(start + 50, map.Coins);
        Assert.True(map.Host.RunUntil(() => !house.rewardCoinButton.gameObject.activeSelf, 1.1f));
    }

    /// <summary>
    /// Rows with the same state on both sides are calls the house ignores. "made" and "ride" call
    /// the same method, without and with a start time; on a sleeping house neither changes the
    /// state.
    /// </summary>
    public static TheoryData<string, HouseState, HouseState> Moves => new()
    {
        // what happens, state before, state after
        { "order", HouseState.Sleep, HouseState.PlacingOrder },
        { "order", HouseState.WaitingDelivering, HouseState.WaitingDelivering },
        { "made", HouseState.PlacingOrder, HouseState.WaitingDelivering },
        { "made", HouseState.Sleep, HouseState.Sleep },
        { "ride", HouseState.Sleep, HouseState.Sleep },
        { "ride", HouseState.PlacingOrder, HouseState.WaitingDelivering },
        { "courier", HouseState.Sleep, HouseState.WaitingDelivering },
        { "sleep", HouseState.WaitingDelivering, HouseState.Sleep },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_house_changes_state_only_where_the_call_fits(string move, HouseState before, HouseState after)
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        var house = map.House("house-5");
        Bring(house, before);
        Assert.Equal(before, house.HouseState);
        switch (move)
        {
            case "order": house.PlaceOrder(); break;
            case "made": house.WaitForDelivering(); break;
            case "ride": house.WaitForDelivering(map.Run.Now); break;
            case "courier": house.WaitForDeliveringByAutobike(); break;
            default: house.Sleep(); break;
        }
        Assert.Equal(after, house.HouseState);
        Assert.Equal(after == HouseState.PlacingOrder, house.customerButton.gameObject.activeSelf);
        // The countdown shows only when a start time is given to a house that had ordered; a
        // courier's ride or a call on a sleeping house leaves it off.
        Assert.Equal(move == "ride" && before != HouseState.Sleep, house.timer.text.gameObject.activeSelf);
    }

    /// <summary>
    /// Takes the house to the wanted state from Sleep, whatever it was doing before.
    /// WaitingDelivering has to go by way of PlacingOrder, since a sleeping house ignores
    /// WaitForDelivering, and no start time is passed, so the countdown stays off.
    /// </summary>
    static void Bring(House house, HouseState state)
    {
        house.Sleep();
        if (state == HouseState.Sleep) return;
        house.PlaceOrder();
        if (state == HouseState.WaitingDelivering) house.WaitForDelivering();
    }
}
