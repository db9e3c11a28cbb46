/*
 * Tests how the score grows, shrinks, is saved and is shown. ScoreFixture.Make stores the starting
 * numbers and builds the manager; a test then usually calls Init to load them, acts, and compares
 * the manager's values with the label texts, the pop-ups and the stored values. Stored and current
 * values are checked apart, because changes reach storage only through a save or a reset.
 */
using Dravon;
using Game.Tests.Framework.UI;
using static Game.Tests.Framework.Score.ScoreFixture;

namespace Game.Tests.Framework.Score;

public sealed class ScoreManagerTests
{
    [Theory]
    [InlineData(5, 3, 8)]
    [InlineData(999999990, 100, ScoreManager.MaxScore)]
    [InlineData(0, ScoreManager.MaxScore, ScoreManager.MaxScore)]
    [InlineData(ScoreManager.MaxScore, int.MaxValue, ScoreManager.MaxScore)]
    public void An_increase_stops_at_the_top_score(int stored, int increase, int expected)
    {
        using var host = WidgetFixture.Host();
        var score = Make(stored);
        score.Init();
        score.Increase(increase);
        // AdditionalScore keeps the full amount asked for even when the score is cut off at the
        // top. In the last row the plain sum would not fit in an int, yet the result must still be
        // MaxScore and not a wrapped negative.
        Assert.Equal((expected, increase), (score.CurrentScore, score.AdditionalScore));
        Assert.Equal(expected.ToString(), ScoreLabel(score).text);
    }

    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(5, 2, 3)]
    [InlineData(0, 1, 0)]
    public void A_decrease_stops_at_zero_and_keeps_the_last_increase(int stored, int decrease, int expected)
    {
        using var host = WidgetFixture.Host();
        var score = Make();
        score.Init();
        // The starting amount comes in as an increase and not from storage, so that
        // AdditionalScore has a value to keep: 3 less 5 leaves a score of 0 and a last increase of
        // 3.
        score.Increase(stored);
        score.Decrease(decrease);
        Assert.Equal((expected, stored), (score.CurrentScore, score.AdditionalScore));
        Assert.Equal(expected.ToString(), ScoreLabel(score).text);
    }

    // The best is stored only when beaten, the run's score always, as 0; the label keeps the loaded best until the next load.
    [Theory]
    [InlineData(120, 100, 120)]
    [InlineData(80, 100, 100)]
    [InlineData(100, 100, 100)]
    public void A_reset_stores_a_beaten_best_and_a_score_of_zero(int run, int best, int storedBest)
    {
        using var host = WidgetFixture.Host();
        var score = Make(storedBest: best);
        score.Init();
        // The stored score is 0 here, so after this increase the current score equals the run.
        score.Increase(run);
        score.ResetCurrentScore();
        Assert.Equal((storedBest, 0, 0), (Stored(ScoreManager.BestScoreKey), Stored(ScoreManager.Key), score.CurrentScore));
        Assert.Equal((best, "最高分 " + best), (score.CurrentBestScore, BestLabel(score).text));

        // A fresh load brings the label up to date: in the first row it goes from 100 to the
        // stored 120.
        score.Init();
        Assert.Equal("最高分 " + storedBest, BestLabel(score).text);
    }

    [Fact]
    public void Loading_reads_the_stored_score_and_best_and_forgets_the_last_increase()
    {
        using var host = WidgetFixture.Host();
        var score = Make(storedScore: 42, storedBest: 77);
        // Called before Init to leave traces that loading must wipe: the score has to read 42, not
        // 47, and the last increase 0, not 5.
        score.Increase(5);
        score.Init();
        Assert.Equal((42, 77, 0), (score.CurrentScore, score.CurrentBestScore, score.AdditionalScore));
        Assert.Equal("42", ScoreLabel(score).text);
    }

    [Fact]
    public void Increases_and_decreases_store_nothing_until_saved()
    {
        using var host = WidgetFixture.Host();
        var score = Make(storedScore: 10);
        score.Init();
        score.Increase(5);
        score.Decrease(1);
        // The current score is already 10 + 5 - 1 = 14 while storage still holds the old 10.
        Assert.Equal(10, Stored(ScoreManager.Key));
        score.SaveCurrentScore();
        Assert.Equal(14, Stored(ScoreManager.Key));
    }

    [Fact]
    public void Without_a_best_observer_loading_tells_only_the_score()
    {
        using var host = WidgetFixture.Host();
        // The best observer stays null, so Init has to pass it by and still update the score
        // label.
        var score = Make(storedScore: 9, withBest: false);
        score.Init();
        Assert.Equal("9", ScoreLabel(score).text);
    }

    // An increase of 0 changes the label but shows no pop-up; a message goes over the amount.
    [Theory]
    [InlineData(10, null, "+10")]
    [InlineData(10, "", "+10")]
    [InlineData(50, "NICE", "NICE\n+50")]
    [InlineData(0, "NICE", null)]
    public void An_increase_at_a_place_pops_up_its_amount_there(int increase, string? message, string? popUp)
    {
        using var host = WidgetFixture.Host();
        var score = Make();
        score.Init();
        score.Increase(increase, Vector3.Zero, message);
        Assert.Equal(increase.ToString(), ScoreLabel(score).text);
        // Null and empty messages give the same text, the bare amount. The last row expects an
        // empty list, as an increase of 0 shows nothing even with a message.
        Assert.Equal(popUp == null ? [] : [popUp], PopUps(score));
    }

    // A value pop-up holds 0.75 s (45 frames) and shrinks away over 0.2 s; a message one holds 1 s and shrinks over 0.1 s.
    [Theory]
    [InlineData(false, 50, 70)]
    [InlineData(true, 62, 75)]
    public void A_pop_up_goes_back_to_the_pool_once_it_has_shrunk_away(bool withMessage, int shownAt, int goneBy)
    {
        using var host = WidgetFixture.Host();
        var score = Make();
        score.Init();
        // Notify is given a place but no amount, so the increase has to come first. An increase
        // without a place shows no pop-up itself, which is why exactly one is expected below.
        score.Increase(10);
        var observer = (ScoreObserver)score.scoreObserver!;
        if (withMessage) observer.ShowAddValue("NICE", Vector3.Zero);
        else observer.Notify(Vector3.Zero);
        // A value pop-up is gone after 0.95 s, 57 frames, so it still shows at 50 and not at 70.
        // One with a message lasts 1.1 s, 66 frames, so it is seen at 62 and gone by 75. Both
        // first checks fall within the shrinking.
        host.Step(shownAt);
        Assert.Single(PopUps(score));
        host.Step(goneBy - shownAt);
        Assert.Empty(PopUps(score));

        score.Increase(10, Vector3.Zero, null);
        Assert.Single(PopUps(score));
        // Inactive children are counted too, so a single text means the second pop-up took the
        // returned object and the pool did not grow.
        Assert.Single(observer.addScoreTextSpawner!.transform.GetComponentsInChildren<Engine.UI.Text>(true));
    }

    [Fact]
    public void The_labels_are_made_on_their_screens_from_the_templates()
    {
        using var host = WidgetFixture.Host();
        var score = Make();
        // The fixture never sets scoreObserver, and Init has not been called, so the manager must
        // have it ready from waking.
        var observer = (ScoreObserver)score.scoreObserver!;
        var switcher = PanelSwitcher.Instance!;
        Assert.Equal(switcher.GetPanel(PanelType.Game)!.transform, observer.scoreText!.transform.parent);
        Assert.Equal(switcher.GetPanel(PanelType.Game)!.transform, observer.addScoreTextSpawner!.transform.parent);
        Assert.Equal(switcher.GetPanel(PanelType.Title)!.transform, ((BestScoreObserver)score.bestScoreObserver!).scoreText!.transform.parent);
        Assert.Equal(new Vector3(0f, -275f, 0f), observer.scoreText.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition3D);
        Assert.Equal(Pizza.GameStructure.Observers, observer.transform.parent);
    }
}
