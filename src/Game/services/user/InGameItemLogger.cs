namespace Kestrix.User;

/// <summary>Where gains and spends of items and coins are reported; no report is sent yet.</summary>
public sealed class InGameItemLogger
{
    static InGameItemLogger? instance;

    InGameItemLogger() { }

    public static InGameItemLogger Instance => instance ??= new InGameItemLogger();

    public void GetVirtualCoin(string coinType, long amount) { }

    public void ConsumeVirtualCoin(string coinType, long amount) { }

    public void GetSkin(string key) { }
}
