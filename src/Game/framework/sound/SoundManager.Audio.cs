namespace Dravon;

public sealed partial class SoundManager
{
    /// <summary>One channel: its id (its place in the manager's list), its kind and its source.</summary>
    public sealed class Audio
    {
        public int UniqueId;
        public SoundType Type;
        public AudioSource MyAudio = null!;

        public void Stop() => MyAudio.Stop();
    }
}
