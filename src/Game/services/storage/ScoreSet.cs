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

    /// <summary>Mean score of the clears; 0 while there is none.</summary>
    public double AverageScore => clearCount == 0 ? 0d : (double)totalScore / clearCount;
}
