using Dravon;
using Kestrix;
using Kestrix.User;
using Pizza;

namespace Game.Tests.Services.Saves;

/// <summary>
/// Saved values outside what the game can reach are brought into range when they are read, each
/// with a warning naming it: the kitchen boots to an order on them, and counters stop at the
/// largest int instead of wrapping round.
/// </summary>
public sealed class SavedRangeBootTests
{
    public static TheoryData<string, string, int> Values => new()
    {
        // what is saved, the value the warning names, what the game then reads
        { "a day before the first", "currentDate", 0 },
        { "a day past the last", "currentDate", ThisStageManager.DateData.MaxDate },
        { "a negative served count", LevelManager.Key, 0 },
        { "a served count past the last level", LevelManager.Key, LevelManager.maxLevel },
        { "a negative coin balance", "VirtualCoin.current", 0 },
        { "negative login days", "TotalLoginDays", 1 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_out_of_range_value_is_brought_into_range_with_a_warning_and_the_kitchen_plays(string saved, string name, int read)
    {
        using var save = new SavedKitchen();
        save.Run.Restart();
        switch (saved)
        {
            case "a day before the first": SaveDay(-3); break;
            case "a day past the last": SaveDay(int.MaxValue); break;
            case "a negative served count": IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, -5); break;
            case "a served count past the last level": IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, 5000); break;
            case "a negative coin balance":
                SaveProfile("\"VirtualCoins\":[{\"key\":\"VirtualCoin\",\"accumulation\":40,\"current\":-100}]");
                break;
            case "negative login days": SaveProfile("\"TotalLoginDays\":-2,\"ContinuousLoginDays\":-1"); break;
        }

        Assert.True(save.Boot(restart: false), "the kitchen never reached an order");
        Assert.Single(save.Run.Logs, line => line.StartsWith($"Saved value '{name}' is out of its range", StringComparison.Ordinal));
        int value = saved switch
        {
            "a day before the first" or "a day past the last" => SavedKitchen.Read().Day,
            "a negative coin balance" => (int)MoneyManager.Instance!.CurrentAmount,
            "negative login days" => RunLogin(),
            _ => SavedKitchen.Read().Served,
        };
        Assert.Equal(read, value);
        Assert.True(LevelManager.Instance!.FinishPizzaCount() >= 0);
        Assert.Empty(save.Errors);
    }

    [Fact]
    public void Login_counters_at_the_largest_int_stay_there()
    {
        using var run = new ServicesRun("2026-03-02 10:00");
        SaveProfile($"\"TotalLoginDays\":{int.MaxValue},\"ContinuousLoginDays\":{int.MaxValue},\"lastLongDateString\":\"03/01/2026 10:00:00\"");
        run.Restart();

        Assert.True(UserDataManager.Instance.Login());
        Assert.Equal((int.MaxValue, int.MaxValue), (UserDataManager.Instance.GetTotalLoginDays(), UserDataManager.Instance.GetContinuousLoginDays()));
    }

    static void SaveDay(int day) =>
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day });

    static void SaveProfile(string fields) =>
        IOUtility.EncryptedPrefs.SaveEncryptedString(UserDataManager.UserDataKey, "{" + fields + "}");

    // The counters count on from 0: the first login of a new day makes them 1.
    static int RunLogin()
    {
        UserDataManager.Instance.Login();
        return UserDataManager.Instance.GetTotalLoginDays();
    }
}
