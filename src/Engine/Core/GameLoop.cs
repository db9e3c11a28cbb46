namespace Engine;

/// <summary>
/// One frame of the engine. The backend (window or headless host) calls <see cref="RunFrame"/>
/// and then renders.
/// </summary>
public static class GameLoop
{
    /// <summary>
    /// The frame, in order: 1 time, 2 input, 3 UI pointer events, 4 Start, 5 physics and contact
    /// callbacks, 6 Update, 7 routines, 8 tweens, 9 LateUpdate, 10 animators, 11 end of frame
    /// (OnDestroy calls, then a pending scene load).
    /// </summary>
    public static void RunFrame(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        Input.Sample();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Run();
        Lifecycle.RunLateUpdates();
        Lifecycle.FlushDestroyed();
        SceneManager.ProcessPendingLoads();
    }
}
