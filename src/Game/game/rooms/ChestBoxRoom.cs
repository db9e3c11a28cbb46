using Dravon;
using Pelbo;

namespace Pizza;

/// <summary>
/// The chest room: opened by the switcher for a chest customer's good pizza, it gives its chests'
/// prizes and, when left, lets the interrupted hand-over finish. Only what the day's flow calls so far.
/// </summary>
public class ChestBoxRoom : BasePanel
{
    public const string VideoEvent = "video";
    public const string NotWatchedLog = "奖品页面 视频广告打开失败：";

    bool waiting;

    public override void Activate()
    {
        IsActive = true;
        gameObject.SetActive(true);
    }

    public override void Deactivate()
    {
        IsActive = false;
        gameObject.SetActive(false);
    }

    /// <summary>Decides the best prize the chests hold.</summary>
    public void DecideBestReward() { }

    /// <summary>Opens <paramref name="item"/> once the advertisement of <paramref name="placement"/> has been watched to the end.</summary>
    public void OpenWithReward(ChestItem item, string placement)
    {
        var ads = ADManager.Instance;
        // One request at a time, so a chest opens once however often it is tapped; an unready placement is never answered.
        if (waiting || !ads.IsAdReady(placement)) return;
        waiting = true;
        ads.OpenAd(placement, watched =>
        {
            waiting = false;
            if (!watched)
            {
                Debug.Log(NotWatchedLog + item.name);
                return;
            }
            item.Open();
            TjManager.Instance.TJCustomEvent(VideoEvent, placement);
        });
    }

    /// <summary>The player leaves the room: the hand-over it interrupted goes on.</summary>
    public void FinishChestRoom()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.HideEvent(panelType);
        var phases = PhaseManager.Instance;
        var handOver = phases ? phases.GetPhase(PhaseType.HandOver) as HandOverPhase : null;
        if (handOver) handOver.ContinueProcess();
    }
}
