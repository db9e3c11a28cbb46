namespace Engine;

/// <summary>
/// A scene loading in the background. Progress climbs by <see cref="ProgressPerFrame"/> at the end
/// of each frame to 0.9 (three frames), holds there while <see cref="allowSceneActivation"/> is false,
/// then the scene's builder runs at the end of that frame and the operation is done.
/// </summary>
public sealed class AsyncOperation
{
    public const float ProgressPerFrame = 0.3f;
    public const float HeldProgress = 0.9f;

    internal AsyncOperation(string sceneName, LoadSceneMode mode, bool background)
    {
        SceneName = sceneName;
        Mode = mode;
        Background = background;
    }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    internal string SceneName { get; }
    internal LoadSceneMode Mode { get; }
    internal bool Background { get; }

    /// <summary>One end-of-frame tick; true when the scene should be built now.</summary>
    internal bool ReadyToActivate()
    {
        if (!Background) return true;
        if (progress < HeldProgress) progress = MathF.Min(HeldProgress, progress + ProgressPerFrame);
        return progress >= HeldProgress && allowSceneActivation;
    }
}
