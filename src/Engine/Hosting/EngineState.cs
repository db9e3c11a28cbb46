namespace Engine;

/// <summary>Puts every engine static back to its start-up state; each subsystem with static state adds its reset here.</summary>
internal static class EngineState
{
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
        TweenRunner.Reset();
        Animators.Reset();
        NativePlatform.Reset();
        UI.UIState.Reset();
        Physics.Reset();
        Physics2D.Reset();
        RenderRegistry.Reset();
    }
}
