using System.Globalization;

namespace Dravon;

/// <summary>Counts events over a stretch of game time and logs their rate per minute.</summary>
public class BpmChecker : SingletonComponent<BpmChecker>
{
    int count;
    float startTime;

    public void Init() => count = 0;

    public void Increase() => count++;

    public void StartMeasure()
    {
        count = 0;
        startTime = Time.time;
    }

    /// <summary>Logs the rate of the events counted since the start; over no game time a rate has no value, so nothing is logged.</summary>
    public void EndMeasure()
    {
        float elapsed = Time.time - startTime;
        if (elapsed <= 0f) return;
        float bpm = 60f / elapsed * count;
        Debug.Log("bpm: " + bpm.ToString(CultureInfo.InvariantCulture) + " time: " + elapsed.ToString(CultureInfo.InvariantCulture));
    }
}
