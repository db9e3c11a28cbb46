using System.Collections;
using Dravon;
using Engine.UI;
using Pelbo;

namespace Pizza;

/// <summary>
/// A button behind one rewarded placement. Each activation checks the placement and a button whose
/// advertisement is not ready switches itself off, so it is never shown. While loading it shows a
/// turning spinner in grey instead of the film icon in purple. Its owner's tap handler requests the
/// advertisement through <see cref="OpenReward"/>, one request at a time.
/// </summary>
public class RewardButton : ButtonParts
{
    const float SpinnerDegreesPerSecond = 200f;

    public static readonly Color onColor = new(0.6560578f, 0f, 1f, 1f);
    public static readonly Color onShadowColor = new(0.2755907f, 0f, 0.5f, 1f);
    public static readonly Color offColor = new(0.6415094f, 0.6415094f, 0.6415094f, 1f);
    public static readonly Color offShadowColor = new(0.2641509f, 0.2641509f, 0.2641509f, 1f);

    public string ad_pos = "";
    public RectTransform? loadingIndicatorIcon;
    public RectTransform? movieIcon;

    protected Coroutine? loadingCor;
    readonly RewardRequest request = new();

    /// <summary>False only while the loading look shows.</summary>
    public bool CanShowReward { get; set; } = true;

    public override void OnActivate()
    {
        base.OnActivate();
        if (!ADManager.Instance.IsAdReady(ad_pos)) Deactivate();
    }

    public override void OnDeactivate()
    {
        if (!CanShowReward) ShowReadyLook();
        base.OnDeactivate();
        StopCoroutine(loadingCor);
    }

    /// <summary>Requests the placement for the owner's handler; false when it was not sent.</summary>
    public bool OpenReward(Action<bool> onAnswer) => request.Open(ad_pos, onAnswer);

    public void StartLoading()
    {
        StopCoroutine(loadingCor);
        loadingCor = StartCoroutine(Loading());
    }

    public IEnumerator Loading()
    {
        var ads = ADManager.Instance;
        for (int frame = 0; ; frame++)
        {
            if (ads.IsAdReady(ad_pos)) break;
            CanShowReward = false;
            Switch(loadingIndicatorIcon, true);
            Switch(movieIcon, false);
            ChangeColor(offColor, offShadowColor);
            if (loadingIndicatorIcon) loadingIndicatorIcon.Rotate(new Vector3(0f, 0f, SpinnerDegreesPerSecond * Time.deltaTime));
            if (frame % 2 == 1 && ads.IsAdTypeExist(ad_pos)) break;
            yield return null;
        }
        OnLoadCompleted();
    }

    public void OnLoadCompleted()
    {
        ShowReadyLook();
        CanShowReward = true;
    }

    void ShowReadyLook()
    {
        Switch(loadingIndicatorIcon, false);
        Switch(movieIcon, true);
        ChangeColor(onColor, onShadowColor);
    }

    static void Switch(RectTransform? icon, bool on)
    {
        if (icon) icon.gameObject.SetActive(on);
    }
}
