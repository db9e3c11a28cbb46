namespace Platform.Desktop;

/// <summary>
/// Which placements have an advertisement loaded: every one by default, except those switched
/// off, and one that was shown waits out its cool-down (none by default). Time is the unscaled
/// clock, so readiness holds still within a frame.
/// </summary>
public sealed class AdReadiness
{
    readonly HashSet<string> notReady = new();
    readonly Dictionary<string, float> readyAgainAt = new();

    /// <summary>Seconds a placement stays not ready after a show.</summary>
    public float CoolDownSeconds { get; set; }

    public void SetReady(string placement, bool ready)
    {
        if (ready) notReady.Remove(placement);
        else notReady.Add(placement);
    }

    public bool IsReady(string placement) =>
        !notReady.Contains(placement)
        && (!readyAgainAt.TryGetValue(placement, out float at) || Time.unscaledTime >= at);

    public void NoteShown(string placement)
    {
        if (CoolDownSeconds > 0f) readyAgainAt[placement] = Time.unscaledTime + CoolDownSeconds;
    }
}
