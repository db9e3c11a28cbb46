namespace Kestrix;

/// <summary>
/// The device's vibrator. The desktop has none, so every impulse is one log line, and nothing else
/// happens.
/// </summary>
public static class AndroidHapticFeedback
{
    public const string LogPrefix = "Haptics: ";

    public static void Vibrate(long milliseconds) => Note(milliseconds + " ms");

    public static void Vibrate(long[] pattern, int repeat) => Note("pattern of " + pattern.Length + " steps, repeat " + repeat);

    public static void Vibrate() => Note("device default");

    static void Note(string what) => Debug.Log(LogPrefix + what);
}
