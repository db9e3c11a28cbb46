namespace Platform.Desktop;

/// <summary>
/// The phone platform's stand-in on the desktop: answers the game's bridge by method name.
/// Advertisements go through <see cref="Readiness"/> and the presenter (a placement that is not
/// ready shows nothing); a rewarded show is answered once, later, through the answer pump.
/// Analytics calls are kept in <see cref="Analytics"/>. The channel is <see cref="Channel"/>, there
/// is no exit dialog of the platform's own, no pushed promotion (<see cref="PushConfiguration"/> is
/// empty), and pages, markets and identifiers are only logged.
/// </summary>
public sealed class DesktopActivity(IAdPresenter presenter) : INativeActivity
{
    const string BannerPlacement = "banner";
    const string RewardedType = "video";

    // The placements the game asks with a callback; every other advertisement is full-screen.
    static readonly HashSet<string> rewardedPlacements =
        ["skin", "gold_vbko", "skin_vbko", "level_win_vbko", "gift_vbko", "dj_vbko", "sign_vbko", "double_vbko"];

    static readonly HashSet<string> analyticsMethods =
        ["TJCustomEvent", "TJEventValue", "startLevel", "finishLevel", "failLevel", "onPageStart", "onPageEnd"];

    AnswerPump? pump;

    public AdReadiness Readiness { get; } = new();

    public AnalyticsLog Analytics { get; } = new();

    public string Channel { get; set; } = "";

    /// <summary>The pushed-promotion configuration the platform answers; the desktop has none.</summary>
    public string PushConfiguration { get; set; } = "";

    public void Call(string method, object[] arguments)
    {
        if (analyticsMethods.Contains(method))
        {
            Analytics.Record(method, arguments);
            return;
        }
        switch (method)
        {
            case "openAd": OpenAd((string)arguments[0]); break;
            case "openYsAd":
                presenter.ShowNative((string)arguments[0], (int)arguments[1], (int)arguments[2], (int)arguments[3], (int)arguments[4]);
                break;
            case "closeAd": presenter.Close((string)arguments[0]); break;
            default: NotActedOn(method, arguments); break;
        }
    }

    public bool CallBool(string method, object[] arguments) => method switch
    {
        "isAdReady" or "isAdBeOpenInLevel" => Readiness.IsReady((string)arguments[0]),
        "isAdTypeExist" => (string)arguments[0] == RewardedType,
        _ => NotActedOn(method, arguments, false),
    };

    public int CallInt(string method, object[] arguments) => NotActedOn(method, arguments, 0);

    public string CallString(string method, object[] arguments) => method switch
    {
        "getChannel" => Channel,
        "nativeGetConfigString" => PushConfiguration,
        _ => NotActedOn(method, arguments, ""),
    };

    void OpenAd(string placement)
    {
        if (!Readiness.IsReady(placement))
        {
            Debug.Log("Platform stand-in: " + placement + " is not ready, nothing is shown");
            return;
        }
        Readiness.NoteShown(placement);
        if (placement == BannerPlacement) presenter.ShowBanner(placement);
        else if (rewardedPlacements.Contains(placement)) ShowRewarded(placement);
        else presenter.ShowFullScreen(placement);
    }

    void ShowRewarded(string placement)
    {
        bool answered = false;
        presenter.ShowRewarded(placement, watched =>
        {
            if (answered) return;
            answered = true;
            Pump().Queue(placement, watched);
        });
    }

    AnswerPump Pump()
    {
        if (!LastingObject.IsLive(pump)) pump = LastingObject.Make<AnswerPump>(nameof(AnswerPump), typeof(AnswerPump));
        return pump!;
    }

    static T NotActedOn<T>(string method, object[] arguments, T answer)
    {
        NotActedOn(method, arguments);
        return answer;
    }

    static void NotActedOn(string method, object[] arguments) =>
        Debug.Log($"Platform stand-in: {method}({string.Join(", ", arguments)}) is not acted on");
}
