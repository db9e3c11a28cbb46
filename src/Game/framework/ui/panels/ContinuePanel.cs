using Pizza;

namespace Dravon;

/// <summary>
/// The framework's continue screen: while reviving is allowed, showing it starts a real-time
/// countdown that empties the gauge; a continue shows the advertisement that continues the game,
/// a cancel retries. Reviving stays off unless its owner allows it.
/// </summary>
public sealed class ContinuePanel : Panel
{
    const int TitleReturnSeconds = 9;

    public int continueTimeLimit = 5;
    /// <summary>Hidden while counting; shown again at nine whole seconds left.</summary>
    public ImageParts? titleTransfer;
    ContinueSystem? continueSystem;
    ReviveGauge? reviveGauge;
    int prevCount;

    public bool CanRevive { get; set; }

    public string FailureType { get; set; } = "";

    public override void OnCreated()
    {
        base.OnCreated();
        continueSystem = GetComponent<ContinueSystem>();
        if (continueSystem) continueSystem.ResistAction(OnCountDown, OnTimeOut, OnContinue, OnCancel);
        reviveGauge = GetComponentInChildren<ReviveGauge>(includeInactive: true);
        CanRevive = false;
        FailureType = "";
    }

    public override void Activate()
    {
        base.Activate();
        if (!CanRevive)
        {
            if (reviveGauge) reviveGauge.Deactivate();
            return;
        }
        if (reviveGauge) reviveGauge.InitFillAmount();
        if (continueSystem) continueSystem.StartCountDown(continueTimeLimit);
        prevCount = continueTimeLimit;
        if (titleTransfer) titleTransfer.Deactivate();
    }

    public void OnCountDown(float counter)
    {
        if (reviveGauge) reviveGauge.UpdateFillAmount(continueTimeLimit, counter);
        int n = (int)MathF.Ceiling(counter);
        if (n == prevCount) return;
        prevCount = n;
        if (n == TitleReturnSeconds && titleTransfer) titleTransfer.Activate();
    }

    public void OnTimeOut()
    {
        if (reviveGauge) reviveGauge.Deactivate();
    }

    public void OnContinue() => ShowAds();

    public void OnCancel()
    {
        if (FailureType.Length == 0) FailureType = "OnCancel";
        AfterAds();
    }

    public void ShowAds()
    {
        var game = GameManager.Instance;
        if (game) game.Continue();
    }

    public void AfterAds()
    {
        var game = GameManager.Instance;
        if (game) game.Retry();
    }
}
