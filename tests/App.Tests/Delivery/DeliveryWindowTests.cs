using App.Tests.Support;
using Content;

namespace App.Tests.Delivery;

/// <summary>
/// The delivery map in the real window: its own screen's widgets, a house's coin bubble over the
/// house after a delivery has arrived, and no error logged while a bike rides and a house counts down.
/// </summary>
public sealed class DeliveryWindowTests : IClassFixture<DeliveryRun>
{
    readonly DeliveryRun run;

    public DeliveryWindowTests(DeliveryRun run) => this.run = run;

    public static TheoryData<string, float, float, string> Places => new()
    {
        { "widgets", DeliveryScreenBuilder.BackRect.x + 20, DeliveryScreenBuilder.BackRect.y + 60, "tomato" },
        { "widgets", DeliveryScreenBuilder.HireRect.x + 20, DeliveryScreenBuilder.HireRect.y + 60, "tomato" },
        { "widgets", DeliveryScreenBuilder.CourierCountRect.x + 10, DeliveryScreenBuilder.CourierCountRect.y + 10, "cocoa" },
        { "widgets", OrderScreenBuilder.CounterRect.xMax - 10, OrderScreenBuilder.CounterRect.y + 10, "cocoa" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_map_screen_draws_its_widgets(string what, float x, float y, string colour)
    {
        Color32 want = colour == "tomato" ? Palette.Tomato : Palette.Cocoa;
        Assert.Null(ScreenPixels.Mismatch(run.Coin.Image, new Vector2(x, y), want));
        Assert.Equal("widgets", what);
    }

    [Fact]
    public void The_arrived_house_shows_its_coin_bubble_over_it()
    {
        var bubble = DeliveryRun.BubbleCentre(TestDeliveryScenes.CoinHouse);
        Assert.Null(ScreenPixels.Mismatch(run.Coin.Image, bubble, OrderScreenBuilder.Gold));
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("ride")]
    public void No_error_is_logged_on_the_map(string shot)
    {
        var result = shot == "coin" ? run.Coin.Result : run.Ride.Result;
        Assert.DoesNotContain("[error] ", result.Output + result.Errors);
    }
}
