namespace Kestrix;

/// <summary>
/// The device's vibrator. The desktop has none, so every impulse is one log line, and nothing else
/// happens. An impulse's line is made once per length, so impulses in the middle of play (a tap, a
/// kernel popping) log without allocating.
/// </summary>
public static class AndroidHapticFeedback
{
    public const string LogPrefix = "Haptics: ";

    static readonly Dictionary<long, string> impulseLines = new();

    public static void Vibrate(long milliseconds)
    {
        if (!impulseLines.TryGetValue(milliseconds, out var line)) impulseLines[milliseconds] = line = LogPrefix + milliseconds + " ms";
        Debug.Log(line);
    }

    public static void Vibrate(long[] pattern, int repeat) => Note("pattern of " + pattern.Length + " steps, repeat " + repeat);

    public static void Vibrate() => Note("device default");

    static void Note(string what) => Debug.Log(LogPrefix + what);
}
