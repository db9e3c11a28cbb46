using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>A clip's samples loaded into the audio device, as 16-bit PCM.</summary>
public sealed class AudioBuffer
{
    AudioBuffer(Raylib_cs.Sound sound) => Sound = sound;

    internal Raylib_cs.Sound Sound { get; }

    /// <summary>False once unloaded, or if Raylib refused the samples.</summary>
    public bool IsValid { get; private set; } = true;

    internal static unsafe AudioBuffer? FromSamples(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)(samples.Length / channels),
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = data,
            };
            // Raylib copies the samples into the sound, so the pinned array may go afterwards.
            var sound = LoadSoundFromWave(wave);
            return IsSoundValid(sound) ? new AudioBuffer(sound) : null;
        }
    }

    internal void Unload()
    {
        if (!IsValid) return;
        IsValid = false;
        UnloadSound(Sound);
    }
}
