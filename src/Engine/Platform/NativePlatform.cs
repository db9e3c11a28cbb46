namespace Engine;

/// <summary>
/// The entry point of the phone platform: the app installs the current activity at start-up and
/// the game's bridge reads it. None is installed until then.
/// </summary>
public static class NativePlatform
{
    public static INativeActivity? currentActivity { get; private set; }

    public static void Install(INativeActivity? activity) => currentActivity = activity;

    internal static void Reset() => currentActivity = null;
}
