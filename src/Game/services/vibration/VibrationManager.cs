namespace Kestrix;

/// <summary>
/// Whether a haptic effect may play, and the player's vibration switch, saved encrypted under
/// <see cref="VibrationKey"/>. Each kind becomes one impulse of fixed length, a pattern (the
/// notifications) or the device's default vibration, sent to <see cref="AndroidHapticFeedback"/>.
/// </summary>
public sealed class VibrationManager : SettingsObject<VibrationManager>, IInitializable
{
    public const string VibrationKey = "Vibration";

    public const long DurationForSelectionChange = 15;
    public const long DurationForImpactLight = 20;
    public const long DurationForImpactMedium = 30;
    public const long DurationForImpactHeavy = 40;

    // Alternating off and on times in milliseconds, starting with an off time.
    public static readonly long[] PatternForNotificationSuccess = [0, 15, 60, 15];
    public static readonly long[] PatternForNotificationWarning = [0, 15, 120, 15];
    public static readonly long[] PatternForNotificationFailure = [0, 15, 50, 15, 50, 20];

    public bool enableDefault = true;
    public bool selectionChange = true;
    public bool impactLight = true;
    public bool impactMedium = true;
    public bool impactHeavy = true;
    public bool notificationSuccess = true;
    public bool notificationWarning = true;
    public bool notificationFailure = true;

    public bool Enable { get; private set; }

    public void Init()
    {
        if (IsInitialized) return;
        Enable = IOUtility.EncryptedPrefs.LoadEncryptedBool(VibrationKey, enableDefault);
        IsInitialized = true;
    }

    public void SetEnable(bool on)
    {
        IOUtility.EncryptedPrefs.SaveEncryptedBool(VibrationKey, on);
        Enable = on;
    }

    public bool IsSupported() => true;

    public bool IsSetType(VibrationType type) => type switch
    {
        VibrationType.SelectionChange => selectionChange,
        VibrationType.ImpactLight => impactLight,
        VibrationType.ImpactMedium => impactMedium,
        VibrationType.ImpactHeavy => impactHeavy,
        VibrationType.NotificationSuccess or VibrationType.NotificationWarning or VibrationType.NotificationFailure =>
            notificationSuccess || notificationWarning || notificationFailure,
        VibrationType.DeviceVibrate => true,
        _ => false,
    };

    /// <summary>True when the device was asked to vibrate; a kind switched off, or the whole switch off, answers false.</summary>
    public bool Vibrate(VibrationType type)
    {
        if (!Enable || !IsSetType(type)) return false;
        switch (type)
        {
            case VibrationType.SelectionChange: AndroidHapticFeedback.Vibrate(DurationForSelectionChange); break;
            case VibrationType.ImpactLight: AndroidHapticFeedback.Vibrate(DurationForImpactLight); break;
            case VibrationType.ImpactMedium: AndroidHapticFeedback.Vibrate(DurationForImpactMedium); break;
            case VibrationType.ImpactHeavy: AndroidHapticFeedback.Vibrate(DurationForImpactHeavy); break;
            case VibrationType.NotificationSuccess: if (notificationSuccess) AndroidHapticFeedback.Vibrate(PatternForNotificationSuccess, -1); break;
            case VibrationType.NotificationWarning: if (notificationWarning) AndroidHapticFeedback.Vibrate(PatternForNotificationWarning, -1); break;
            case VibrationType.NotificationFailure: if (notificationFailure) AndroidHapticFeedback.Vibrate(PatternForNotificationFailure, -1); break;
            case VibrationType.DeviceVibrate: AndroidHapticFeedback.Vibrate(); break;
        }
        return true;
    }
}
