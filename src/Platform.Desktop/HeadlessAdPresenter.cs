namespace Platform.Desktop;

/// <summary>
/// The scripted presenter of tests and headless runs: notes every show, and ends each rewarded
/// show at once with the scripted outcome of its placement (watched by default). With
/// <see cref="HoldRewarded"/> the shows stay open until <see cref="Finish"/> or <see cref="CloseEarly"/>,
/// as a player would end them.
/// </summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    readonly Dictionary<string, bool> outcomes = new();
    readonly List<(string Placement, Action<bool> Ended)> open = new();

    /// <summary>Every show and close in order: "rewarded gold_vbko", "fullscreen game_in", "native load_msg 1000 400 40 1420", "close banner"...</summary>
    public List<string> Shown { get; } = new();

    public bool HoldRewarded { get; set; }

    /// <summary>How rewarded shows of that placement end when not held.</summary>
    public void Script(string placement, bool watched) => outcomes[placement] = watched;

    public void ShowRewarded(string placement, Action<bool> ended)
    {
        Shown.Add("rewarded " + placement);
        if (HoldRewarded) open.Add((placement, ended));
        else ended(!outcomes.TryGetValue(placement, out bool watched) || watched);
    }

    public void ShowFullScreen(string placement) => Shown.Add("fullscreen " + placement);

    public void ShowBanner(string placement) => Shown.Add("banner " + placement);

    public void ShowNative(string placement, int width, int height, int left, int top) =>
        Shown.Add($"native {placement} {width} {height} {left} {top}");

    public void Close(string placement) => Shown.Add("close " + placement);

    /// <summary>Ends the oldest held show of the placement as watched; false when none is open.</summary>
    public bool Finish(string placement) => End(placement, true);

    public bool CloseEarly(string placement) => End(placement, false);

    bool End(string placement, bool watched)
    {
        int index = open.FindIndex(show => show.Placement == placement);
        if (index < 0) return false;
        var show = open[index];
        open.RemoveAt(index);
        show.Ended(watched);
        return true;
    }
}
