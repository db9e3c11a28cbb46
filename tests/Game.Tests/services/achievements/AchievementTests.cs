/*
 * Checks authored achievements, the comparison helpers behind them and the shop items bought with
 * coins. Authored registers a list as the manager's settings and loads it; the tests then drive
 * UserDataManager, whose logins, games and parameters set off the unlock checks. Unlocked
 * achievements are stored as a list of text keys, which SavedKeys reads straight from storage.
 * After each run.Restart the list has to be authored again before the profile is used.
 */
using System.Linq;
using Kestrix;
using Kestrix.User;
using static Kestrix.User.Achievement;
using static Kestrix.User.Calculator;

namespace Game.Tests.Services.Achievements;

public sealed class AchievementTests
{
    const string Gold = "gold";

    static Achievement Counter(AchievementType type, int value, CompareOperation compare = CompareOperation.GreaterThanOrEqualTo, string param = "") =>
        new() { type = type, value = value, compare = compare, paramName = param };

    /// <summary>
    /// For an item, paramName holds the coin that pays and value holds the price.
    /// </summary>
    static PayCoinAchievement Item(string name, int price) => new() { itemName = name, paramName = Gold, value = price };

    /// <summary>Authors the manager's list for the run; a fresh launch reads it again.</summary>
    static AchievementManager Authored(params AchievementBase[] achievements)
    {
        // Drops the loaded manager first, so that Instance reads the list registered next and not
        // one kept from before.
        AchievementManager.Unload();
        Resources.Register(SettingsObject<AchievementManager>.GetResourcesPath(), new AchievementManager { achievements = [.. achievements] });
        return AchievementManager.Instance;
    }

    /// <summary>
    /// Needs a record to have been saved, as a missing one gives no object to read the keys from.
    /// </summary>
    static List<string> SavedKeys() =>
        IOUtility.EncryptedPrefs.LoadEncryptedObject<AchievementManager.AchievementData>(AchievementManager.AchievementDataKey)!.UnlockedAchievementKeys;

    [Theory]
    [InlineData(3, CompareOperation.Equal, 3, true)]
    [InlineData(3, CompareOperation.NotEqual, 3, false)]
    [InlineData(4, CompareOperation.Greater, 3, true)]
    [InlineData(3, CompareOperation.Less, 3, false)]
    [InlineData(3, CompareOperation.GreaterThanOrEqualTo, 3, true)]
    [InlineData(4, CompareOperation.LessThanOrEqualTo, 3, false)]
    public void Comparisons_compare_as_named(int a, CompareOperation operation, int b, bool expected) =>
        Assert.Equal(expected, Calculator.Calculate(a, operation, b));

    [Theory]
    [InlineData(true, BooleanOperation.And, false, false)]
    [InlineData(true, BooleanOperation.Or, false, true)]
    [InlineData(true, BooleanOperation.Xor, true, false)]
    public void Boolean_joins_join_as_named(bool a, BooleanOperation operation, bool b, bool expected) =>
        Assert.Equal(expected, Calculator.Calculate(a, operation, b));

    [Fact]
    public void Each_comparison_has_its_short_text_and_mark_and_an_unknown_one_is_refused()
    {
        // The expected texts follow the declared order of the enum, so a reordered or added
        // comparison fails here.
        Assert.Equal(["EQ", "NOT", "GT", "LT", "GTE", "LTE"], Enum.GetValues<CompareOperation>().Select(ToShortString));
        Assert.Equal(["==", "!=", ">", "<", ">=", "<="], MarkStringListOfCompareOp());
        Assert.Equal(">=", ToMarkString(CompareOperation.GreaterThanOrEqualTo));
        // 9 is no declared comparison: it throws instead of quietly answering false.
        var error = Assert.Throws<InvalidOperationException>(() => Calculator.Calculate(1, (CompareOperation)9, 1));
        Assert.Equal("unexpected operation type 9", error.Message);
    }

    /// <summary>
    /// A key joins the type, the parameter if there is one, the short comparison text and the
    /// threshold. An undeclared type such as 77 appears as its number and has an empty description.
    /// </summary>
    [Theory]
    [InlineData(AchievementType.TotalLoginDays, "", CompareOperation.GreaterThanOrEqualTo, 7, "TotalLoginDays_GTE_7", "Play 7 days in total")]
    [InlineData(AchievementType.TotalGames, "", CompareOperation.Equal, 10, "TotalGames_EQ_10", "Play 10 times")]
    [InlineData(AchievementType.BestExtensionParam, "pizzas", CompareOperation.Greater, 3, "BestExtensionParam_pizzas_GT_3", "Complete 3 pizzas in a game")]
    [InlineData(AchievementType.TotalExtensionParam, "pizzas", CompareOperation.LessThanOrEqualTo, 5, "TotalExtensionParam_pizzas_LTE_5", "Complete 5 pizzas in total")]
    [InlineData((AchievementType)77, "", CompareOperation.Less, 1, "77_LT_1", "")]
    public void An_achievement_is_keyed_and_described_by_its_type_comparison_and_threshold(AchievementType type, string param, CompareOperation compare, int value, string key, string description)
    {
        var achievement = Counter(type, value, compare, param);
        Assert.Equal((key, description), (achievement.GetKey(), achievement.GetDescription()));
        // The key is cached on first use: changing the threshold leaves it as it was until a
        // refresh is asked for. Because saved unlocks are found by key, a changed threshold means
        // a new, still locked achievement.
        achievement.value = value + 1;
        Assert.Equal(key, achievement.GetKey());
        Assert.NotEqual(key, achievement.GetKey(refresh: true));
    }

    // A parameter achievement answers only for its own parameter; the others for any key.
    [Theory]
    [InlineData(AchievementType.BestExtensionParam, "pizzas", 5, true)]
    [InlineData(AchievementType.BestExtensionParam, "boxes", 5, false)]
    [InlineData(AchievementType.TotalExtensionParam, "boxes", 9, false)]
    [InlineData(AchievementType.TotalGames, "boxes", 5, true)]
    [InlineData(AchievementType.TotalGames, "", 2, false)]
    public void A_parameter_achievement_completes_only_for_its_parameter(AchievementType type, string key, int value, bool completed) =>
        Assert.Equal(completed, Counter(type, 3, param: "pizzas").IsCompleted(value, key));

    [Fact]
    public void Achievements_of_one_type_comparison_and_threshold_are_equal()
    {
        // The parameter name takes no part in equality, although it is part of the key.
        Assert.Equal(Counter(AchievementType.TotalGames, 3), Counter(AchievementType.TotalGames, 3, param: "other"));
        Assert.NotEqual(Counter(AchievementType.TotalGames, 3), Counter(AchievementType.TotalGames, 4));
        Assert.NotEqual(Counter(AchievementType.TotalGames, 3), Counter(AchievementType.TotalGames, 3, CompareOperation.Equal));
    }

    [Fact]
    public void A_login_days_achievement_unlocks_on_the_third_day_stays_unlocked_and_is_saved_once()
    {
        using var run = new ServicesRun("2026-03-02 10:00");
        var days = Counter(AchievementType.TotalLoginDays, 3);
        var unlocked = new List<int>();
        Authored(days).OnAchievementUnlocked += list => unlocked.Add(list.Count);
        UserDataManager.Instance.Login();
        run.Restart("2026-03-03 10:00");
        Authored(days);
        UserDataManager.Instance.Login();
        Assert.False(days.IsUnlocked);
        // Two of three days.
        Assert.Equal(0.6666667f, days.GetRatio(), 5);

        // 4 March is skipped on purpose: the days are counted in total, not in a row, so 5 March
        // is the third.
        run.Restart("2026-03-05 10:00");
        var manager = Authored(days);
        UserDataManager.Instance.Login();
        Assert.True(days.IsUnlocked);
        Assert.Equal(["TotalLoginDays_GTE_3"], SavedKeys());

        run.Restart("2026-03-06 10:00");
        Authored(days);
        UserDataManager.Instance.Login();
        Assert.True(days.IsUnlocked);
        // The fourth day meets the threshold again but does not add the key a second time, and the
        // ratio stays at 1 instead of going to 4/3.
        Assert.Equal(["TotalLoginDays_GTE_3"], SavedKeys());
        Assert.Equal(1f, days.GetRatio());
    }

    // Every counted game or parameter runs the game checks: the parameter achievements read their own parameter's best or total.
    [Theory]
    [InlineData(AchievementType.BestExtensionParam, "pizzas", new[] { 2, 3 }, true)]
    [InlineData(AchievementType.BestExtensionParam, "pizzas", new[] { 2, 2 }, false)]
    [InlineData(AchievementType.TotalExtensionParam, "pizzas", new[] { 2, 2 }, true)]
    [InlineData(AchievementType.TotalExtensionParam, "boxes", new[] { 2, 2 }, false)]
    public void A_parameter_achievement_unlocks_when_its_parameter_gets_there(AchievementType type, string param, int[] values, bool unlocked)
    {
        using var run = new ServicesRun();
        var achievement = Counter(type, 3, param: param);
        Authored(achievement);
        // Values 2 and 2 make a best of 2, below the threshold of 3, but a total of 4, so the same
        // input unlocks the total type and not the best type. For "boxes" nothing is registered.
        foreach (int value in values) UserDataManager.Instance.RegisterParameter("pizzas", value, UserDataManager.BestIs.Highest);
        Assert.Equal(unlocked, achievement.IsUnlocked);
    }

    [Fact]
    public void A_games_achievement_unlocks_as_the_games_are_counted()
    {
        using var run = new ServicesRun();
        var games = Counter(AchievementType.TotalGames, 2);
        Authored(games);
        // Counting a game runs the check by itself; the test calls none.
        UserDataManager.Instance.IncrementGamePlayCount(1);
        Assert.False(games.IsUnlocked);
        UserDataManager.Instance.IncrementGamePlayCount(1);
        Assert.True(games.IsUnlocked);
    }

    [Fact]
    public void A_stored_key_without_an_achievement_stays_saved_and_unlocks_nothing()
    {
        using var run = new ServicesRun();
        // Stored before the manager is loaded, as if by an earlier launch. One key has no
        // achievement in the list, the other matches the games achievement below.
        IOUtility.EncryptedPrefs.SaveEncryptedObject(AchievementManager.AchievementDataKey,
            new AchievementManager.AchievementData { UnlockedAchievementKeys = ["Gone_GTE_1", "TotalGames_GTE_50"] });
        var games = Counter(AchievementType.TotalGames, 50);
        var other = Counter(AchievementType.TotalScore, 50);
        Authored(games, other);
        UserDataManager.Instance.Login();
        // Unlocked by its stored key alone, as no game has been counted. The unmatched key must
        // survive the check that follows the login, or its unlock would be lost if the achievement
        // came back.
        Assert.True(games.IsUnlocked);
        Assert.False(other.IsUnlocked);
        Assert.Equal(["Gone_GTE_1", "TotalGames_GTE_50"], SavedKeys());
    }

    [Fact]
    public void With_no_achievements_every_check_reports_and_saves_an_empty_list()
    {
        using var run = new ServicesRun();
        var manager = Authored();
        var reports = new List<int>();
        manager.OnAchievementUnlocked += list => reports.Add(list.Count);
        manager.CheckAllAchievements();
        // One call reports twice, with an empty list each time, and still writes a record, which
        // is why SavedKeys has something to read.
        Assert.Equal([0, 0], reports);
        Assert.Empty(SavedKeys());
    }

    // Buying pays the price once; without enough coin nothing changes, and an item already owned costs nothing again.
    [Theory]
    [InlineData(80, 50, false, true, 30)]
    [InlineData(40, 50, false, false, 40)]
    [InlineData(80, 50, true, false, 80)]
    public void Buying_an_item_spends_its_price_only_when_it_is_not_yet_owned(long balance, int price, bool owned, bool bought, long left)
    {
        using var run = new ServicesRun();
        var hat = Item("hat", price);
        var manager = Authored(hat);
        var coin = UserDataManager.Instance.GetVirtualCoin(Gold);
        UserDataManager.Instance.EarnVirtualCoin(coin, balance);
        // Unlocks the item without payment, so the balance is still whole when the purchase is
        // tried.
        if (owned) manager.UnlockAchievement([hat]);

        Assert.Equal(bought, manager.TryPurchaseAchievement("hat"));

        Assert.Equal(left, coin.Current);
        Assert.Equal(bought || owned, hat.IsUnlocked);
        // The price is part of the key, so an item whose price changes no longer matches its saved
        // purchase.
        Assert.Equal(bought || owned ? ["ShopItem_hat_gold_" + price] : [], SavedKeys());
    }

    [Fact]
    public void An_item_reads_its_key_price_and_how_far_the_coin_goes()
    {
        using var run = new ServicesRun();
        var hat = Item("hat", 50);
        var manager = Authored(hat);
        UserDataManager.Instance.EarnVirtualCoin(UserDataManager.Instance.GetVirtualCoin(Gold), 20);
        // A balance of 20 against a price of 50 gives 20/50, or 0.4.
        Assert.Equal(("ShopItem_hat_gold_50", "50", "20/50", 0.4f), (hat.GetKey(), hat.GetDescription(), hat.GetRatioText(), hat.GetRatio()));
        // Even 1000 gold does not complete an item: owning it takes a purchase, not a high
        // balance.
        Assert.False(hat.IsCompleted(1000, "gold"));
        Assert.False(manager.TryPurchaseAchievement("no such item"));
        // A null achievement counts as unlocked.
        Assert.True(manager.IsUnlocked(null));
    }

    [Fact]
    public void A_reset_forgets_every_unlocked_key()
    {
        using var run = new ServicesRun();
        var games = Counter(AchievementType.TotalGames, 0);
        var manager = Authored(games);
        // The threshold is 0, so it is met before any game is counted.
        Assert.True(games.IsUnlocked);
        manager.ResetData();
        // The condition still holds after the reset, so the state must come from the set of
        // unlocked keys and not from comparing anew.
        Assert.False(games.IsUnlocked);
        Assert.False(IOUtility.EncryptedPrefs.HasEncryptedKey(AchievementManager.AchievementDataKey));
    }
}
