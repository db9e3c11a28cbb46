namespace Engine.RaylibBackend;

/// <summary>
/// Once a frame, makes the device play what the engine's audio sources say: a voice per source,
/// restarted when its play count moves, stopped when the source stops or is switched off, with
/// the source's volume, pitch, loop and mute. Clips are uploaded once each. Without a device it
/// does nothing.
/// </summary>
public sealed class AudioMirror
{
    sealed class Mirrored
    {
        public AudioVoice? Voice;
        public AudioClip? Clip;
        public int PlayCount;
        public int SeenFrame;
    }

    readonly AudioOutput output;
    readonly Dictionary<AudioClip, AudioBuffer?> buffers = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Mirrored> sources = new(ReferenceEqualityComparer.Instance);
    int frame;

    public AudioMirror(AudioOutput output) => this.output = output;

    public void Update()
    {
        if (!output.IsReady) return;
        frame++;
        IReadOnlyList<AudioSource> live = AudioSource.Live;
        for (int i = 0; i < live.Count; i++) Mirror(live[i]);
        foreach (var (source, mirrored) in sources)
        {
            if (mirrored.SeenFrame == frame) continue;
            mirrored.Voice?.Stop();
            sources.Remove(source);
        }
        output.Update();
    }

    void Mirror(AudioSource source)
    {
        if (!sources.TryGetValue(source, out Mirrored? mirrored))
            sources[source] = mirrored = new Mirrored { PlayCount = 0 };
        mirrored.SeenFrame = frame;
        if (!ReferenceEquals(mirrored.Clip, source.clip))
        {
            mirrored.Voice?.Stop();
            mirrored.Clip = source.clip;
            AudioBuffer? buffer = source.clip ? BufferOf(source.clip!) : null;
            mirrored.Voice = buffer == null ? null : output.CreateVoice(buffer);
        }
        AudioVoice? voice = mirrored.Voice;
        if (voice == null) return;
        voice.Volume = source.volume;
        voice.Pitch = source.pitch;
        voice.Loop = source.loop;
        voice.Mute = source.mute;
        if (source.PlayCount != mirrored.PlayCount)
        {
            mirrored.PlayCount = source.PlayCount;
            voice.Play();
        }
        else if (!source.isPlaying && voice.IsPlaying) voice.Stop();
    }

    AudioBuffer? BufferOf(AudioClip clip)
    {
        if (!buffers.TryGetValue(clip, out AudioBuffer? buffer))
            buffers[clip] = buffer = output.LoadClip(clip.Samples, clip.frequency, clip.channels);
        return buffer;
    }
}
