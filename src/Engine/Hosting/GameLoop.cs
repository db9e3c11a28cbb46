namespace Engine;

/// <summary>
/// One frame of the engine. The backend (window or headless host) calls <see cref="RunFrame"/>
/// and then renders.
/// </summary>
public static class GameLoop
{
    /// <summary>
    /// The frame, top to bottom: 1 time, 2 input, 3 UI pointer events, 4 Start, 5 physics and
    /// contact callbacks, 6 Update, 7 routines, 8 tweens, 9 LateUpdate and particles, 10 animators,
    /// 11 end of frame (OnDestroy calls, then a pending scene load), 12 background saves that failed said.
    /// </summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        Input.Sample();
        UI.EventSystem.Dispatch();
        Lifecycle.RunStarts();
        Physics.RunFrame();
        Lifecycle.RunUpdates();
        Routines.Run();
        TweenRunner.Update(Time.deltaTime, Time.unscaledDeltaTime);
        Lifecycle.RunLateUpdates();
        ParticleSystem.StepAll(Time.deltaTime);
        Animators.Advance(Time.deltaTime);
        Lifecycle.FlushDestroyed();
        SceneManager.ProcessPendingLoads();
        SavedFiles.ReportFailures();
    }
}
