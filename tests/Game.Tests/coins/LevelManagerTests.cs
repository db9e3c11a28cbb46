/*
 * Checks the served count kept by LevelManager: how it grows, where it stops and when it is
 * stored. Each test works on a WalletRun, whose Restart and Reload build the scene again, so a
 * value read afterwards must come from the saved data. For that reason WalletRun.Levels is asked
 * anew each time and not held in a local.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Coins;

public sealed class LevelManagerTests
{
    /// <summary>
    /// The count stops at 998: three more from 997 still give 998, and one more from 998 changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 3, 3)]
    [InlineData(996, 1, 997)]
    [InlineData(997, 1, 998)]
    [InlineData(997, 3, 998)]
    [InlineData(998, 1, 998)]
    public void The_served_count_grows_to_998_and_reads_back_after_a_restart(int start, int served, int expected)
    {
        using var run = new WalletRun();
        WalletRun.Levels.CurrentLevel = start;
        // ResistLevel stores the start value; without it the restart would bring back the earlier
        // count.
        WalletRun.Levels.ResistLevel();
        run.Restart();
        for (int i = 0; i < served; i++) WalletRun.Levels.Increase();

        run.Restart();

        Assert.Equal(expected, WalletRun.Levels.CurrentLevel);
        Assert.Equal((expected + 1, Math.Min(expected + 1, 999)), (WalletRun.Levels.NextLevel, WalletRun.Levels.CurrentAddScore));
    }

    [Fact]
    public void A_set_level_is_not_stored_until_registered()
    {
        using var run = new WalletRun();
        WalletRun.Levels.CurrentLevel = 7;
        run.Restart();
        Assert.Equal(0, WalletRun.Levels.CurrentLevel);
    }

    [Fact]
    public void Changing_the_level_stores_it_and_the_reloaded_scene_reads_it()
    {
        using var run = new WalletRun();
        new GameObject("GameManager").AddComponent<RetryProbe>();

        WalletRun.Levels.ChangeLevel(42);
        Assert.Equal(1, RetryProbe.Retries);
        run.Reload();

        Assert.Equal(42, WalletRun.Levels.CurrentLevel);
    }

    /// <summary>A game manager whose retry only counts, so the test reloads by itself.</summary>
    sealed class RetryProbe : GameManager
    {
        /// <summary>
        /// Static, so the test can read it without holding the component; OnCreated sets it to zero
        /// for each new probe.
        /// </summary>
        public static int Retries;

        public override void OnCreated()
        {
            base.OnCreated();
            Retries = 0;
        }

        public override void Retry() => Retries++;
    }
}
