using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The sound card, when there is one: opens the audio device and turns PCM clips into sounds.
/// Without a ready device (a machine with no sound card, a test run) everything stays silent
/// and harmless: no clip is loaded and no voice plays.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    readonly List<AudioVoice> voices = new();
    readonly List<AudioBuffer> buffers = new();
    bool closed;

    public AudioOutput()
    {
        RaylibLog.KeepToWarnings();
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
    }

    public bool IsReady { get; private set; }

    /// <summary>
    /// Uploads interleaved samples in -1..1; null when there is no device or Raylib refuses
    /// the data (the caller then plays nothing).
    /// </summary>
    public AudioBuffer? LoadClip(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        if (!IsReady || samples.IsEmpty || sampleRate <= 0 || channels <= 0 || samples.Length % channels != 0) return null;
        var buffer = AudioBuffer.FromSamples(samples, sampleRate, channels);
        if (buffer == null) return null;
        buffers.Add(buffer);
        return buffer;
    }

    /// <summary>A voice that plays the clip; several voices may play one clip at once.</summary>
    public AudioVoice? CreateVoice(AudioBuffer clip)
    {
        if (!IsReady || !clip.IsValid) return null;
        var voice = AudioVoice.Alias(clip);
        if (voice == null) return null;
        voices.Add(voice);
        return voice;
    }

    /// <summary>Once a frame: restarts looping voices that reached their end.</summary>
    public void Update()
    {
        for (int i = 0; i < voices.Count; i++) voices[i].Update();
    }

    /// <summary>Releases the voices before their clips (a voice borrows its clip's samples), then the device.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        foreach (var voice in voices) voice.Unload();
        foreach (var buffer in buffers) buffer.Unload();
        voices.Clear();
        buffers.Clear();
        if (IsReady) CloseAudioDevice();
        IsReady = false;
    }
}
