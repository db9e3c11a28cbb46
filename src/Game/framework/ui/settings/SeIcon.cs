using Kestrix;

namespace Dravon;

/// <summary>
/// The sound switch: shows the saved setting, which the sound manager read at start, and keeps the
/// music playing (starting it only when it is not); a tap flips it, saves it and mutes or unmutes the music.
/// </summary>
public sealed class SeIcon : SettingSwitch
{
    public const string key = SoundManager.SoundKey;

    public override void OnEnable()
    {
        var config = Config.Instance!;
        var sound = SoundManager.Instance;
        if (config.CanPlaySound && sound) sound!.StartMusic();
        UpdateState(config.CanPlaySound);
    }

    public override void OnClick()
    {
        ChangeMode();
        var sound = SoundManager.Instance;
        if (sound) sound!.MuTeSound(!Config.Instance!.CanPlaySound);
    }

    public void ChangeMode()
    {
        var config = Config.Instance!;
        config.CanPlaySound = !config.CanPlaySound;
        IOUtility.EncryptedPrefs.SaveEncryptedBool(key, config.CanPlaySound);
        UpdateState(config.CanPlaySound);
    }
}
