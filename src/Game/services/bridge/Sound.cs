namespace Pelbo.Extend;

/// <summary>
/// Silences the game while a rewarded advertisement plays. Only sources that were sounding are
/// muted and remembered, so the player's own sound switch survives; a later mute while some are
/// still remembered adds to them, so overlapping requests unmute everything in the end.
/// </summary>
public static class Sound
{
    static readonly List<AudioSource> audioSources = new();

    public static void MuteAll()
    {
        foreach (var source in Object.FindObjectsOfType<AudioSource>())
        {
            if (source.mute) continue;
            source.mute = true;
            audioSources.Add(source);
        }
    }

    public static void UnMuteAll()
    {
        foreach (var source in audioSources)
            if (source) source.mute = false;
        audioSources.Clear();
    }
}
