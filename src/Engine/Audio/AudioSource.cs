namespace Engine;

/// <summary>
/// Plays a clip on its object. Playback runs on real time (a paused game still sounds), so
/// <see cref="time"/> and <see cref="isPlaying"/> follow the unscaled clock; the window backend
/// mirrors every live source onto a voice of the audio device, and without one the game is silent.
/// With a spatial blend above 0 it is heard from its object's place by the current
/// <see cref="AudioListener"/> (see <see cref="SpatialHearing"/>).
/// </summary>
public sealed class AudioSource : Behaviour
{
    static readonly List<AudioSource> live = new();

    bool playing;
    float startedAt;

    public AudioClip? clip { get; set; }
    public float volume { get; set; } = 1f;
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; }

    /// <summary>0 plays flat, 1 fully positioned in the world; between them the two are mixed.</summary>
    public float spatialBlend { get; set; }

    /// <summary>How strongly motion shifts the pitch: 0 not at all, 1 as in air (up to 5).</summary>
    public float dopplerLevel { get; set; } = 1f;

    /// <summary>The source's width in degrees: 0 a point, 180 even on both sides, 360 sides turned over.</summary>
    public float spread { get; set; }

    public float minDistance { get; set; } = 1f;
    public float maxDistance { get; set; } = 500f;
    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>The gain over distance / far distance when the roll-off is <see cref="AudioRolloffMode.Custom"/>.</summary>
    public AnimationCurve customRolloffCurve { get; set; } = new(new Keyframe(0f, 1f), new Keyframe(1f, 0f));

    /// <summary>Counts every Play, so the backend restarts its voice even when a clip is replayed at once.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Every source whose object is active, in the order they were switched on.</summary>
    public static IReadOnlyList<AudioSource> Live => live;

    /// <summary>Seconds into the clip at the current pitch.</summary>
    public float time
    {
        get
        {
            if (!playing || clip == null) return 0f;
            float elapsed = (Time.unscaledTime - startedAt) * pitch;
            return loop ? elapsed % clip.length : Math.Min(elapsed, clip.length);
        }
    }

    public bool isPlaying
    {
        get
        {
            if (!playing || clip == null) return false;
            return loop || (Time.unscaledTime - startedAt) * pitch < clip.length;
        }
    }

    public void Play()
    {
        if (clip == null) return;
        playing = true;
        startedAt = Time.unscaledTime;
        PlayCount++;
    }

    public void Stop() => playing = false;

    public override void Awake()
    {
        if (playOnAwake) Play();
    }

    public override void OnEnable() => live.Add(this);

    public override void OnDisable()
    {
        live.Remove(this);
        playing = false;
    }

    internal static void Reset() => live.Clear();
}
