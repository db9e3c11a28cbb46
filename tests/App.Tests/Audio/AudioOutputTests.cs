/*
 * Exercises AudioOutput with generated tones, both on machines that have a sound device and on
 * those that don't. Each test opens its own output, and the device-dependent checks are left out
 * when no clip or voice can be had.
 */
using Engine.RaylibBackend;

namespace App.Tests.Audio;

public class AudioOutputTests
{
    static float[] Tone(int frames, int channels)
    {
        var samples = new float[frames * channels];
        // Integer division gives a frame's channels the same value: with two channels, samples 2
        // and 3 both belong to frame 1. The pitch is 440 Hz only when played at 22050 frames a
        // second.
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(i / channels * 2 * MathF.PI * 440 / 22050);
        return samples;
    }

    [Fact]
    public void A_clip_plays_on_a_ready_device_and_nothing_loads_without_one()
    {
        using var audio = new AudioOutput();
        var clip = audio.LoadClip(Tone(2205, 1), 22050, 1);
        if (!audio.IsReady)
        {
            Assert.Null(clip);
            return;
        }
        Assert.NotNull(clip);
        var voice = audio.CreateVoice(clip);
        Assert.NotNull(voice);
        voice.Volume = 0.5f;
        voice.Pitch = 1.5f;
        voice.Mute = true;
        // The tone lasts just 0.1 s (2205 / 22050), so looping keeps it from ending before
        // IsPlaying is read.
        voice.Loop = true;
        voice.Play();
        audio.Update();
        Assert.True(voice.IsPlaying);
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    // samples, sample rate, channels
    public static TheoryData<float[], int, int> BadClips => new()
    {
        { Array.Empty<float>(), 22050, 1 },
        { Tone(100, 1), 0, 1 },
        { Tone(100, 1), 22050, 0 },
        { new float[5], 22050, 2 },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void Clips_that_cannot_be_sounds_are_refused(float[] samples, int sampleRate, int channels)
    {
        using var audio = new AudioOutput();
        Assert.Null(audio.LoadClip(samples, sampleRate, channels));
    }

    [Fact]
    public void Voices_and_the_device_close_once_and_stay_harmless_after()
    {
        var audio = new AudioOutput();
        var clip = audio.LoadClip(Tone(2205, 2), 22050, 2);
        var voice = clip == null ? null : audio.CreateVoice(clip);
        audio.Dispose();
        // Disposing a second time must not throw.
        audio.Dispose();
        Assert.False(audio.IsReady);
        if (clip == null || voice == null) return;
        // Closing the output also invalidates the clips it loaded, and a voice still held by a
        // caller must ignore Play.
        Assert.False(clip.IsValid);
        voice.Play();
        audio.Update();
        Assert.False(voice.IsPlaying);
        Assert.Null(audio.CreateVoice(clip));
    }
}
