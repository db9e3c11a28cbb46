/*
 * Tests the sound manager and its effect channels, and the settings icons that switch sound and
 * vibration. Manager builds a sound manager with a music source, and the host's first step starts
 * it, reading the saved switch and starting the music. Play returns a channel's index in
 * soundList, or -1 with sound off, and GetAudio, Stop and SetUpThreeDSound take that index. The
 * switch tests build the settings gear, click it open and click the icons in its list.
 */
using System.Linq;
using Content;
using Dravon;

namespace Game.Tests.Framework.Sound;

/// <summary>The sound channels' making and reuse, their tuning, and the saved sound and vibration switches.</summary>
public class SoundTests
{
    /// <summary>
    /// 22050 samples in one channel at 22050 a second last 1 s, long enough to go on playing
    /// through the few frames stepped between sounds. Stopping by clip goes by the name given here.
    /// </summary>
    static readonly AudioClip Clip = AudioClip.Create("Tap", new float[22050], 1, 22050);

    static SoundManager Manager(bool? savedSound = null)
    {
        // The switch is saved before the manager exists, as it is read at start. With null nothing
        // is written, and the manager then starts with sound on.
        if (savedSound is bool on) Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedBool(SoundManager.SoundKey, on);
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.bgm = new GameObject("BGM").AddComponent<AudioSource>();
        sound.bgm.clip = Clip;
        sound.bgm.loop = true;
        return sound;
    }

    // effects already playing, effects finished, channel the next effect gets, channels made
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 1, 1, 2)]
    [InlineData(6, 0, 6, 7)]
    [InlineData(7, 0, 6, 7)]
    public void Effects_make_up_to_seven_channels_then_reuse_the_one_played_least_far(int playing, int finished, int channel, int made)
    {
        using var host = new ServicesHost();
        var sound = Manager();
        host.Engine.Step();
        for (int i = 0; i < playing; i++)
        {
            sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f);
            // A frame between sounds gives the channels different playing positions. With seven
            // running, the last one started, channel 6, has played least and is the one reused.
            host.Engine.Step();
        }
        for (int i = 0; i < finished; i++)
        {
            sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f);
            // Below seven channels each sound makes a new one at the end of the list, so the last
            // entry is the one just played. Stopping it does not free it for reuse yet: the next
            // effect gets channel 1, not 0.
            sound.soundList[^1].Stop();
        }
        Assert.Equal(channel, sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f));
        Assert.Equal(made, sound.soundList.Count);
    }

    /// <summary>
    /// A degree stands for a number of semitones, each a factor of 2^(1/12). Degree 2 is 4
    /// semitones, 2^(4/12) = 1.2599, and degree 6 is 11, 1.8877. Degrees outside 0 to 6 are held to
    /// the nearer end, so 9 sounds like 6 and -3 like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1.2599f)]
    [InlineData(6, 1.8877f)]
    [InlineData(9, 1.8877f)]
    [InlineData(-3, 1f)]
    public void Sounds_are_tuned_to_a_degree_of_the_major_scale(int degree, float pitch) =>
        Assert.Equal(pitch, SoundManager.Pitch(degree), 3);

    // saved sound switch, music playing after start, an effect's channel
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, -1)]
    public void The_saved_sound_switch_is_read_at_start(bool? saved, bool music, int effect)
    {
        using var host = new ServicesHost();
        var sound = Manager(saved);
        host.Engine.Step();
        Assert.Equal((music, effect), (sound.bgm!.isPlaying, sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f)));
    }

    [Fact]
    public void The_sound_switch_mutes_and_saves_and_showing_it_again_does_not_restart_the_music()
    {
        using var host = new ServicesHost();
        var sound = Manager();
        var gear = SettingsBuilder.Build(new GameObject("Screen", typeof(Engine.UI.RectTransform)).transform);
        host.Engine.Step(30);
        // Counted once the music has started, so that later counts show whether opening the
        // settings or switching the sound started it again.
        int plays = sound.bgm!.PlayCount;

        gear.OnClick();
        host.Engine.Step(30);
        var switchOn = gear.iconList[0].GetComponent<SeIcon>()!;
        Assert.Equal(plays, sound.bgm.PlayCount);

        switchOn.OnClick();
        // Switching off mutes the music but leaves it playing, so it can come back without a
        // restart. The fallback passed to the load is the opposite of the expected value, so a
        // setting that was never saved fails the check.
        Assert.Equal((true, true, false), (sound.bgm.mute, sound.bgm.isPlaying, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedBool(SoundManager.SoundKey, true)));
        switchOn.OnClick();
        Assert.Equal((false, true), (sound.bgm.mute, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedBool(SoundManager.SoundKey, false)));
        Assert.Equal(plays, sound.bgm.PlayCount);
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void The_vibration_switch_saves_its_setting_and_vibrates_once_when_turned_on(bool saved, bool after, int pulses)
    {
        using var host = new ServicesHost();
        // Saved before the settings are built, so the icon begins from this value and the click
        // turns it over.
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedBool(VibrationIcon.key, saved);
        var gear = SettingsBuilder.Build(new GameObject("Screen", typeof(Engine.UI.RectTransform)).transform);
        gear.OnClick();
        host.Engine.Step(30);
        var vibration = gear.iconList[1].GetComponent<VibrationIcon>()!;
        // The count covers the host's whole log, so the pulses of the click are the difference
        // between before and after.
        int before = Impulses(host);
        vibration.OnClick();
        Assert.Equal((after, after), (Config.Instance!.CanPlayVibration, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedBool(VibrationIcon.key, !after)));
        Assert.Equal(pulses, Impulses(host) - before);
    }

    [Fact]
    public void A_3D_sound_follows_its_object_and_is_heard_from_the_room_while_a_2D_one_is_flat()
    {
        using var host = new ServicesHost();
        var sound = Manager();
        host.Engine.Step();
        var oven = new GameObject("Oven");
        oven.transform.position = new Vector3(3f, 1f, 2f);
        int id = sound.Play(SoundType.SE, Clip, oven.transform, SoundManager.Space.ThreeD, 0, 1f);
        var channel = sound.GetAudio(id)!;
        Assert.Equal(oven.transform.position, channel.MyAudio.transform.position);
        // These are the values a 3D channel has before SetUpThreeDSound is called on it: fully
        // spatial, no doppler, heard up to a distance of 20.
        Assert.Equal((1f, 0f, 20f, AudioRolloffMode.Custom),
            (channel.MyAudio.spatialBlend, channel.MyAudio.dopplerLevel, channel.MyAudio.maxDistance, channel.MyAudio.rolloffMode));

        oven.transform.position = new Vector3(-4f, 1f, 2f);
        host.Engine.Step(60);
        // The channel stands exactly at its object when the sound begins, but after a move it only
        // has to come within 0.05 of it, here in 60 frames.
        Assert.InRange(Vector3.Distance(oven.transform.position, channel.MyAudio.transform.position), 0f, 0.05f);

        channel.Stop();
        // Stopping switches the tracker off, so the idle channel no longer follows the oven.
        Assert.False(channel.tracker!.enabled);
        // With fewer than seven channels made, this sound gets a new one and not the stopped 3D
        // channel, so it has no tracker at all.
        int flat = sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f);
        Assert.Equal((0f, false), (sound.GetAudio(flat)!.MyAudio.spatialBlend, (bool)sound.GetAudio(flat)!.tracker));
    }

    // which of the three playing "Tap" channels is asked to stop (-1: the one played furthest), the one that stops
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(5, -1)]
    public void Stopping_a_clip_stops_the_channel_named_or_the_one_played_furthest(int id, int stopped)
    {
        using var host = new ServicesHost();
        var sound = Manager();
        host.Engine.Step();
        for (int i = 0; i < 3; i++)
        {
            sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f);
            // Starting the sounds five frames apart makes channel 0 the one played furthest, the
            // one that -1 picks.
            host.Engine.Step(5);
        }
        // A clip name that is not playing and the music type must both leave the effect channels
        // alone. They are tried before the real stop, so a channel wrongly stopped by either shows
        // up in the loop below.
        sound.Stop(SoundType.SE, "Other", -1);
        sound.Stop(SoundType.BGM, "Tap", -1);
        sound.Stop(SoundType.SE, "Tap", id);
        // Id 5 names no channel, so nothing stops; the expected -1 matches no index and all three
        // must still play.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i != stopped, sound.soundList[i].MyAudio.isPlaying);
    }

    // doppler level, spread and far distance asked; the channel's clamped values
    [Theory]
    [InlineData(2f, 90f, 12f, 2f, 90f)]
    [InlineData(9f, 400f, 30f, 5f, 360f)]
    [InlineData(-1f, -10f, 5f, 0f, 0f)]
    public void A_3D_channel_takes_its_doppler_spread_and_distance_held_to_their_ranges(float doppler, float spread, float far, float heldDoppler, float heldSpread)
    {
        using var host = new ServicesHost();
        var sound = Manager();
        host.Engine.Step();
        int id = sound.Play(SoundType.SE, Clip, SoundManager.Space.ThreeD, 0, 1f);
        Assert.True(sound.SetUpThreeDSound(id, doppler, spread, far));
        var source = sound.GetAudio(id)!.MyAudio;
        // Doppler is held to 0 to 5 and spread to 0 to 360, so 9 and 400 become 5 and 360 and
        // negative values 0. The far distance is passed on as asked, even above the starting 20.
        Assert.Equal((heldDoppler, heldSpread, far), (source.dopplerLevel, source.spread, source.maxDistance));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_id_that_names_no_channel_sets_nothing(int id)
    {
        using var host = new ServicesHost();
        var sound = Manager();
        host.Engine.Step();
        // One effect makes channel 0 the only valid id, so -1 and 3 fall off either end of the
        // list.
        sound.Play(SoundType.SE, Clip, SoundManager.Space.TwoD, 0, 1f);
        Assert.Null(sound.GetAudio(id));
        Assert.False(sound.SetUpThreeDSound(id, 1f, 0f, 10f));
        // The music is playing by now, yet HasAudio finds none of its type, so it looks at the
        // effect channels and not at the music source.
        Assert.Equal((true, false), (sound.HasAudio(SoundType.SE), sound.HasAudio(SoundType.BGM)));
    }

    static int Impulses(ServicesHost host) => host.Engine.Logs.Count(line => line.StartsWith(Kestrix.AndroidHapticFeedback.LogPrefix, StringComparison.Ordinal));
}
