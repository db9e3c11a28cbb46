namespace Dravon;

/// <summary>
/// The run's two player settings: whether sound and vibration may play. The sound setting is read
/// from its saved switch when the sound manager starts; the vibration one by the vibration switch.
/// </summary>
public sealed class Config : SingletonComponent<Config>
{
    public bool CanPlayVibration;
    public bool CanPlaySound;

    public override void OnCreated()
    {
        base.OnCreated();
        SetParent(Pizza.GameStructure.Type.Common);
    }
}
