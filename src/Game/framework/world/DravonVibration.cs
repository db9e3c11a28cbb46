using System.Collections;
using Kestrix;

namespace Dravon;

/// <summary>
/// The one place game code asks for a vibration: each kind the game uses, forwarded to the
/// player's vibration settings, which answer whether the device was asked to vibrate; and a train
/// of pulses on game time.
/// </summary>
public sealed class DravonVibration : SingletonComponent<DravonVibration>
{
    /// <summary>The strength of a pulse of a train.</summary>
    public enum Type
    {
        LIGHT = 0,
        MEDIUM = 1,
        HEAVY = 2,
    }

    public override void OnCreated()
    {
        base.OnCreated();
        SetParent(Pizza.GameStructure.Type.Common);
    }

    public bool LightVibrate() => Vibrate(VibrationType.ImpactLight);

    public bool MediumVibrate() => Vibrate(VibrationType.ImpactMedium);

    public bool HeavyVibrate() => Vibrate(VibrationType.ImpactHeavy);

    public bool SuccessVibrate() => Vibrate(VibrationType.NotificationSuccess);

    public bool WarningVibrate() => Vibrate(VibrationType.NotificationWarning);

    public bool SelectingVibrate() => Vibrate(VibrationType.SelectionChange);

    public bool DeviceVibrate() => Vibrate(VibrationType.DeviceVibrate);

    public bool Vibrate(VibrationType type) => VibrationManager.Instance.Vibrate(type);

    /// <summary>
    /// <paramref name="count"/> pulses of the strength, the first at once and the others
    /// <paramref name="duration"/> seconds of game time apart; true at once, whatever the settings.
    /// </summary>
    public bool Vibrate(Type type, float duration, int count)
    {
        StartCoroutine(PulseTrain(type, duration, count));
        return true;
    }

    /// <summary>The pulse train under the name the topping code knows it by.</summary>
    public bool Play(Type type, float interval, int count) => Vibrate(type, interval, count);

    IEnumerator PulseTrain(Type type, float duration, int count)
    {
        var impulse = type switch
        {
            Type.HEAVY => VibrationType.ImpactHeavy,
            Type.MEDIUM => VibrationType.ImpactMedium,
            _ => VibrationType.ImpactLight,
        };
        for (int n = 0; n < count; n++)
        {
            Vibrate(impulse);
            yield return new WaitForSeconds(duration);
        }
    }
}
