namespace Pelbo;

/// <summary>Where a promotion tile gets media it has not cached: the bytes of a link, or why there are none.</summary>
public interface IPushMediaSource
{
    /// <summary>Answers later (or at once) with the bytes, or with null and the reason.</summary>
    void Fetch(string url, Action<byte[]?, string?> answer);
}
