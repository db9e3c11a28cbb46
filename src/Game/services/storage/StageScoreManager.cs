using System.Globalization;
using Kestrix.User;

namespace Kestrix;

/// <summary>
/// A score book: one <see cref="ScoreSet"/> per stage, in key-value files of a hundred stages
/// each ("{name}.{name}.Til0", "{name}.{name}.Til100", ...), and a meta file "{name}.MetaData"
/// with the last played, last cleared and highest cleared stage. A stage is opened with
/// <see cref="StartStage"/> and closed with <see cref="Success"/> or <see cref="Fail"/>; until
/// it is closed its record says the start was counted, so the close does not count the play twice.
/// </summary>
public sealed class StageScoreManager
{
    public const string DefaultKey = "Normal";
    public const string DataSuffix = ".Data";
    const string MetaDataSuffix = ".MetaData";
    const string StoreInfix = ".Til";
    const int StagesPerStore = 100;
    const string LastPlayStageKey = "LastPlayStageID";
    const string LastClearStageKey = "LastClearStageID";
    const string MaxClearStageKey = "MaxClearStageID";

    static StageScoreManager? shared;

    readonly string name;
    readonly Func<long, long, bool> isBetterScore;
    readonly KeyValueStoreRepository kvsRepository;
    readonly KeyValueStore metaDataStore;

    /// <param name="isBetterScore">Given the best so far and a new score, whether the new one is better.</param>
    public StageScoreManager(string name, Func<long, long, bool> isBetterScore, KeyValueStoreRepository kvsRepository)
    {
        this.name = name;
        this.isBetterScore = isBetterScore;
        this.kvsRepository = kvsRepository;
        metaDataStore = kvsRepository.Get(name + MetaDataSuffix);
    }

    /// <summary>The shared book "Normal", higher scores better.</summary>
    public static StageScoreManager Default => shared ??= new StageScoreManager(DefaultKey, HigherIsBetter, KeyValueStoreRepository.Default);

    public bool CoorperateWithUserDataManager { get; set; } = true;

    /// <summary>Kept for the analytics side, which reads nothing from a book yet.</summary>
    public bool CoorperateWithAnalyticsManager { get; set; } = true;

    public int LastPlayStageID
    {
        get => metaDataStore.GetInt(LastPlayStageKey, 0);
        set => metaDataStore.Set(LastPlayStageKey, value);
    }

    public int LastClearStageID
    {
        get => metaDataStore.GetInt(LastClearStageKey, 0);
        set => metaDataStore.Set(LastClearStageKey, value);
    }

    public int MaxClearStageID
    {
        get => metaDataStore.GetInt(MaxClearStageKey, 0);
        set => metaDataStore.Set(MaxClearStageKey, value);
    }

    public static bool HigherIsBetter(long best, long score) => score > best;

    public static bool LowerIsBetter(long best, long score) => score < best;

    /// <summary>The file key of the store that holds the stage.</summary>
    public string GetFileKey(int stage) => name + "." + name + StoreInfix + (stage / StagesPerStore * StagesPerStore).ToString(CultureInfo.InvariantCulture);

    public string GetStageName(int stage) => string.Format(CultureInfo.InvariantCulture, "{0}:{1:000000}", name, stage);

    public void StartStage(int stage)
    {
        KeyValueStore store = StoreOf(stage);
        ScoreSet? record = Read(store, stage);
        if (record != null) record.playCount++;
        else record = new ScoreSet { playCount = 1 };
        record.isStartStageCalled = true;
        store.Set(StageKey(stage), record);
        LastPlayStageID = stage;
    }

    /// <summary>Counts a clear with its score; true when it beats the stage's best (never for a first record).</summary>
    public bool Success(int stage, long score, int continueCount)
    {
        KeyValueStore store = StoreOf(stage);
        ScoreSet? read = Read(store, stage);
        bool better = false;
        ScoreSet record;
        if (read != null)
        {
            record = read;
            record.clearCount++;
            record.lastScore = score;
            record.totalScore += score;
            record.totalContinueCount += continueCount;
            record.lastContinueCount = continueCount;
            if (!record.isStartStageCalled) record.playCount++;
            record.isStartStageCalled = false;
            better = isBetterScore(record.bestScore, score);
            if (better) record.bestScore = score;
        }
        else
        {
            record = new ScoreSet
            {
                playCount = 1,
                clearCount = 1,
                lastScore = score,
                totalScore = score,
                bestScore = score,
                lastContinueCount = continueCount,
                totalContinueCount = continueCount,
            };
        }
        store.Set(StageKey(stage), record);
        metaDataStore.SetMultiKeysScope(() =>
        {
            LastPlayStageID = stage;
            LastClearStageID = stage;
            if (MaxClearStageID < stage) MaxClearStageID = stage;
        });
        if (CoorperateWithUserDataManager) UserDataManager.Instance.IncrementContinueCount(continueCount);
        return better;
    }

    public void Fail(int stage)
    {
        KeyValueStore store = StoreOf(stage);
        ScoreSet? record = Read(store, stage);
        if (record == null) record = new ScoreSet { playCount = 1 };
        else if (!record.isStartStageCalled) record.playCount++;
        record.isStartStageCalled = false;
        store.Set(StageKey(stage), record);
        LastPlayStageID = stage;
        if (CoorperateWithUserDataManager) UserDataManager.Instance.IncrementGamePlayCount(1);
    }

    public bool HasScoreSet(int stage) => StoreOf(stage).HasKey(StageKey(stage));

    public ScoreSet? GetScoreSet(int stage) => Read(StoreOf(stage), stage);

    public long GetBestScore(int stage, long defaultValue) => GetScoreSet(stage) is { } score ? score.bestScore : defaultValue;

    public void SaveStageData<T>(int stage, T record) where T : notnull => StoreOf(stage).Set(DataKey(stage), record);

    public T? LoadStageData<T>(int stage) => StoreOf(stage).Get<T>(DataKey(stage));

    public bool DeleteStageData(int stage) => StoreOf(stage).Remove(DataKey(stage));

    internal static void Forget() => shared = null;

    KeyValueStore StoreOf(int stage) => kvsRepository.Get(GetFileKey(stage));

    // A record that does not read counts as none, so the stage starts over instead of stopping the game.
    static ScoreSet? Read(KeyValueStore store, int stage)
    {
        try
        {
            var record = store.Get<ScoreSet>(StageKey(stage));
            if (record != null) record.BringIntoRange();
            return record;
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning($"Score of stage {stage} in {store.Key} does not read ({e.Message}); it starts over.");
            return null;
        }
    }

    static string StageKey(int stage) => stage.ToString(CultureInfo.InvariantCulture);

    static string DataKey(int stage) => StageKey(stage) + DataSuffix;
}
