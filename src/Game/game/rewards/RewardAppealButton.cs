using System.Collections;

namespace Pizza;

/// <summary>
/// A reward button that draws the eye: once its advertisement can be shown it waits 1.5 s, then
/// pulses towards <see cref="emphasisScale"/> with the shine every 2.5 s while it is active. The
/// tripling of a day's takings is not offered on a day without any.
/// </summary>
public class RewardAppealButton : RewardButton
{
    public const string TriplePlacement = "level_win_vbko";

    public float emphasisScale = AppealPulse.DefaultEmphasisScale;
    public KagayakiEffect? kagayakiEffect;

    Coroutine? appealCor;

    public override void OnActivate()
    {
        if (ad_pos == TriplePlacement && DayTakings() < 1)
        {
            gameObject.SetActive(false);
            return;
        }
        base.OnActivate();
        if (gameObject.activeInHierarchy) appealCor = StartCoroutine(Appeal());
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopCoroutine(appealCor);
    }

    IEnumerator Appeal()
    {
        while (!CanShowReward) yield return null;
        yield return StartCoroutine(AppealPulse.Run(this, kagayakiEffect, emphasisScale));
    }

    static int DayTakings()
    {
        var stage = Dravon.StageManager.Instance as ThisStageManager;
        return stage ? stage.totalSaleAmount : 0;
    }
}
