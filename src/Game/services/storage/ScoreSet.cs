namespace Kestrix;

/// <summary>One stage's saved record in a score book.</summary>
public sealed class ScoreSet
{
    public int playCount;
    public int clearCount;
    public long lastScore;
    public int lastContinueCount;
    public long totalScore;
    public int totalContinueCount;
    public long bestScore;
    public bool isStartStageCalled;

    /// <summary>Brings the counts read from a save to 0 or more; scores may be anything, as the book's rule decides.</summary>
    public void BringIntoRange()
    {
        playCount = SavedRange.NotNegative(nameof(playCount), playCount);
        clearCount = SavedRange.NotNegative(nameof(clearCount), clearCount);
        lastContinueCount = SavedRange.NotNegative(nameof(lastContinueCount), lastContinueCount);
        totalContinueCount = SavedRange.NotNegative(nameof(totalContinueCount), totalContinueCount);
    }

    /// <summary>Mean score of the clears; 0 while there is none.</summary>
    public double AverageScore => clearCount == 0 ? 0d : (double)totalScore / clearCount;
}
