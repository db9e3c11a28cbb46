namespace Engine.RaylibBackend;

/// <summary>
/// Once a frame, makes the device play what the engine's audio sources say: a voice per source,
/// restarted when its play count moves, stopped when the source stops or is switched off, with
/// the source's volume, pitch, loop and mute, and for a 3D source the gain, pan and doppler pitch
/// the current listener hears from where it stands. Clips are uploaded once each. Without a device
/// it does nothing.
/// </summary>
public sealed class AudioMirror
{
    sealed class Mirrored
    {
        public AudioVoice? Voice;
        public AudioClip? Clip;
        public int PlayCount;
        public int SeenFrame;
        public Vector3 LastPosition;
        public bool Placed;
    }

    // The listener's place in the last frame, for its velocity.
    Vector3 listenerLast;
    bool listenerPlaced;
    Vector3 listenerPosition;
    Quaternion listenerRotation = Quaternion.Identity;
    Vector3 listenerVelocity;
    bool hasListener;

    readonly AudioOutput output;
    readonly Dictionary<AudioClip, AudioBuffer?> buffers = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Mirrored> sources = new(ReferenceEqualityComparer.Instance);
    int frame;

    public AudioMirror(AudioOutput output) => this.output = output;

    public void Update()
    {
        if (!output.IsReady) return;
        frame++;
        TrackListener();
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
        SpatialHearing hearing = Hear(source, mirrored);
        voice.Volume = source.volume * hearing.Gain;
        voice.Pitch = source.pitch * hearing.PitchFactor;
        voice.Pan = hearing.Pan;
        voice.Loop = source.loop;
        voice.Mute = source.mute;
        if (source.PlayCount != mirrored.PlayCount)
        {
            mirrored.PlayCount = source.PlayCount;
            voice.Play();
        }
        else if (!source.isPlaying && voice.IsPlaying) voice.Stop();
    }

    void TrackListener()
    {
        AudioListener? listener = AudioListener.current;
        hasListener = listener != null;
        if (!hasListener)
        {
            listenerPlaced = false;
            return;
        }
        Transform ears = listener!.transform;
        listenerPosition = ears.position;
        listenerRotation = ears.rotation;
        listenerVelocity = listenerPlaced ? Velocity(listenerPosition - listenerLast) : Vector3.Zero;
        listenerLast = listenerPosition;
        listenerPlaced = true;
    }

    SpatialHearing Hear(AudioSource source, Mirrored mirrored)
    {
        Vector3 position = source.transform.position;
        Vector3 velocity = mirrored.Placed ? Velocity(position - mirrored.LastPosition) : Vector3.Zero;
        mirrored.LastPosition = position;
        mirrored.Placed = true;
        if (!hasListener) return SpatialHearing.Flat;
        return SpatialHearing.Of(source, position, velocity, listenerPosition, listenerRotation, listenerVelocity);
    }

    static Vector3 Velocity(Vector3 moved)
    {
        float seconds = Time.unscaledDeltaTime;
        return seconds > 0f ? moved / seconds : Vector3.Zero;
    }

    AudioBuffer? BufferOf(AudioClip clip)
    {
        if (!buffers.TryGetValue(clip, out AudioBuffer? buffer))
            buffers[clip] = buffer = output.LoadClip(clip.Samples, clip.frequency, clip.channels);
        return buffer;
    }
}
