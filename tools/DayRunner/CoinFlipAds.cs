using Platform.Desktop;

namespace DayRunner;

/// <summary>Advertisement stand-in of the run: a rewarded show is watched or closed early by the run's seeded choice, at once; nothing is kept.</summary>
sealed class CoinFlipAds(System.Random choices) : IAdPresenter
{
    const double WatchedShare = 0.7;

    public void ShowRewarded(string placement, Action<bool> ended) => ended(choices.NextDouble() < WatchedShare);
    public void ShowFullScreen(string placement) { }
    public void ShowBanner(string placement) { }
    public void ShowNative(string placement, int width, int height, int left, int top) { }
    public void Close(string placement) { }
}
