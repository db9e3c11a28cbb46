/*
 * Checks the topping shop that opens after a day's result screen: its prices, which toppings it
 * offers, paying with coins or with a video, and leaving. The price test drives a bare
 * ShopItemList, while the others build a RewardKitchen and reach the shop through its day-result
 * screen. A kitchen must exist before LockOnly or OpenShop is called, because both work on
 * singletons taken from Instance. LockOnly comes before the shop opens, since the cards are drawn
 * from the toppings still locked. Tests of random draws reseed Random on each pass, so a failure
 * repeats with the same seed.
 */
using Dravon;
using Kestrix;
using Pizza;

namespace Game.Tests.Rooms;

public class ShopTests
{
    /// <summary>
    /// Most rows come in pairs that hold the first day of a price band and a later day of it, so a
    /// band that starts a day early or late fails. Days 10 to 13 share the first choices, and only
    /// the second offer widens at 13.
    /// </summary>
    public static TheoryData<int, int[], int[]> Prices => new()
    {
        // day index, first price choices, second price choices
        { 0, [50], [100] },
        { 1, [50], [100] },
        { 2, [200, 250, 300], [400] },
        { 3, [200, 250, 300], [400] },
        { 4, [250, 300, 350], [600] },
        { 6, [250, 300, 350], [600] },
        { 7, [350, 400, 450], [700] },
        { 9, [350, 400, 450], [700] },
        { 10, [400, 450, 500], [800] },
        { 12, [400, 450, 500], [800] },
        { 13, [400, 450, 500], [800, 850, 900] },
        { 40, [400, 450, 500], [800, 850, 900] },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Prices_follow_the_day_and_the_third_offer_is_free(int day, int[] first, int[] second)
    {
        using var host = new ServicesHost();
        var list = new GameObject("List", typeof(Engine.UI.RectTransform)).AddComponent<ShopItemList>();
        // Gathers the distinct pairs of first and second price over the seeds, to show that each
        // listed choice really turns up.
        var seen = new HashSet<(int, int)>();
        for (int seed = 1; seed <= 60; seed++)
        {
            Random.InitState(seed);
            list.PreparePrice(day);
            // The same list is priced again for each seed, so a count of 3 also shows that
            // PreparePrice replaces the old prices instead of adding to them.
            Assert.Equal(3, list.priceList.Count);
            Assert.Equal(ToppingShopItem.FreePrice, list.priceList[2]);
            Assert.Contains(list.priceList[0], first);
            Assert.Contains(list.priceList[1], second);
            // The dearest first choice stays below the cheapest second one (500 against 800 on day
            // 13), so the first price is the lowest paid one. The free offer must not count as the
            // lowest.
            Assert.Equal(list.priceList[0], list.LowestPrice);
            seen.Add((list.priceList[0], list.priceList[1]));
        }
        // Each first price must have met each second price: 3 x 3 = 9 pairs on day 13, 3 x 1 = 3
        // on day 2, and a single one on day 0.
        Assert.Equal(first.Length * second.Length, seen.Count);
    }

    /// <summary>
    /// On day 0 two fixed toppings lead and the star is Corn or Onion. On day 1 three fixed ones
    /// fill the shop, so Corn is left out. Days 8 and 2 have fewer than three locked toppings, and
    /// the offer shrinks to two and one.
    /// </summary>
    public static TheoryData<int, ToppingType[], string> Offers => new()
    {
        // day index, toppings still locked, offers (a star: any other locked topping)
        { 0, [ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn, ToppingType.Onion], "Shrimp GreenPepper *" },
        { 1, [ToppingType.Becon, ToppingType.Popcorn, ToppingType.SrirachaTubeSauce, ToppingType.Corn], "Becon Popcorn SrirachaTubeSauce" },
        { 4, [ToppingType.Mushroom, ToppingType.Corn, ToppingType.Onion, ToppingType.Squid], "Mushroom * *" },
        { 8, [ToppingType.Mushroom, ToppingType.Corn], "* *" },
        { 2, [ToppingType.Corn], "*" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Offers_take_the_days_fixed_toppings_first_then_random_locked_ones(int day, ToppingType[] locked, string offers)
    {
        using var kitchen = new RewardKitchen(day);
        // LockOnly can only unlock the others, not lock anything again, so each topping listed
        // must still be locked in a new kitchen. Its own assertion stops the test if one is not.
        RewardKitchen.LockOnly(locked);
        var list = kitchen.Shop.shopItemList;

        for (int seed = 1; seed <= 10; seed++)
        {
            Random.InitState(seed);
            var types = list.GetTypeList(day);
            var want = offers.Split(' ');
            Assert.Equal(want.Length, types.Count);
            // No topping may be offered twice. Together with the check against the locked list,
            // this makes a star a locked topping other than the fixed ones before it.
            Assert.Equal(types.Count, new HashSet<ToppingType>(types).Count);
            for (int i = 0; i < want.Length; i++)
            {
                Assert.Contains(types[i], locked);
                if (want[i] != "*") Assert.Equal(want[i], types[i].ToString());
            }
        }
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    public void Mussels_are_offered_only_among_five_locked_toppings_or_fewer(int lockedCount, bool canOffer)
    {
        using var kitchen = new RewardKitchen(8);
        // Mussel stands first, so both slices keep it: six takes the whole pool, and five drops
        // only Chicken. The number of locked toppings is then what decides between the two rows.
        ToppingType[] pool = [ToppingType.Mussel, ToppingType.Corn, ToppingType.Onion, ToppingType.Squid, ToppingType.Zucchini, ToppingType.Chicken];
        RewardKitchen.LockOnly(pool[..lockedCount]);
        bool offered = false;
        for (int seed = 1; seed <= 80; seed++)
        {
            Random.InitState(seed);
            // One sighting in 80 draws is enough for the five-topping row, while the six-topping
            // row demands that none of the 80 holds a Mussel.
            offered |= kitchen.Shop.shopItemList.GetTypeList(8).Contains(ToppingType.Mussel);
        }
        Assert.Equal(canOffer, offered);
    }

    /// <summary>The day is over with these coins in the wallet, and the next button has opened the shop.</summary>
    static void OpenShop(RewardKitchen kitchen, int coins)
    {
        var wallet = MoneyManager.Instance!;
        // Earns the difference from what the wallet already holds, so it ends at exactly the given
        // coins. The difference is negative when the wallet holds more.
        wallet.Earn(coins - (int)wallet.CurrentAmount);
        kitchen.Kitchen.Queue.HideOrder();
        CookingManager.Current!.DateClear();
        kitchen.Run(1.3f);
        kitchen.DayResult.OnTapNext();
        // Runs well past the 0.4 s fade after which the shop opens, so callers find the cards in
        // place.
        kitchen.Run(1.2f);
    }

    static string Label(ToppingShopItem card) => card.text!.GetComponent<Engine.UI.Text>()!.text;

    [Theory]
    // coin video ready, free video ready: cards shown, their labels, the coin offer shown
    [InlineData(true, true, "₵50 ₵100 free", true)]
    [InlineData(false, false, "₵50 ₵100", false)]
    public void The_first_days_shop_shows_two_priced_cards_and_the_free_one_without_a_price(bool coinReady, bool freeReady, string shown, bool coinOffer)
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn);
        // Both placements get their readiness before the shop opens, so the cards and the coin
        // offer are laid out under the row's conditions.
        kitchen.Kitchen.Activity.Readiness.SetReady(ToppingShop.CoinPlacement, coinReady);
        kitchen.Kitchen.Activity.Readiness.SetReady(ToppingShopItem.FreePlacement, freeReady);
        OpenShop(kitchen, 500);

        var cards = kitchen.Shop.shopItemList.itemList;
        var seen = new List<string>();
        // Only cards visible on screen are listed. A free card with an empty label is written as
        // "free", but any text on it is kept and so breaks the comparison.
        foreach (var card in cards)
            if (card.gameObject.activeInHierarchy) seen.Add(card.price == ToppingShopItem.FreePrice ? (Label(card) == "" ? "free" : Label(card)) : Label(card));
        Assert.Equal(shown, string.Join(" ", seen));
        Assert.Equal(new[] { ToppingType.Shrimp, ToppingType.GreenPepper }, cards.GetRange(0, 2).ConvertAll(c => c.myType));
        Assert.Equal(coinOffer, kitchen.Shop.addCoinButton.gameObject.activeInHierarchy);
        if (freeReady) Assert.True(cards[2].freeButton.gameObject.activeInHierarchy && !cards[2].payButton.gameObject.activeInHierarchy && cards[2].glow!.gameObject.activeSelf);
    }

    /// <summary>
    /// The first card costs 50 on day 0, so the rows stand one coin short, exactly at the price,
    /// and above it.
    /// </summary>
    [Theory]
    // coins in the wallet, coins left after the tap, the card taken
    [InlineData(49, 49, false)]
    [InlineData(50, 0, true)]
    [InlineData(120, 70, true)]
    public void Buying_a_card_spends_its_price_once_and_only_with_coins_enough(int coins, int left, bool taken)
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn);
        OpenShop(kitchen, coins);
        var card = kitchen.Shop.shopItemList.itemList[0];

        card.TapPayButtonCallback();
        // The second tap must change nothing. With 120 coins the first leaves 70, which would
        // still cover another 50, so a double charge would show as 20.
        card.TapPayButtonCallback();
        kitchen.Run(0.6f);

        Assert.Equal(left, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(taken, ToppingSystem.Instance!.IsUnlock(ToppingType.Shrimp));
        Assert.Equal(taken, card.checkmark!.enabled);
        Assert.Equal(taken, card.IsUnlock);
        Assert.Equal(!taken, card.payButton.gameObject.activeSelf);
        Assert.Equal(taken, kitchen.Shop.shopItemList.isFirstUnlock);
        Assert.Equal(taken ? "" : ToppingShopItem.NotEnoughCoins, TipManager.Instance!.cur_tip);
    }

    [Fact]
    public void A_card_whose_topping_will_not_unlock_keeps_the_coins()
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn);
        // The 200 coins cover the card's price of 50 four times over, so only the refused unlock
        // can stop this purchase.
        OpenShop(kitchen, 200);
        var card = kitchen.Shop.shopItemList.itemList[0];
        // An unlock that fails (a topping the record does not know) buys nothing.
        card.onClickPayButtonAction = _ => false;

        card.TapPayButtonCallback();

        Assert.Equal(200, MoneyManager.Instance!.CurrentAmount);
        Assert.False(card.checkmark!.enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_free_card_unlocks_once_for_a_watched_video_and_spares_the_closing_advertisement(bool watched)
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn);
        OpenShop(kitchen, 0);
        var free = kitchen.Shop.shopItemList.itemList[2];
        // Keeps the video open until the test ends it by Finish or CloseEarly, so the repeated
        // taps below fall while it is still running.
        kitchen.Presenter.HoldRewarded = true;

        for (int tap = 0; tap < 3; tap++) free.TapFreeButtonCallback();
        Assert.True(watched ? kitchen.Presenter.Finish(ToppingShopItem.FreePlacement) : kitchen.Presenter.CloseEarly(ToppingShopItem.FreePlacement));
        // Nothing is left to finish after the first ending, which shows that three taps started
        // only one video.
        Assert.False(kitchen.Presenter.Finish(ToppingShopItem.FreePlacement));
        kitchen.Run(0.6f);

        Assert.Equal(watched, ToppingSystem.Instance!.IsUnlock(free.myType));
        // IsShowReward is true only after a video watched to its end; one closed early leaves it
        // false and the free button in place for another try.
        Assert.Equal(watched, kitchen.Shop.IsShowReward());
        Assert.Equal(!watched, free.freeButton.gameObject.activeSelf);
        Assert.Equal(watched ? 1 : 0, kitchen.Kitchen.VideoEvents.FindAll(e => e.EndsWith(ToppingShopItem.FreePlacement)).Count);
        Assert.Equal(!watched, kitchen.Host.Logs.Contains(ToppingShopItem.FreeNotWatchedLog));
        Assert.Equal(0, MoneyManager.Instance!.CurrentAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_offer_pays_200_for_a_watched_video_and_goes_away_either_way(bool watched)
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper);
        // The outcome is scripted ahead of the tap, so the video ends by itself during the short
        // run that follows, unlike the held video of the free card.
        kitchen.Presenter.Script(ToppingShop.CoinPlacement, watched);
        OpenShop(kitchen, 0);

        kitchen.Shop.OnTapAddCoinButton();
        kitchen.Run(0.2f);

        Assert.Equal(watched ? 200 : 0, MoneyManager.Instance!.CurrentAmount);
        Assert.False(kitchen.Shop.addCoinButton.gameObject.activeSelf);
        Assert.Equal(watched ? "" : ToppingShop.CoinNotReady, TipManager.Instance!.cur_tip);
        // Two locked toppings: no free card, so only the coin video spares the advertisement.
        Assert.Equal(2, kitchen.Shop.shopItemList.itemList.Count);
        Assert.Equal(watched, kitchen.Shop.IsShowReward());
    }

    /// <summary>
    /// The cheapest card costs 50, so 10 coins cannot buy anything and the leave button need not
    /// wait. With 500 coins it waits, unless a card is bought.
    /// </summary>
    [Theory]
    // coins, buy at once, the leave button shown 1 s after the next button, 3.5 s after
    [InlineData(10, false, true, true)]
    [InlineData(500, false, false, true)]
    [InlineData(500, true, true, true)]
    public void The_leave_button_waits_while_the_cheapest_offer_is_affordable_until_one_is_taken_or_3_s_pass(int coins, bool buy, bool atOne, bool atThree)
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn);
        // The steps of OpenShop are repeated here because its closing 1.2 s run would already pass
        // the moments of interest. Earn adds to the wallet's starting coins, so the 10-coin row
        // needs a total that stays below 50.
        var wallet = MoneyManager.Instance!;
        wallet.Earn(coins);
        kitchen.Kitchen.Queue.HideOrder();
        CookingManager.Current!.DateClear();
        kitchen.Run(1.3f);
        kitchen.DayResult.OnTapNext();
        kitchen.Run(0.5f);
        // The purchase falls 0.5 s after the next button, just after the shop has opened at 0.4 s;
        // the first look at the leave button follows at 1 s.
        if (buy) kitchen.Shop.shopItemList.itemList[0].TapPayButtonCallback();
        kitchen.Run(0.5f);
        Assert.Equal(atOne, kitchen.Shop.exitButton.gameObject.activeSelf);
        // The shop opened after the window's 0.4 s fade, so its 3 s end 3.4 s after the next button.
        kitchen.Run(2.5f);
        Assert.Equal(atThree, kitchen.Shop.exitButton.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_the_shop_closes_the_day_and_asks_for_the_closing_advertisement_unless_a_video_paid()
    {
        using var kitchen = new RewardKitchen(0);
        RewardKitchen.LockOnly(ToppingType.Shrimp, ToppingType.GreenPepper, ToppingType.Corn);
        OpenShop(kitchen, 0);
        // Forgets whatever was shown on the way into the shop, so the advertisement found below
        // can only come from leaving it.
        kitchen.Presenter.Shown.Clear();

        kitchen.DayResult.OnTapExitShopButton();

        Assert.Contains("fullscreen game_out", kitchen.Presenter.Shown);
        // Reads the saved record back from the preferences, so the step from day 0 to day 1 must
        // have been stored and not just held in memory.
        Assert.Equal(1, IOUtility.EncryptedPrefs.LoadEncryptedObject<ThisStageManager.DateData>(ThisStageManager.DateDataKey)!.currentDate);
    }
}
