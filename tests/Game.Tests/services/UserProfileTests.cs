/*
 * Checks the saved player profile: login days, coins, game counts, scores, named parameters and
 * score groups. A test opens a ServicesRun, which sets the clock and collects log lines, and then
 * acts through UserDataManager.Instance. Most tests call run.Restart before the final asserts, so
 * the values they compare have been through storage and not just memory. A few go past the manager
 * and read or damage the stored record through IOUtility.EncryptedPrefs, to pin the saved format
 * and how bad data is handled.
 */
using System.Globalization;
using Kestrix;
using Kestrix.User;

namespace Game.Tests.Services;

public class UserProfileTests
{
    const string Coin = "VirtualCoin";

    /// <summary>
    /// Resolved on each use instead of being held in a field, so a call made after run.Restart
    /// reaches the instance of the new run and not the one before it.
    /// </summary>
    static UserDataManager Profile => UserDataManager.Instance;

    /// <summary>
    /// Days are counted by calendar date, not by 24 hours: 23:59 and 00:01 are two days. In the gap
    /// case, 2, 3 and 4 March build a run of three, 7 March restarts it at one and 8 March makes it
    /// two, so the total is 5 and the run 2. With the clock set back, 3 March is refused after 5
    /// March, yet 4 March then counts as the next day in a row, which needs the refused login to
    /// have moved the last date to 3 March.
    /// </summary>
    [Theory]
    [InlineData("first start", new[] { "2026-03-02 10:00" }, new[] { true }, 1, 1)]
    [InlineData("same day twice", new[] { "2026-03-02 09:00", "2026-03-02 23:00" }, new[] { true, false }, 1, 1)]
    [InlineData("just across midnight", new[] { "2026-03-02 23:59", "2026-03-03 00:01" }, new[] { true, true }, 2, 2)]
    [InlineData("a skipped day restarts the run", new[] { "2026-03-02 10:00", "2026-03-04 10:00" }, new[] { true, true }, 2, 1)]
    [InlineData("three days, a gap, two days", new[] { "2026-03-02 08:00", "2026-03-03 20:00", "2026-03-04 07:00", "2026-03-07 12:00", "2026-03-08 12:00" },
        new[] { true, true, true, true, true }, 5, 2)]
    [InlineData("across a month and a year", new[] { "2026-12-31 22:00", "2027-01-01 06:00", "2027-01-01 18:00" }, new[] { true, true, false }, 2, 2)]
    [InlineData("clock set back counts nothing", new[] { "2026-03-05 10:00", "2026-03-03 10:00", "2026-03-04 10:00" }, new[] { true, false, true }, 2, 2)]
    public void Login_counts_calendar_days_in_total_and_in_a_row_across_restarts(string kind, string[] starts, bool[] counted, int totalDays, int daysInRow)
    {
        using var run = new ServicesRun(starts[0]);
        var answers = new List<bool>();
        for (int i = 0; i < starts.Length; i++)
        {
            // The first start time was already given to the constructor, so only later ones need a
            // restart.
            if (i > 0) run.Restart(starts[i]);
            answers.Add(Profile.Login());
        }

        Assert.Equal(counted, answers);
        run.Restart();
        Assert.Equal((totalDays, daysInRow), (Profile.GetTotalLoginDays(), Profile.GetContinuousLoginDays()));
        // The last date follows the latest login whether or not it was counted: for the same day
        // twice it is 23:00, although that login answered false.
        Assert.Equal(ServicesRun.At(starts[^1]), Profile.GetLastLoginDate());
        Assert.Equal(ServicesRun.At(starts[0]), Profile.GetFirstLoginDate());
        Assert.Empty(run.Logs);
        // The label only names the case in the test output; the discard counts as a use, since the
        // xUnit analyzers report theory parameters that are never read.
        _ = kind;
    }

    [Fact]
    public void Start_up_records_the_first_login_and_install_time_grows_with_the_clock()
    {
        using var run = new ServicesRun("2026-03-02 10:00");
        // No Login call appears in this test: the start-up run itself has to record it, or the
        // counts below would stay at zero.
        StartupInitializer.Run();
        Assert.Equal((1, 1), (Profile.GetTotalLoginDays(), Profile.GetContinuousLoginDays()));

        run.Restart("2026-03-04 16:30");
        StartupInitializer.Run();
        Assert.Equal(ServicesRun.At("2026-03-02 10:00"), Profile.GetFirstLoginDate());
        // From 2 March 10:00 to 4 March 16:30 is 2 days, 6 hours and 30 minutes. Nothing started
        // on 3 March, so the total goes to 2 while the run of days falls back to 1.
        Assert.Equal(new TimeSpan(2, 6, 30, 0), Profile.GetTimeSpanFromInstall());
        Assert.Equal((2, 1), (Profile.GetTotalLoginDays(), Profile.GetContinuousLoginDays()));
    }

    /// <summary>
    /// A date saved under one culture must parse under another. The pairs differ in date format and
    /// also in calendar: th-TH defaults to the Buddhist calendar, where 2026 is written 2569, so a
    /// date stored in the device's own format would be misread or rejected.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "ja-JP")]
    [InlineData("ar-SA", "en-US")]
    [InlineData("fr-FR", "th-TH")]
    public void Login_dates_read_back_after_the_device_culture_changed(string before, string after)
    {
        // The current culture outlives the test body, so it is put back in the finally block even
        // when an assert fails; otherwise later tests could run under th-TH or the like.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            using var run = new ServicesRun("2026-03-02 22:00");
            CultureInfo.CurrentCulture = new CultureInfo(before);
            Profile.Login();

            // Switched before the restart, so that the saved profile is both loaded and parsed
            // under the second culture.
            CultureInfo.CurrentCulture = new CultureInfo(after);
            run.Restart("2026-03-03 07:00");
            Assert.True(Profile.Login());
            Assert.Equal((2, 2), (Profile.GetTotalLoginDays(), Profile.GetContinuousLoginDays()));
            Assert.Equal(ServicesRun.At("2026-03-02 22:00"), Profile.GetFirstLoginDate());
            Assert.Empty(run.Logs);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Unreadable_login_date_counts_the_start_as_a_new_run_of_days_with_one_warning()
    {
        using var run = new ServicesRun("2026-03-02 10:00");
        Profile.Login();
        run.Restart("2026-03-03 10:00");
        Profile.Login();
        // Only the last login date is hit: the first one is stored as 03/02/2026, so the searched
        // text does not match it. The replacement is still valid JSON, which keeps this a bad date
        // and not a damaged profile.
        var broken = IOUtility.EncryptedPrefs.LoadEncryptedString(UserDataManager.UserDataKey, "")
            .Replace("03/03/2026 10:00:00", "3. März 2026");
        IOUtility.EncryptedPrefs.SaveEncryptedString(UserDataManager.UserDataKey, broken);

        // This is the same day as the second login and would normally answer false. With the date
        // unreadable the earliest date stands in, so the start counts as a new day: the total goes
        // from 2 to 3 and the run restarts at 1.
        run.Restart("2026-03-03 18:00");
        Assert.True(Profile.Login());
        Assert.Equal((3, 1), (Profile.GetTotalLoginDays(), Profile.GetContinuousLoginDays()));
        Assert.Equal(["Saved profile date lastLongDateString does not read; the earliest date is used."], run.Logs);

        // The login before this also stored a readable date again, so the next day continues the
        // run from 1 to 2.
        run.Restart("2026-03-04 09:00");
        Assert.True(Profile.Login());
        Assert.Equal((4, 2), (Profile.GetTotalLoginDays(), Profile.GetContinuousLoginDays()));
    }

    [Fact]
    public void Damaged_profile_reads_as_a_new_one_with_one_warning_and_the_file_holding_it_is_kept_aside()
    {
        using var run = new ServicesRun();
        // The JSON breaks off after a key, so the text decrypts but cannot be parsed.
        IOUtility.EncryptedPrefs.SaveEncryptedString(UserDataManager.UserDataKey, "{\"TotalGames\":");

        Assert.Equal(0, Profile.GetVirtualCoin(Coin).Current);
        Assert.Equal(0, Profile.GetTotalGames());
        // Two different reads were made above, yet there is one warning and one note about the
        // kept copy: the damage is reported on loading, not on each read.
        Assert.Equal(2, run.Logs.Count);
        Assert.Equal("Saved value 'UserData' is damaged; the default is used.", run.Logs[0]);
        Assert.StartsWith("The damaged prefs.json is kept as prefs.json" + SavedFiles.AsideInfix, run.Logs[1]);
    }

    /// <summary>
    /// Each row holds a label, the steps, their expected answers, the final balance and the sum
    /// ever earned. Earns are wrapped to return true so that they share a delegate type with
    /// spends; only the answers of spends tell something. Spending lowers the balance but not the
    /// accumulation: earning 40, failing to spend 41 and spending 40 leaves 0 and 40. The last row
    /// passes the int maximum of 2,147,483,647, so both amounts must stay long.
    /// </summary>
    public static TheoryData<string, Func<UserDataManager.VirtualCoin, bool>[], bool[], long, long> CoinSteps => new()
    {
        { "earn then spend", [c => { Profile.EarnVirtualCoin(c, 100); return true; }, c => Profile.SpendVirtualCoin(c, 30)], [true, true], 70, 100 },
        { "spend nothing", [c => { Profile.EarnVirtualCoin(c, 5); return true; }, c => Profile.SpendVirtualCoin(c, 0)], [true, false], 5, 5 },
        { "spend more than the balance", [c => { Profile.EarnVirtualCoin(c, 40); return true; }, c => Profile.SpendVirtualCoin(c, 41), c => Profile.SpendVirtualCoin(c, 40)], [true, false, true], 0, 40 },
        { "earn nothing or less", [c => { Profile.EarnVirtualCoin(c, 0); return true; }, c => { Profile.EarnVirtualCoin(c, -7); return true; }], [true, true], 0, 0 },
        { "spend a negative amount", [c => { Profile.EarnVirtualCoin(c, 10); return true; }, c => Profile.SpendVirtualCoin(c, -3)], [true, false], 10, 10 },
        { "amounts past the int range", [c => { Profile.EarnVirtualCoin(c, 3_000_000_000); return true; }, c => Profile.SpendVirtualCoin(c, 1)], [true, true], 2_999_999_999, 3_000_000_000 },
    };

    [Theory]
    [MemberData(nameof(CoinSteps))]
    public void Coin_balance_follows_earns_and_spends_and_survives_a_restart(
        string kind, Func<UserDataManager.VirtualCoin, bool>[] steps, bool[] results, long balance, long accumulation)
    {
        using var run = new ServicesRun();
        var coin = Profile.GetVirtualCoin(Coin);
        // One name gives one object within a run, so the steps change the very record the profile
        // saves.
        Assert.Same(coin, Profile.GetVirtualCoin(Coin));
        var answers = new List<bool>();
        foreach (var step in steps) answers.Add(step(coin));
        Assert.Equal(results, answers);

        run.Restart();
        // Fetched anew because the coin object above belongs to the run before the restart.
        var reread = Profile.GetVirtualCoin(Coin);
        Assert.Equal((balance, accumulation), (reread.Current, reread.Accumulation));
        _ = kind;
    }

    [Fact]
    public void Only_real_earns_and_spends_raise_the_change_event()
    {
        using var run = new ServicesRun();
        var coin = Profile.GetVirtualCoin(Coin);
        var seen = new List<long>();
        // The handler reads the balance when the event fires, so the list also shows that Current
        // is already updated by then.
        coin.OnChanged += () => seen.Add(coin.Current);

        Profile.EarnVirtualCoin(coin, 50);
        Profile.EarnVirtualCoin(coin, 0);
        Profile.SpendVirtualCoin(coin, 60);
        Profile.SpendVirtualCoin(coin, 0);
        Profile.SpendVirtualCoin(coin, 20);

        // Earning 50 gives 50 and spending 20 gives 30. The zero earn, the zero spend and the
        // spend of 60 from a balance of 50 raise nothing.
        Assert.Equal([50L, 30L], seen);
    }

    [Fact]
    public void Coins_of_different_names_are_kept_apart_and_a_new_record_waits_for_the_next_save()
    {
        using var run = new ServicesRun();
        Profile.EarnVirtualCoin(Profile.GetVirtualCoin(Coin), 12);
        // Asking for an unknown coin creates its record in memory only, and with no save after it
        // the restart drops it.
        Profile.GetVirtualCoin("Gem");
        run.Restart();
        Assert.Equal(["VirtualCoin"], StoredCoinNames());

        Profile.GetVirtualCoin("Gem");
        // An earn saves the whole profile, so the Gem record created just before is written along
        // with it at a balance of 0.
        Profile.EarnVirtualCoin(Profile.GetVirtualCoin(Coin), 1);
        run.Restart();
        Assert.Equal(["VirtualCoin", "Gem"], StoredCoinNames());
        Assert.Equal((13L, 0L), (Profile.GetVirtualCoin(Coin).Current, Profile.GetVirtualCoin("Gem").Current));
    }

    /// <summary>
    /// Reads the stored record directly, because asking the profile for a coin would create it.
    /// Something must have been saved first, or there is no object to read.
    /// </summary>
    static List<string> StoredCoinNames()
    {
        var data = IOUtility.EncryptedPrefs.LoadEncryptedObject<UserDataManager.UserData>(UserDataManager.UserDataKey)!;
        return data.VirtualCoins.ConvertAll(c => c.Key);
    }

    [Theory]
    [InlineData("games")]
    [InlineData("continues")]
    public void Negative_count_increments_are_refused_and_change_nothing(string counter)
    {
        using var run = new ServicesRun();
        Profile.IncrementGamePlayCount(2);
        Profile.IncrementContinueCount(3);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            if (counter == "games") Profile.IncrementGamePlayCount(-1);
            else Profile.IncrementContinueCount(-1);
        });
        // Only the start is compared, since ArgumentOutOfRangeException can append the parameter
        // name to its message.
        Assert.StartsWith("Must greater than 0", error.Message);
        // The refusal comes before any change: both totals and the count of this run keep their
        // earlier values.
        Assert.Equal((2, 3, 2), (Profile.GetTotalGames(), Profile.GetTotalContinues(), Profile.GetCurrentGames()));
    }

    [Fact]
    public void Zero_increments_change_and_save_nothing()
    {
        using var run = new ServicesRun();
        Profile.IncrementGamePlayCount(4);
        // This unsaved record is a probe: any save writes the whole profile, so its absence after
        // the restart shows that neither zero increment saved.
        Profile.GetVirtualCoin("Unsaved");

        Assert.Equal(4, Profile.IncrementGamePlayCount(0));
        Profile.IncrementContinueCount(0);
        Assert.Equal((4, 0), (Profile.GetTotalGames(), Profile.GetTotalContinues()));
        run.Restart();
        Assert.DoesNotContain("Unsaved", StoredCoinNames());
    }

    [Fact]
    public void Games_of_this_run_start_from_zero_while_the_total_carries_on()
    {
        using var run = new ServicesRun();
        Assert.Equal(3, Profile.IncrementGamePlayCount(3));
        // Registering a score counts as a game too, so the total stands at 4 before the restart
        // and at 6 after two more, while the count of this run starts again and reaches 2.
        Profile.RegisterScore(10, 0);
        run.Restart();
        Assert.Equal(6, Profile.IncrementGamePlayCount(2));
        Assert.Equal((6, 2), (Profile.GetTotalGames(), Profile.GetCurrentGames()));
    }

    /// <summary>
    /// A score must beat the best strictly, so a second 7 answers false, and so does a first score
    /// of 0, as the best starts at 0. Negative scores still lower the sum, giving -4 in the last
    /// row, but negative continues add nothing: -2 and 0 leave 0. Each call counts one game.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 0 }, new[] { true }, 5, 5, 0)]
    [InlineData(new[] { 5, 3, 8 }, new[] { 0, 2, 1 }, new[] { true, false, true }, 8, 16, 3)]
    [InlineData(new[] { 7, 7 }, new[] { -2, 0 }, new[] { true, false }, 7, 14, 0)]
    [InlineData(new[] { 0, -4 }, new[] { 0, 0 }, new[] { false, false }, 0, -4, 0)]
    public void Scores_keep_the_best_the_sum_and_the_continues(int[] scores, int[] continues, bool[] best, int bestScore, int totalScore, int totalContinues)
    {
        using var run = new ServicesRun();
        var answers = new List<bool>();
        for (int i = 0; i < scores.Length; i++) answers.Add(Profile.RegisterScore(scores[i], continues[i]));

        Assert.Equal(best, answers);
        run.Restart();
        Assert.Equal((bestScore, totalScore, totalContinues, scores.Length),
            (Profile.GetBestScore(), Profile.GetTotalScore(), Profile.GetTotalContinues(), Profile.GetTotalGames()));
    }

    /// <summary>
    /// The first value of a name is its best under either rule; were it compared with a default of
    /// 0, Least could not accept 4. Then 2 beats 4 and 9 does not, while the total adds up to 15
    /// whatever the rule. Equal values are no new best.
    /// </summary>
    [Theory]
    [InlineData(UserDataManager.BestIs.Highest, new[] { 4, 2, 9 }, new[] { true, false, true }, 9, 15)]
    [InlineData(UserDataManager.BestIs.Least, new[] { 4, 2, 9 }, new[] { true, true, false }, 2, 15)]
    [InlineData(UserDataManager.BestIs.Highest, new[] { 3, 3 }, new[] { true, false }, 3, 6)]
    public void Named_parameters_keep_their_best_by_its_rule_and_their_total(UserDataManager.BestIs bestIs, int[] values, bool[] best, int bestValue, int total)
    {
        using var run = new ServicesRun();
        // Takes the first slot, so "pizzas" lands in the second and the test would notice a value
        // filed under the wrong name.
        Profile.RegisterParameter("other", 1, UserDataManager.BestIs.Highest);
        var answers = new List<bool>();
        foreach (int value in values) answers.Add(Profile.RegisterParameter("pizzas", value, bestIs));

        Assert.Equal(best, answers);
        run.Restart();
        Assert.Equal((bestValue, total), (Profile.GetBestValue("pizzas"), Profile.GetTotalValue("pizzas")));
        // Names, bests and totals are parallel lists in the order of registration: the same index
        // belongs to the same name.
        Assert.Equal(["other", "pizzas"], Profile.ExtensionValueKeys);
        Assert.Equal([1, bestValue], Profile.BestExtensionValue);
        Assert.Equal([1, total], Profile.TotalExtensionValue);
        Assert.Equal((0, 0), (Profile.GetBestValue("unknown"), Profile.GetTotalValue("unknown")));
    }

    [Fact]
    public void Parameter_lists_of_unequal_length_are_paired_again_before_a_name_is_added()
    {
        using var run = new ServicesRun();
        Profile.RegisterParameter("a", 1, UserDataManager.BestIs.Highest);
        var data = IOUtility.EncryptedPrefs.LoadEncryptedObject<UserDataManager.UserData>(UserDataManager.UserDataKey)!;
        // Leaves two names against one value, a state in which the next value appended would sit
        // beside the wrong name.
        data.ExtensionValueKeys.Add("orphan");
        IOUtility.EncryptedPrefs.SaveEncryptedObject(UserDataManager.UserDataKey, data);

        run.Restart();
        Profile.RegisterParameter("b", 5, UserDataManager.BestIs.Highest);
        run.Restart();
        // The unpaired name is dropped before "b" is added, so "b" takes the second slot with its
        // own 5, and "orphan" reads 0 like any unknown name.
        Assert.Equal(["a", "b"], Profile.ExtensionValueKeys);
        Assert.Equal((0, 5), (Profile.GetTotalValue("orphan"), Profile.GetTotalValue("b")));
    }

    [Fact]
    public void Profile_is_saved_as_one_record_with_its_keys_in_order()
    {
        using var run = new ServicesRun("2026-03-02 10:00");
        Profile.Login();
        Profile.EarnVirtualCoin(Profile.GetVirtualCoin(Coin), 25);

        // Compared character for character, so a renamed, moved or added field fails here. Dates
        // are written month first with a 24-hour time.
        Assert.Equal(
            "{\"TotalGames\":0,\"TotalLoginDays\":1,\"ContinuousLoginDays\":1,\"firstLongDateString\":\"03/02/2026 10:00:00\","
            + "\"lastLongDateString\":\"03/02/2026 10:00:00\",\"BestScore\":0,\"TotalScore\":0,\"TotalContinues\":0,"
            + "\"ExtensionValueKeys\":[],\"ExtensionValues\":[],\"VirtualCoins\":[{\"key\":\"VirtualCoin\",\"accumulation\":25,\"current\":25}]}",
            IOUtility.EncryptedPrefs.LoadEncryptedString(UserDataManager.UserDataKey, ""));
    }

    [Fact]
    public void Reset_deletes_the_saved_profile_and_starts_empty()
    {
        using var run = new ServicesRun();
        Profile.EarnVirtualCoin(Profile.GetVirtualCoin(Coin), 25);
        Profile.ResetData();

        Assert.False(IOUtility.EncryptedPrefs.HasEncryptedKey(UserDataManager.UserDataKey));
        // The live instance is emptied as well as the storage; the read after the restart shows
        // that nothing wrote the 25 back.
        Assert.Equal(0, Profile.GetVirtualCoin(Coin).Current);
        run.Restart();
        Assert.Equal(0, Profile.GetVirtualCoin(Coin).Current);
    }

    [Fact]
    public void Score_groups_are_kept_distinct_and_ascending()
    {
        using var run = new ServicesRun();
        var authored = new UserDataManager { scoreGroups = [30, 10, 30, 20] };
        // Registered before Instance is first read in this run, so the authored object itself
        // becomes the instance and its own list comes out sorted without the second 30.
        Resources.Register(SettingsObject<UserDataManager>.GetResourcesPath(), authored);

        Assert.Equal([10, 20, 30], UserDataManager.Instance.scoreGroups);
        Assert.Same(authored, UserDataManager.Instance);
    }
}
