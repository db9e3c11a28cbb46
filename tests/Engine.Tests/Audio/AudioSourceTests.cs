/*
 * Steps the engine frame by frame and checks when an AudioSource counts as playing, how far it has
 * got and whether it is in the static Live list. Each test builds its EngineHost before the
 * objects and disposes it at the end.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    // A one-second mono clip at a low rate keeps the fixture small.
    static AudioClip OneSecondClip() => AudioClip.Create("beep", new float[100], 1, 100);

    [Theory]
    [InlineData(false, 1f, 0.5f, true)]
    [InlineData(false, 1f, 1.1f, false)]
    [InlineData(false, 2f, 0.6f, false)]
    [InlineData(true, 1f, 3.5f, true)]
    public void A_source_plays_for_the_clip_length_over_pitch_unless_looping(bool loop, float pitch, float seconds, bool playing)
    {
        using var host = new EngineHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = OneSecondClip();
        source.loop = loop;
        source.pitch = pitch;
        source.Play();
        // At pitch 2 the one-second clip lasts 0.5 s, so after 0.6 s it has ended. Seconds are
        // rounded to whole frames.
        host.Step((int)MathF.Round(seconds / EngineHost.FrameSeconds));
        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void Playback_runs_on_real_time_while_the_game_is_paused()
    {
        using var host = new EngineHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = OneSecondClip();
        source.Play();
        Time.timeScale = 0f;
        host.Step(30);
        // The source must advance by about half a second although timeScale is 0.
        Assert.InRange(source.time, 0.45f, 0.55f);
    }

    [Fact]
    public void Switching_the_object_off_stops_the_source_and_drops_it_from_the_live_list()
    {
        using var host = new EngineHost();
        var speaker = new GameObject("speaker");
        var source = speaker.AddComponent<AudioSource>();
        source.clip = OneSecondClip();
        source.Play();
        // Checked first, so that its absence later is due to SetActive.
        Assert.Contains(source, AudioSource.Live);
        speaker.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, AudioSource.Live);
    }
}
