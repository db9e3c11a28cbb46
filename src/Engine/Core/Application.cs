namespace Engine;

/// <summary>The running game: frame rate, where progress is saved, and the request to quit.</summary>
public static class Application
{
    public const int DefaultFrameRate = 60;

    public static int targetFrameRate { get; set; } = DefaultFrameRate;

    public static bool isPlaying => true;

    public static string persistentDataPath => DataDirectory.Path;

    /// <summary>Set by <see cref="Quit"/>; the window or host ends the run when it sees it.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Raised once by <see cref="Quit"/> before the preferences are saved, the background saves finished and the request set.</summary>
    public static event Action? quitting;

    public static void Quit()
    {
        if (quitRequested) return;
        quitting?.Invoke();
        Prefs.Save();
        SavedFiles.Flush();
        quitRequested = true;
    }

    internal static void Reset()
    {
        targetFrameRate = DefaultFrameRate;
        quitRequested = false;
        quitting = null;
    }
}
