namespace Pelbo;

/// <summary>Promotions pushed by the platform: its configuration text and the reports of shows and clicks.</summary>
public sealed class XyxManager : BridgeSingleton<XyxManager, XyxBase>
{
    public string NativeGetConfigString() => mInterface.NativeGetConfigString();

    public void Exposure(string link, string icon) => mInterface.Exposure(link, icon);
}
