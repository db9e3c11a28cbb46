namespace Pelbo;

/// <summary>The store channel and the privacy-policy page.</summary>
public sealed class CoreManager : BridgeSingleton<CoreManager, CoreBase>
{
    public string GetChannel() => mInterface.GetChannel();

    public void OpenPrivacyPolicy() => mInterface.OpenPrivacyPolicy();
}
