/*
 * Builds a new book on each call; its name picks the save files, so books of one name share
 * records.
 */
namespace Kestrix;

/// <summary>Further score books on the shared repository.</summary>
public static class StageScoreManagers
{
    /// <summary>
    /// After a first clear of 100, 90 becomes the best and another 100 does not.
    /// </summary>
    public static StageScoreManager CreateLowerIsBetter(string name) =>
        new(name, StageScoreManager.LowerIsBetter, KeyValueStoreRepository.Default);

    public static StageScoreManager CreateForHardMode() =>
        new("Hard", StageScoreManager.HigherIsBetter, KeyValueStoreRepository.Default);

    public static StageScoreManager CreateForEasyMode() =>
        new("Easy", StageScoreManager.HigherIsBetter, KeyValueStoreRepository.Default);

    /// <summary>
    /// Same file keys as the default book, but closing a stage here leaves the profile's play and
    /// continue counts alone.
    /// </summary>
    public static StageScoreManager CreateForNoCoorperation() =>
        new(StageScoreManager.DefaultKey, StageScoreManager.HigherIsBetter, KeyValueStoreRepository.Default)
        {
            CoorperateWithUserDataManager = false,
            CoorperateWithAnalyticsManager = false,
        };
}
