namespace Engine;

/// <summary>
/// Sound as interleaved PCM samples in -1..1, loaded from assets or synthesised by Content.
/// The window backend uploads it to the audio device the first time a source plays it.
/// </summary>
public sealed class AudioClip : Object
{
    readonly float[] samples;

    AudioClip(string clipName, float[] samples, int channels, int frequency)
    {
        name = clipName;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public int channels { get; }
    public int frequency { get; }

    /// <summary>Sample frames per channel.</summary>
    public int samplesPerChannel => samples.Length / channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => samplesPerChannel / (float)frequency;

    public ReadOnlySpan<float> Samples => samples;

    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames.", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }
}
