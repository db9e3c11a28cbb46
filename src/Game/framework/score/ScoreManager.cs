using Kestrix;

namespace Dravon;

/// <summary>
/// The run's score and the best score, kept in the encrypted preference store only when the run is
/// reset or saved. Every change tells the score observer (its label and the pop-ups where points were
/// won); loading also tells the best-score observer when there is one. It hangs under the Managers root.
/// </summary>
public class ScoreManager : SingletonComponent<ScoreManager>
{
    public const string Key = "CurrentScore";
    public const string BestScoreKey = "BestScore";
    public const int MaxScore = 999999999;

    public Pizza.Observer? scoreObserver;
    public Pizza.Observer? bestScoreObserver;

    public int CurrentScore { get; private set; }

    /// <summary>The best score as last loaded; a reset stores a new best but leaves this until the next load.</summary>
    public int CurrentBestScore { get; private set; }

    /// <summary>The amount of the last increase.</summary>
    public int AdditionalScore { get; private set; }

    public bool IsBestScore { get; set; }

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Manager);
        InitObserver();
    }

    /// <summary>Without an authored score observer, one is made under the Observers root.</summary>
    public void InitObserver()
    {
        if (scoreObserver) return;
        var observer = new GameObject("ScoreObserver");
        observer.transform.SetParent(Pizza.GameStructure.Observers, true);
        scoreObserver = observer.AddComponent<ScoreObserver>();
    }

    public void Init()
    {
        CurrentScore = IOUtility.EncryptedPrefs.LoadEncryptedInt(Key, 0);
        CurrentBestScore = IOUtility.EncryptedPrefs.LoadEncryptedInt(BestScoreKey, 0);
        AdditionalScore = 0;
        UpdateScore();
        if (bestScoreObserver) bestScoreObserver.Notify();
    }

    public void Increase(int value)
    {
        Add(value);
        UpdateScore();
    }

    public void Increase(int value, Vector3 worldPos, string? message)
    {
        Add(value);
        UpdateScore(worldPos, message);
    }

    /// <summary>Never below 0; the last increase's amount stays.</summary>
    public void Decrease(int value)
    {
        CurrentScore = Math.Max(CurrentScore - value, 0);
        UpdateScore();
    }

    /// <summary>Stores a beaten best, then starts the run again from 0 and stores that.</summary>
    public void ResetCurrentScore()
    {
        if (CurrentScore > CurrentBestScore) IOUtility.EncryptedPrefs.SetEncryptedInt(BestScoreKey, CurrentScore);
        CurrentScore = 0;
        SaveCurrentScore();
    }

    public void SaveCurrentScore() => IOUtility.EncryptedPrefs.SaveEncryptedInt(Key, CurrentScore);

    public void UpdateScore()
    {
        if (scoreObserver) scoreObserver.Notify();
    }

    public void UpdateScore(Vector3 worldPos, string? message)
    {
        if (scoreObserver) scoreObserver.Notify(worldPos, message);
    }

    // Summed wide, so a sum past the top lands on the top instead of wrapping round.
    void Add(int value)
    {
        AdditionalScore = value;
        CurrentScore = (int)Math.Min((long)CurrentScore + value, MaxScore);
    }
}
