/*
 * Checks the wallet, which holds a stored balance, a shown balance and earnings still pending
 * between the two. Each test opens a WalletRun, sets a starting balance through StartWith if it
 * needs one, and adds its listener only afterwards, because StartWith restarts the game and builds
 * a new MoneyManager. Most tests then compare the three amounts at once, and a list of heard
 * values shows who was called and how often.
 */
using Dravon;

namespace Game.Tests.Coins;

public sealed class MoneyManagerTests
{
    public enum Earning { Earn, EarnWithCallback, OnView, Silent }

    /// <summary>
    /// The callback writes into the same list as the listener of the calling test, so a call to
    /// both would show up as two entries.
    /// </summary>
    static void Apply(Earning kind, int value, List<long> heard)
    {
        var money = WalletRun.Money;
        switch (kind)
        {
            case Earning.Earn: money.Earn(value); break;
            case Earning.EarnWithCallback: money.Earn(value, heard.Add); break;
            case Earning.OnView: money.EarnOnView(value); break;
            case Earning.Silent: money.EarnOnSilent(value); break;
        }
    }

    /// <summary>
    /// The columns after the kind are the starting balance, the value earned, and the stored, shown
    /// and pending amounts expected. The limit is tested before adding: 999,990 + 50 goes through
    /// to 1,000,040, while at 1,000,000 any of the four ways adds nothing.
    /// </summary>
    [Theory]
    [InlineData(Earning.Earn, 0, 30, 30, 30, 0)]
    [InlineData(Earning.EarnWithCallback, 100, 30, 130, 130, 0)]
    [InlineData(Earning.OnView, 100, 30, 100, 130, 30)]
    [InlineData(Earning.Silent, 100, 30, 100, 100, 30)]
    [InlineData(Earning.Earn, 999_990, 50, 1_000_040, 1_000_040, 0)]
    [InlineData(Earning.OnView, 999_990, 50, 999_990, 1_000_040, 50)]
    [InlineData(Earning.Earn, 1_000_000, 50, 1_000_000, 1_000_000, 0)]
    [InlineData(Earning.EarnWithCallback, 1_000_000, 50, 1_000_000, 1_000_000, 0)]
    [InlineData(Earning.OnView, 1_000_000, 50, 1_000_000, 1_000_000, 0)]
    [InlineData(Earning.Silent, 1_000_000, 50, 1_000_000, 1_000_000, 0)]
    public void Earnings_go_to_the_store_or_the_view_and_stop_at_a_million_shown(Earning kind, long start, int value, long stored, long shown, int pending)
    {
        using var run = new WalletRun();
        if (start > 0) run.StartWith(start);
        var heard = new List<long>();
        WalletRun.Money.AddUpdateAmountAction(heard.Add);

        Apply(kind, value, heard);

        Assert.Equal((stored, shown, pending), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount, WalletRun.Money.TotalEarnMoney));
        // A silent earning changes neither the store nor the view, so nobody hears of it. In the
        // other cases exactly one entry with the shown balance is expected, which for
        // EarnWithCallback means that the callback runs in place of the listener.
        bool heardChange = shown != start || (stored != start && kind == Earning.EarnWithCallback);
        Assert.Equal(heardChange ? new[] { shown } : Array.Empty<long>(), heard);
    }

    [Fact]
    public void Past_a_million_every_earning_is_ignored_but_spending_still_works()
    {
        using var run = new WalletRun();
        run.StartWith(999_990);
        WalletRun.Money.Earn(50);
        Assert.True(WalletRun.Money.IsMaxMoney());

        foreach (Earning kind in Enum.GetValues<Earning>()) Apply(kind, 10, new List<long>());
        Assert.Equal((1_000_040L, 1_000_040L, 0), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount, WalletRun.Money.TotalEarnMoney));

        // Spending 100 from 1,000,040 leaves 999,940, which is under the limit, so the next
        // earning of 10 counts again.
        Assert.True(WalletRun.Money.SpendMoney(100));
        Assert.Equal((999_940L, 999_940L), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount));
        Assert.False(WalletRun.Money.IsMaxMoney());
        WalletRun.Money.Earn(10);
        Assert.Equal(999_950L, WalletRun.StoredCoins);
    }

    /// <summary>
    /// Spending nothing succeeds without a call, and the whole balance may be spent. One coin too
    /// many is refused and leaves both amounts as they were.
    /// </summary>
    [Theory]
    [InlineData(500, 0, true, 500, false)]
    [InlineData(500, 200, true, 300, true)]
    [InlineData(500, 500, true, 0, true)]
    [InlineData(500, 501, false, 500, false)]
    [InlineData(0, 1, false, 0, false)]
    public void Spending_takes_from_the_store_and_a_refusal_or_nothing_calls_no_listener(long start, int amount, bool spent, long left, bool heardChange)
    {
        using var run = new WalletRun();
        if (start > 0) run.StartWith(start);
        var heard = new List<long>();
        WalletRun.Money.AddUpdateAmountAction(heard.Add);

        Assert.Equal(spent, WalletRun.Money.SpendMoney(amount));

        Assert.Equal((left, left), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount));
        Assert.Equal(heardChange ? new[] { left } : Array.Empty<long>(), heard);
    }

    /// <summary>
    /// On success only the callback gets the new balance; on a refusal neither the callback nor the
    /// listener is called.
    /// </summary>
    [Theory]
    [InlineData(500, 200, true, 300)]
    [InlineData(500, 600, false, 500)]
    public void Spending_with_a_callback_calls_it_in_place_of_the_listeners_on_success(long start, int amount, bool spent, long left)
    {
        using var run = new WalletRun();
        run.StartWith(start);
        var heard = new List<long>();
        var called = new List<long>();
        WalletRun.Money.AddUpdateAmountAction(heard.Add);

        Assert.Equal(spent, WalletRun.Money.SpendMoney(amount, called.Add));

        Assert.Equal(left, WalletRun.StoredCoins);
        Assert.Equal(spent ? new[] { left } : Array.Empty<long>(), called);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Taking 250 from 100 pending leaves 0, not -150.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 60)]
    [InlineData(100, 100, 0)]
    [InlineData(100, 250, 0)]
    public void Pending_earnings_shrink_but_never_below_nothing(int pending, int decrease, int left)
    {
        using var run = new WalletRun();
        WalletRun.Money.EarnOnSilent(pending);
        WalletRun.Money.DecreaseTotalEarnMoney(decrease);
        Assert.Equal(left, WalletRun.Money.TotalEarnMoney);
        WalletRun.Money.ResetEarnMoney();
        Assert.Equal(0, WalletRun.Money.TotalEarnMoney);
    }

    [Theory]
    [InlineData(Earning.OnView, 120)]
    [InlineData(Earning.Silent, 75)]
    public void Saving_pending_earnings_stores_them_and_shows_the_stored_balance(Earning kind, int value)
    {
        using var run = new WalletRun();
        run.StartWith(1000);
        Apply(kind, value, new List<long>());
        var heard = new List<long>();
        WalletRun.Money.AddUpdateAmountAction(heard.Add);

        // The second save finds nothing pending: it must neither add the value again nor call the
        // listener, hence the single entry in the list.
        WalletRun.Money.SaveEarnMoney();
        WalletRun.Money.SaveEarnMoney();

        Assert.Equal((1000L + value, 1000L + value, 0), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount, WalletRun.Money.TotalEarnMoney));
        Assert.Equal(new[] { 1000L + value }, heard);
    }

    /// <summary>
    /// The two ways a scene ends: replaced by a fresh copy while the services go on, or closed
    /// together with them.
    /// </summary>
    public enum Leaving { SceneReload, Quit }

    [Theory]
    [InlineData(Leaving.SceneReload, Earning.OnView)]
    [InlineData(Leaving.SceneReload, Earning.Silent)]
    [InlineData(Leaving.Quit, Earning.OnView)]
    [InlineData(Leaving.Quit, Earning.Silent)]
    public void Pending_earnings_are_stored_before_the_scene_is_replaced_or_the_game_quits(Leaving leaving, Earning kind)
    {
        using var run = new WalletRun();
        run.StartWith(300);
        // Two earnings, 45 and 5, show that pending amounts add up: 300 + 50 = 350.
        Apply(kind, 45, new List<long>());
        Apply(kind, 5, new List<long>());

        if (leaving == Leaving.SceneReload) run.Reload();
        else run.Restart();

        Assert.Equal((350L, 350L, 0), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount, WalletRun.Money.TotalEarnMoney));
        // Another restart with nothing pending must leave 350, so the pending coins were stored
        // once only.
        run.Restart();
        Assert.Equal((350L, 350L), (WalletRun.StoredCoins, WalletRun.Money.CurrentAmount));
    }

    /// <summary>
    /// The store holds 200 and the view 300, so a price of 300 can be met on the view but not from
    /// the store. Both comparisons include the exact amount.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(300, 301, false)]
    public void Enough_money_asks_the_store_or_the_view(int viewed, int ideal, bool enoughOnView)
    {
        using var run = new WalletRun();
        run.StartWith(200);
        WalletRun.Money.EarnOnView(viewed - 200);
        Assert.Equal(enoughOnView, WalletRun.Money.IsEnoughMoneyOnView(ideal));
        Assert.False(WalletRun.Money.IsEnoughMoney(ideal));
        Assert.True(WalletRun.Money.IsEnoughMoney(200));
    }
}
