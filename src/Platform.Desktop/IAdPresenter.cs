namespace Platform.Desktop;

/// <summary>
/// What the desktop stand-in shows for each kind of advertisement. The stand-in decides when and
/// whether; a presenter only shows (on screen, or scripted for tests) and reports how a rewarded
/// show ended.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Shows the rewarded stand-in; <paramref name="ended"/> gets true when it was finished, false when closed early.</summary>
    void ShowRewarded(string placement, Action<bool> ended);

    /// <summary>A brief skippable overlay; nobody hears how it ended.</summary>
    void ShowFullScreen(string placement);

    void ShowBanner(string placement);

    /// <summary>A placeholder rectangle in screen pixels, measured from the top left.</summary>
    void ShowNative(string placement, int width, int height, int left, int top);

    /// <summary>Removes the banner or native area of that placement.</summary>
    void Close(string placement);
}
