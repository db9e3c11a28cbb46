namespace Engine;

/// <summary>
/// One frame of the engine. The backend (window or headless host) calls <see cref="RunFrame"/>
/// and then renders.
/// </summary>
public static class GameLoop
{
    /// <summary>
    /// The frame, top to bottom: 1 time, 2 input, 3 UI pointer events, 4 Start, 5 physics and
    /// contact callbacks, 6 Update, 7 routines, 8 tweens, 9 LateUpdate and particles, 10 animators, 11 end of
    /// frame (OnDestroy calls, then a pending scene load). Each subsystem adds its one call at its step.
    /// </summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        Input.Sample();
        // 3: UI pointer events.
        Lifecycle.RunStarts();
        // 5: physics, then trigger and collision callbacks.
        Lifecycle.RunUpdates();
        Routines.Run();
        // 8: tweens.
        Lifecycle.RunLateUpdates();
        ParticleSystem.StepAll(Time.deltaTime);
        // 10: animators.
        Lifecycle.FlushDestroyed();
        SceneManager.ProcessPendingLoads();
    }
}
