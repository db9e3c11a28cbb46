using Pelbo;

namespace Pizza;

/// <summary>
/// One rewarded advertisement request at a time: a second request while one waits is turned away,
/// so each answer grants once. A placement that is not ready is never answered, so none is requested.
/// </summary>
public sealed class RewardRequest
{
    public bool IsWaiting { get; private set; }

    /// <summary>Requests <paramref name="placement"/>; false, with nothing sent, while one waits or when it is not ready.</summary>
    public bool Open(string placement, Action<bool> onAnswer)
    {
        var ads = ADManager.Instance;
        if (IsWaiting || !ads.IsAdReady(placement)) return false;
        IsWaiting = true;
        ads.OpenAd(placement, watched =>
        {
            IsWaiting = false;
            onAnswer(watched);
        });
        return true;
    }
}
