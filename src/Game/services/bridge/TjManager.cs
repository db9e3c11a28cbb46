namespace Pelbo;

/// <summary>Analytics events and level starts, finishes and failures, sent to the platform.</summary>
public sealed class TjManager : BridgeSingleton<TjManager, TjBase>
{
    public void TJCustomEvent(string eventId) => mInterface.TJCustomEvent(eventId);

    public void TJCustomEvent(string eventId, string label) => mInterface.TJCustomEvent(eventId, label);

    public void StartLevel(string level) => mInterface.StartLevel(level);

    public void FinishLevel(string level, string score) => mInterface.FinishLevel(level, score);

    public void FailLevel(string level, string score) => mInterface.FailLevel(level, score);
}
