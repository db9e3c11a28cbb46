namespace Pelbo;

/// <summary>The desktop's media source: it downloads nothing from the network and answers every link with the reason.</summary>
public sealed class OfflineMediaSource : IPushMediaSource
{
    public const string Reason = "downloads are off on the desktop";

    public void Fetch(string url, Action<byte[]?, string?> answer) => answer(null, Reason);
}
