using Kestrix;

namespace Dravon;

/// <summary>The vibration switch: reads the saved setting once, and a tap flips it, saves it and, turned on, vibrates once.</summary>
public sealed class VibrationIcon : SettingSwitch
{
    public const string key = VibrationManager.VibrationKey;

    public override void Start()
    {
        var config = Config.Instance!;
        config.CanPlayVibration = IOUtility.EncryptedPrefs.LoadEncryptedBool(key, true);
        VibrationManager.Instance.SetEnable(config.CanPlayVibration);
        UpdateState(config.CanPlayVibration);
    }

    public override void OnClick()
    {
        ChangeMode();
        var vibration = DravonVibration.Instance;
        if (Config.Instance!.CanPlayVibration && vibration) vibration!.LightVibrate();
    }

    /// <summary>Flips the setting and saves it under its key.</summary>
    public void ChangeMode()
    {
        var config = Config.Instance!;
        config.CanPlayVibration = !config.CanPlayVibration;
        VibrationManager.Instance.SetEnable(config.CanPlayVibration);
        UpdateState(config.CanPlayVibration);
    }
}
