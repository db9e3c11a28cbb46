using System.Linq;
using Content;
using Dravon;

namespace Game.Tests.Framework.Sound;

/// <summary>The sound channels' making and reuse, their tuning, and the saved sound and vibration switches.</summary>
public class SoundTests
{
    static readonly AudioClip Clip = AudioClip.Create("Tap", new float[22050], 1, 22050);

    static SoundManager Manager(bool? savedSound = null)
    {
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
            sound.Play(SoundType.SE, Clip, 0, 1f);
            host.Engine.Step();
        }
        for (int i = 0; i < finished; i++)
        {
            sound.Play(SoundType.SE, Clip, 0, 1f);
            sound.soundList[^1].Stop();
        }
        Assert.Equal(channel, sound.Play(SoundType.SE, Clip, 0, 1f));
        Assert.Equal(made, sound.soundList.Count);
    }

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
        Assert.Equal((music, effect), (sound.bgm!.isPlaying, sound.Play(SoundType.SE, Clip, 0, 1f)));
    }

    [Fact]
    public void The_sound_switch_mutes_and_saves_and_showing_it_again_does_not_restart_the_music()
    {
        using var host = new ServicesHost();
        var sound = Manager();
        var gear = SettingsBuilder.Build(new GameObject("Screen", typeof(Engine.UI.RectTransform)).transform);
        host.Engine.Step(30);
        int plays = sound.bgm!.PlayCount;

        gear.OnClick();
        host.Engine.Step(30);
        var switchOn = gear.iconList[0].GetComponent<SeIcon>()!;
        Assert.Equal(plays, sound.bgm.PlayCount);

        switchOn.OnClick();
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
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedBool(VibrationIcon.key, saved);
        var gear = SettingsBuilder.Build(new GameObject("Screen", typeof(Engine.UI.RectTransform)).transform);
        gear.OnClick();
        host.Engine.Step(30);
        var vibration = gear.iconList[1].GetComponent<VibrationIcon>()!;
        int before = Impulses(host);
        vibration.OnClick();
        Assert.Equal((after, after), (Config.Instance!.CanPlayVibration, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedBool(VibrationIcon.key, !after)));
        Assert.Equal(pulses, Impulses(host) - before);
    }

    static int Impulses(ServicesHost host) => host.Engine.Logs.Count(line => line.StartsWith(Kestrix.AndroidHapticFeedback.LogPrefix, StringComparison.Ordinal));
}
