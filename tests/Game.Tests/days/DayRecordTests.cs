/*
 * Checks which parts of a player's progress survive a restart. Tests change the date record
 * through the stage or write it straight to the encrypted preferences, then call Restart, which
 * loads the scene again over the same saved data. The day and the total of pizzas served are kept,
 * while the position within the day goes back to its first order.
 */
using Kestrix;
using Pizza;

namespace Game.Tests.Days;

public sealed class DayRecordTests
{
    static readonly OrderType[] FiveOrders = [OrderType.Totorial, OrderType.Totorial2, OrderType.Single, OrderType.Double, OrderType.YourFavorite];

    /// <summary>
    /// Five days of five orders, so days 0 to 4 each have their own entry.
    /// </summary>
    static LevelTable Days() => DayFixture.Table(FiveOrders, FiveOrders, FiveOrders, FiveOrders, FiveOrders);

    static ThisStageManager.DateData? Saved() =>
        IOUtility.EncryptedPrefs.LoadEncryptedObject<ThisStageManager.DateData>(ThisStageManager.DateDataKey);

    [Fact]
    public void A_new_player_starts_on_day_zero_at_the_first_order_saved_at_once()
    {
        using var fixture = new DayFixture(Days);
        Assert.Null(Saved());
        // Reading the property is what creates and saves the first record: the stored one is null
        // just before and holds zeros just after.
        var date = DayFixture.Stage.CurrentDateData;
        Assert.Equal((0, 0), (date.currentDate, date.stageIndex));
        Assert.Equal((0, 0), (Saved()!.currentDate, Saved()!.stageIndex));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    public void A_reload_keeps_the_day_and_starts_it_again_from_its_first_customer(int day, int served)
    {
        using var fixture = new DayFixture(Days);
        // Set before Build so the line is made for this day; the later saves then carry it along.
        DayFixture.Stage.CurrentDateData.currentDate = day;
        fixture.Build();
        for (int i = 0; i < served; i++)
        {
            DayFixture.Stage.FinishedVisitorOrder();
            DayFixture.Stage.ShowNextOrder();
        }
        Assert.Equal((day, served), (Saved()!.currentDate, Saved()!.stageIndex));

        fixture.Restart();
        var date = DayFixture.Stage.CurrentDateData;
        // The saved index was equal to served, yet it is 0 after the restart. The total in
        // LevelManager is not reset, as the last assertion shows.
        Assert.Equal((day, 0), (date.currentDate, date.stageIndex));
        fixture.Build();
        Assert.Equal(FiveOrders, DayFixture.Line());
        Assert.Equal(served, LevelManagerCount());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(9, true)]
    public void From_the_third_day_on_the_player_is_accustomed(int day, bool accustomed)
    {
        using var fixture = new DayFixture(Days);
        // Written directly to storage, so the restart is needed for a new stage to read it.
        IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = day });
        fixture.Restart();
        Assert.Equal(accustomed, DayFixture.Stage.PlayingAccustomed);
    }

    /// <summary>
    /// Closing day 0 leads to day 1, still too early to be accustomed; closing day 1 leads to day
    /// 2, where it begins.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(6, 7, true)]
    public void Closing_a_day_saves_the_next_one_from_its_first_order_with_the_days_unlocks(int day, int next, bool accustomed)
    {
        using var fixture = new DayFixture(Days);
        DayFixture.Stage.CurrentDateData.currentDate = day;
        fixture.Build();
        DayFixture.Stage.FinishedVisitorOrder();
        // Unlocked before the day is closed, so that after the restart it must be reported as
        // newly unlocked, and alone.
        ToppingSystem.Instance!.Unlock(ToppingType.Shrimp);
        DayFixture.Stage.OnClearDate();
        Assert.Equal((next, 0), (Saved()!.currentDate, Saved()!.stageIndex));
        Assert.Equal(accustomed, DayFixture.Stage.PlayingAccustomed);

        fixture.Restart();
        Assert.Equal(next, DayFixture.Stage.CurrentDateData.currentDate);
        Assert.True(ToppingSystem.Instance!.CheckUnlockedToppingsJustBefore(out var fresh));
        Assert.Equal([ToppingType.Shrimp], fresh);
    }

    static int LevelManagerCount() => Dravon.LevelManager.Instance!.CurrentLevel;
}
