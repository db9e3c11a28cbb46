namespace Kestrix;

/// <summary>The haptic effects the game asks for; their numbers are those of the settings.</summary>
public enum VibrationType
{
    SelectionChange = 0,
    ImpactLight = 1,
    ImpactMedium = 2,
    ImpactHeavy = 3,
    NotificationSuccess = 4,
    NotificationWarning = 5,
    NotificationFailure = 6,
    DeviceVibrate = 7,
}
