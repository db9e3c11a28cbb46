namespace Engine;

/// <summary>
/// Puts every engine static back to its start-up state; each subsystem with static state adds its
/// reset here. The game's own assemblies, which the engine does not know, add theirs with
/// <see cref="AddReset"/>; they run after the engine's, in the order added.
/// </summary>
public static class EngineState
{
    static readonly List<Action> added = new();

    /// <summary>Runs <paramref name="reset"/> at every reset from now on; adding the same one again changes nothing.</summary>
    public static void AddReset(Action reset)
    {
        if (!added.Contains(reset)) added.Add(reset);
    }

    internal static void Reset()
    {
        Lifecycle.Reset();
        Routines.Reset();
        Time.Reset();
        Screen.Reset();
        Application.Reset();
        Input.Reset();
        Resources.Reset();
        SceneManager.Reset();
        Prefs.Reload();
        SavedFiles.Reset();
        AudioSource.Reset();
        AudioListener.Reset();
        TweenRunner.Reset();
        Animators.Reset();
        NativePlatform.Reset();
        UI.UIState.Reset();
        Physics.Reset();
        Physics2D.Reset();
        RenderRegistry.Reset();
        foreach (var reset in added) reset();
    }
}
