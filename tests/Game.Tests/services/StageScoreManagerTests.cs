/*
 * Tests the stage score books: how StartStage, Success and Fail change a stage's record, which
 * file it goes to, and what is remembered about the last and highest stages. Each test opens its
 * own ServicesRun, which exposes the stored files and logs. Where a test calls Restart, the later
 * assertions check what was saved and not what was left in memory. Expected records are written as
 * one line of text produced by Describe.
 */
using System.IO;
using Kestrix;
using Kestrix.User;

namespace Game.Tests.Services;

public class StageScoreManagerTests
{
    /// <summary>
    /// Looked up at each use, so code after a Restart does not hold on to a manager from before it.
    /// </summary>
    static StageScoreManager Book => StageScoreManager.Default;

    /// <summary>The score record of a stage as its file holds it.</summary>
    static ScoreSet StoredScore(ServicesRun run, string file, int stage)
    {
        // A store file keeps keys and values in two parallel lists, and each score is itself JSON
        // text inside a value, hence the second parse. A stage without an entry gives index -1 and
        // fails the test.
        var stored = JsonRecord.FromJson<KeyValueStoreTests.StoreFile>(run.StoredText(file));
        return JsonRecord.FromJson<ScoreSet>(stored.values[stored.keys.IndexOf(stage.ToString())]);
    }

    /// <summary>
    /// Puts the whole record in one string, so a single comparison covers it and a failure shows
    /// every number. Pairs read score/continues.
    /// </summary>
    static string Describe(ScoreSet s) =>
        $"play {s.playCount} clear {s.clearCount} last {s.lastScore}/{s.lastContinueCount} total {s.totalScore}/{s.totalContinueCount} best {s.bestScore} started {s.isStartStageCalled}";

    /// <summary>
    /// The number is rounded down to a hundred: 199 goes to Til100 and 250 to Til200.
    /// </summary>
    [Theory]
    [InlineData(0, "Normal.Normal.Til0")]
    [InlineData(99, "Normal.Normal.Til0")]
    [InlineData(100, "Normal.Normal.Til100")]
    [InlineData(150, "Normal.Normal.Til100")]
    [InlineData(199, "Normal.Normal.Til100")]
    [InlineData(250, "Normal.Normal.Til200")]
    [InlineData(1000, "Normal.Normal.Til1000")]
    public void Stages_are_filed_by_hundreds_beside_one_meta_file(int stage, string file)
    {
        using var run = new ServicesRun();
        Book.StartStage(stage);

        Assert.Equal(file, Book.GetFileKey(stage));
        Assert.Equal(new SortedSet<string> { "Normal.MetaData", file },
            new SortedSet<string>(run.StoredFiles(), StringComparer.Ordinal));
        Assert.Equal("play 1 clear 0 last 0/0 total 0/0 best 0 started True", Describe(StoredScore(run, file, stage)));
    }

    [Fact]
    public void A_started_and_won_stage_is_counted_once_and_its_meta_ids_follow()
    {
        using var run = new ServicesRun();
        Book.StartStage(5);
        Assert.True(Book.Success(5, 3, 0));

        Assert.Equal("play 1 clear 1 last 3/0 total 3/0 best 3 started False", Describe(StoredScore(run, "Normal.Normal.Til0", 5)));
        var meta = JsonRecord.FromJson<KeyValueStoreTests.StoreFile>(run.StoredText("Normal.MetaData"));
        Assert.Equal(["LastPlayStageID", "LastClearStageID", "MaxClearStageID"], meta.keys);
        Assert.Equal(["5", "5", "5"], meta.values);

        // The score 2 does not beat 3, so the answer is false, but the win still counts. With no
        // start before it, it adds its own play, and the average is (3 + 2) / 2 = 2.5.
        Assert.False(Book.Success(5, 2, 0));
        Assert.Equal("play 2 clear 2 last 2/0 total 5/0 best 3 started False", Describe(Book.GetScoreSet(5)!));
        Assert.Equal(2.5, Book.GetScoreSet(5)!.AverageScore);
    }

    /// <summary>
    /// A start counts a play and leaves the stage open; a win or failure closes it, and counts a
    /// play itself only if the stage was not open. Start, fail, fail gives 1 + 0 + 1 = 2 plays. The
    /// actions run inside the test, after its ServicesRun exists.
    /// </summary>
    public static TheoryData<string, Action, string> Sequences => new()
    {
        { "start twice, then win", () => { Book.StartStage(8); Book.StartStage(8); Book.Success(8, 1, 0); }, "play 2 clear 1 last 1/0 total 1/0 best 1 started False" },
        { "win without a start", () => Book.Success(8, 2, 1), "play 1 clear 1 last 2/1 total 2/1 best 2 started False" },
        { "start, fail", () => { Book.StartStage(8); Book.Fail(8); }, "play 1 clear 0 last 0/0 total 0/0 best 0 started False" },
        { "fail without a start", () => Book.Fail(8), "play 1 clear 0 last 0/0 total 0/0 best 0 started False" },
        { "start, fail, fail again", () => { Book.StartStage(8); Book.Fail(8); Book.Fail(8); }, "play 2 clear 0 last 0/0 total 0/0 best 0 started False" },
        { "start, fail, start, win", () => { Book.StartStage(8); Book.Fail(8); Book.StartStage(8); Book.Success(8, 3, 0); }, "play 2 clear 1 last 3/0 total 3/0 best 3 started False" },
        { "left open", () => { Book.StartStage(8); Book.Success(8, 2, 0); Book.StartStage(8); }, "play 2 clear 1 last 2/0 total 2/0 best 2 started True" },
        { "continues add up", () => { Book.Success(8, 1, 2); Book.Success(8, 2, 3); }, "play 2 clear 2 last 2/3 total 3/5 best 2 started False" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Plays_clears_and_scores_follow_the_stage_calls_and_survive_a_restart(string kind, Action calls, string expected)
    {
        using var run = new ServicesRun();
        calls();
        run.Restart();
        Assert.Equal(expected, Describe(Book.GetScoreSet(8)!));
        // The name only labels the row; the discard makes use of the parameter.
        _ = kind;
    }

    [Fact]
    public void A_stage_never_played_has_no_record_and_answers_defaults()
    {
        using var run = new ServicesRun();
        // Creates the file that stage 4 would share, so the lookups below miss a key and not a
        // whole file.
        Book.StartStage(3);

        Assert.Null(Book.GetScoreSet(4));
        Assert.False(Book.HasScoreSet(4));
        Assert.True(Book.HasScoreSet(3));
        Assert.Equal(-1, Book.GetBestScore(4, -1));
        Assert.Equal((3, 0, 0), (Book.LastPlayStageID, Book.LastClearStageID, Book.MaxClearStageID));
        // Started but never cleared, so the average has to be 0 and not the result of dividing by
        // zero clears.
        Assert.Equal(0d, Book.GetScoreSet(3)!.AverageScore);
    }

    [Fact]
    public void A_score_that_does_not_read_starts_the_stage_over_with_one_warning()
    {
        using var run = new ServicesRun();
        // JSON cut off after a key, so it cannot be parsed.
        KeyValueStore.Get("Normal.Normal.Til0").Set("5", "{\"playCount\":");

        Assert.Null(Book.GetScoreSet(5));
        Book.StartStage(5);
        Assert.Equal("play 1 clear 0 last 0/0 total 0/0 best 0 started True", Describe(Book.GetScoreSet(5)!));
        // Both lines come from the calls made before the record is replaced; the last GetScoreSet
        // reads the fresh one.
        Assert.Equal(2, run.Logs.Count);
        Assert.All(run.Logs, line => Assert.StartsWith("Score of stage 5 in Normal.Normal.Til0 does not read", line));
    }

    [Fact]
    public void Highest_cleared_stage_only_grows_while_the_last_ids_follow_every_call()
    {
        using var run = new ServicesRun();
        // Clearing 120 before 7 separates the two ids: the last clear falls to 7 while the highest
        // stays at 120. Starting 9 moves only the last play.
        Book.Success(120, 1, 0);
        Book.Success(7, 1, 0);
        Book.StartStage(9);

        run.Restart();
        Assert.Equal((9, 7, 120), (Book.LastPlayStageID, Book.LastClearStageID, Book.MaxClearStageID));
    }

    /// <summary>
    /// In the first row 3 beats 5 and 8 does not. The first score becomes the best yet answers
    /// false, unlike the default book, where a first score of 3 answers true.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 5, 3, 8 }, new[] { false, true, false }, 3)]
    [InlineData(new long[] { 5, 5 }, new[] { false, false }, 5)]
    public void A_lower_is_better_book_keeps_the_lowest_score_in_its_own_files(long[] scores, bool[] better, long best)
    {
        using var run = new ServicesRun();
        var book = StageScoreManagers.CreateLowerIsBetter("Time");
        var answers = new List<bool>();
        foreach (long score in scores) answers.Add(book.Success(2, score, 0));

        Assert.Equal(better, answers);
        Assert.Equal(best, book.GetBestScore(2, 0));
        Assert.Contains("Time.Time.Til0", run.StoredFiles());
        Assert.False(Book.HasScoreSet(2));
    }

    /// <summary>
    /// For the cooperating book the one Fail counts one game, and the wins add 0 + 2 continues
    /// without adding games. The other book leaves both profile totals at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 0, 0)]
    public void Failures_count_games_and_successes_count_continues_in_the_profile(bool cooperating, int games, int continues)
    {
        using var run = new ServicesRun();
        var book = cooperating ? Book : StageScoreManagers.CreateForNoCoorperation();
        book.StartStage(1);
        book.Fail(1);
        book.Success(2, 3, 0);
        book.Success(3, 3, 2);

        Assert.Equal((games, continues), (UserDataManager.Instance.GetTotalGames(), UserDataManager.Instance.GetTotalContinues()));
    }

    [Fact]
    public void Extra_stage_data_lies_beside_the_score_under_its_own_key()
    {
        using var run = new ServicesRun();
        Book.StartStage(42);
        Book.SaveStageData(42, new KeyValueStoreTests.Record { stars = 2, name = "extra" });

        run.Restart();
        Assert.Equal(2, Book.LoadStageData<KeyValueStoreTests.Record>(42)!.stars);
        Assert.True(KeyValueStore.Get("Normal.Normal.Til0").HasKey("42.Data"));
        // Deletes only the 42.Data entry; the score under the plain key 42 must remain.
        Assert.True(Book.DeleteStageData(42));
        Assert.Null(Book.LoadStageData<KeyValueStoreTests.Record>(42));
        Assert.True(Book.HasScoreSet(42));
    }

    /// <summary>
    /// Six digits is a minimum width, so a seven-digit stage is written in full.
    /// </summary>
    [Theory]
    [InlineData(7, "Normal:000007")]
    [InlineData(0, "Normal:000000")]
    [InlineData(1234567, "Normal:1234567")]
    public void Stage_names_pad_the_number_to_six_digits(int stage, string name)
    {
        using var run = new ServicesRun();
        Assert.Equal(name, Book.GetStageName(stage));
    }

    [Fact]
    public void Other_books_keep_their_names_and_files_apart()
    {
        using var run = new ServicesRun();
        StageScoreManagers.CreateForHardMode().Success(1, 3, 0);
        StageScoreManagers.CreateForEasyMode().Success(1, 1, 0);

        // Asking for a book again reaches the scores saved before, and stage 1 keeps a separate
        // best in each mode.
        Assert.Equal(3, StageScoreManagers.CreateForHardMode().GetBestScore(1, 0));
        Assert.Equal(1, StageScoreManagers.CreateForEasyMode().GetBestScore(1, 0));
        Assert.Equal("Hard:000001", StageScoreManagers.CreateForHardMode().GetStageName(1));
        Assert.Contains("Easy.Easy.Til0", run.StoredFiles());
    }
}
