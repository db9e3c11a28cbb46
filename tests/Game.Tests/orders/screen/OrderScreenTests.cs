/*
 * Drives the order screen piece by piece on an OrderScreenFixture instead of the booted kitchen.
 * One group of tests sets the conditions first (day, channel, advertisement readiness, sign-in
 * state), calls ShowOrder and reads which buttons are on. The other taps the add-coin button and
 * plays the advertisement's answer through the fixture's presenter, then steps the host and reads
 * the stored coins. Conditions have to be in place before ShowOrder or the tap, because the checks
 * look at the result of that one call.
 */
using Dravon;
using Pizza;
using Game.Tests.Coins;

namespace Game.Tests.Orders.Screen;

public class OrderScreenTests
{
    /// <summary>
    /// Stands in for a sign-in viewer with nothing left to claim: NOSign answering true is what
    /// makes the order screen drop its sign-in button.
    /// </summary>
    sealed class AllClaimedSignViewer : SignViewer
    {
        public override bool NOSign() => true;
    }

    [Fact]
    public void Order_screen_shows_the_Chinese_sentence_with_the_customer_s_icons()
    {
        using var fixture = new OrderScreenFixture();
        fixture.Order.ShowOrder(fixture.Visitor, isFirstDay: false);

        Assert.True(fixture.CanvasShown);
        Assert.True(fixture.Order.normalOrderBubble!.activeSelf);
        Assert.Equal("\"来点 \" + Pepperoni + \" \" + GreenPepper", new SentenceReader(fixture.Order.sentence!).Read());
        Assert.True(OrderScreenFixture.On(fixture.Start));
    }

    // Whether the add-coin button was on before, then what ShowOrder leaves of the item and add-coin buttons.
    [Theory]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, false, true, true, false)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, false, true, false, false)]
    public void Side_buttons_wait_for_the_second_day_and_a_ready_advertisement(bool isFirstDay, bool adReady, bool addCoinBefore, bool itemShown, bool addCoinShown)
    {
        using var fixture = new OrderScreenFixture();
        fixture.Activity.Readiness.SetReady(DravonAdManager.gold_vbko, adReady);
        // The earlier state matters on the first day only. There a ready advertisement leaves the
        // button as it was, off stays off and on stays on, while on a later day it switches an off
        // button on. Without a ready advertisement the button ends off on either day.
        fixture.Order.btn_addcoin!.gameObject.SetActive(addCoinBefore);

        fixture.Order.ShowOrder(fixture.Visitor, isFirstDay);

        Assert.Equal((itemShown, addCoinShown), (OrderScreenFixture.On(fixture.Order.itemButton), OrderScreenFixture.On(fixture.Order.btn_addcoin)));
    }

    [Theory]
    [InlineData("vivo", true)]
    [InlineData("", false)]
    [InlineData("oppo", false)]
    public void Feedback_button_shows_only_on_its_channel_and_the_privacy_button_never(string channel, bool feedbackShown)
    {
        using var fixture = new OrderScreenFixture();
        GameData.channel = channel;
        // Switched on beforehand, so finding it off afterwards proves that ShowOrder itself hides
        // it.
        fixture.Order.btn_yszc!.gameObject.SetActive(true);
        fixture.Order.ShowOrder(fixture.Visitor, isFirstDay: false);
        Assert.Equal((feedbackShown, false), (fixture.Order.btn_yhfk!.gameObject.activeSelf, fixture.Order.btn_yszc!.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Sign_in_button_shows_while_a_day_is_unclaimed(bool allClaimed, bool shown)
    {
        using var fixture = new OrderScreenFixture();
        // The replacement has to be in the screen's field before ShowOrder, which settles the
        // sign-in button during the call.
        if (allClaimed) fixture.Order.sgin = fixture.Order.sgin!.gameObject.AddComponent<AllClaimedSignViewer>();
        fixture.Order.ShowOrder(fixture.Visitor, isFirstDay: false);
        Assert.Equal(shown, fixture.Order.btn_sign!.gameObject.activeSelf);
    }

    [Fact]
    public void Special_offer_after_the_order_leaves_the_side_buttons_and_hiding_takes_everything_off()
    {
        using var fixture = new OrderScreenFixture();
        // On this channel the feedback button is on as well, so all four side buttons can be
        // checked as kept when the special offer replaces the order.
        GameData.channel = "vivo";
        fixture.Order.ShowOrder(fixture.Visitor, isFirstDay: false);
        fixture.Order.ShowHappening(new GameObject("special").AddComponent<HappeningVisitor>());
        var order = fixture.Order;
        Assert.True(fixture.CanvasShown);
        Assert.All(new Component[] { order.itemButton!, order.btn_addcoin!, order.btn_sign!, order.btn_yhfk! }, side => Assert.True(side.gameObject.activeSelf));

        order.HideOrder();
        Assert.False(fixture.CanvasShown);
        Assert.False(order.normalOrderBubble!.activeSelf);
        Assert.All(new Component[] { fixture.Start, order.itemButton!, order.btn_addcoin!, order.btn_sign!, order.btn_yszc!, order.btn_yhfk! },
            side => Assert.False(side.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(true, 300, "TJCustomEvent video gold_vbko")]
    [InlineData(false, 0, null)]
    public void Add_coin_offer_pays_300_coins_with_a_burst_only_when_watched(bool watched, int coins, string? analytics)
    {
        using var fixture = new OrderScreenFixture();
        // Fixes the answer the presenter will give for this placement. A watched one must bring
        // the 300 coins, 15 burst objects and one analytics line; an unwatched one must leave all
        // three empty.
        fixture.Presenter.Script(DravonAdManager.gold_vbko, watched);
        fixture.Order.Show();

        fixture.Order.OnTapAddCoinButton();
        fixture.Host.Step(3);

        Assert.Equal(coins, WalletRun.StoredCoins);
        Assert.Equal(watched ? 15 : 0, fixture.Order.coinEffect!.spawner.GetCountOfCurrentActivateObj());
        Assert.Equal(analytics == null ? [] : [analytics], fixture.Activity.Analytics.Lines);
    }

    [Fact]
    public void Taps_while_the_answer_is_pending_grant_once_and_a_later_request_grants_again()
    {
        using var fixture = new OrderScreenFixture();
        // Holds the answer back, so the second and third taps arrive while the first request is
        // still open. The first Finish returns true and the second false, which shows that three
        // taps left a single request, worth 300 coins.
        fixture.Presenter.HoldRewarded = true;
        for (int i = 0; i < 3; i++) fixture.Order.OnTapAddCoinButton();
        Assert.True(fixture.Presenter.Finish(DravonAdManager.gold_vbko));
        Assert.False(fixture.Presenter.Finish(DravonAdManager.gold_vbko));
        fixture.Host.Step(3);
        Assert.Equal(300, WalletRun.StoredCoins);

        // The answered request must no longer block the button: a fresh tap opens another one, and
        // the store goes from 300 to 600.
        fixture.Order.OnTapAddCoinButton();
        Assert.True(fixture.Presenter.Finish(DravonAdManager.gold_vbko));
        fixture.Host.Step(3);
        Assert.Equal(600, WalletRun.StoredCoins);
    }

    [Fact]
    public void Add_coin_tap_without_a_ready_advertisement_asks_for_nothing()
    {
        using var fixture = new OrderScreenFixture();
        fixture.Activity.Readiness.SetReady(DravonAdManager.gold_vbko, false);
        fixture.Order.OnTapAddCoinButton();
        // Making the advertisement ready and tapping again shows that the first tap was dropped,
        // not queued: the presenter lists one request and the store holds 300, not 600.
        fixture.Activity.Readiness.SetReady(DravonAdManager.gold_vbko, true);
        fixture.Order.OnTapAddCoinButton();
        fixture.Host.Step(3);

        Assert.Equal(["rewarded " + DravonAdManager.gold_vbko], fixture.Presenter.Shown);
        Assert.Equal(300, WalletRun.StoredCoins);
    }
}
