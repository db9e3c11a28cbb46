namespace Dravon;

/// <summary>The one place game code asks for a vibration.</summary>
public sealed class DravonVibration : SingletonComponent<DravonVibration>
{
    /// <summary>A light tap; true when the device was asked to vibrate.</summary>
    public bool LightVibrate() => false;

    /// <summary>A firmer tap; true when the device was asked to vibrate.</summary>
    public bool MediumVibrate() => false;
}
