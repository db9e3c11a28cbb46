using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The home screen's upgrade button: the price with a coin, or "FREE" with a film mark, in the
/// colours of an affordable, an unaffordable or a free step, and an attention pulse while the
/// first step is affordable. It shows once per load of the kitchen: once hidden it stays hidden.
/// </summary>
public class HomeBuilderButton : ButtonParts
{
    public const string FreeLabel = "FREE";
    const int PaidCoins = 15;
    const float FirstPulseSeconds = 0.5f;
    const float PulseGapSeconds = 2f;
    const float PulseScale = 1.15f;

    public Text? text;
    public GetCoinEffect? coinEffect;
    public ImageParts? shadow;
    public Color onColor, onShadowColor, offColor, offShadowColor, rewardColor, rewardShadowColor;
    public GameObject? moneyIcon;
    public GameObject? movieIcon;
    public KagayakiEffect? kagayakiEffect;
    public bool canShow = true;
    public bool canUpgrade;
    public bool canAppeal;

    Coroutine? appealCor;

    public void UpdatePrice(int amount) => SetLabel(CoinText.Of(amount));

    public void UpdateStyle(bool isReward, bool canUpgrade)
    {
        this.canUpgrade = canUpgrade;
        if (movieIcon) movieIcon.SetActive(isReward);
        if (moneyIcon) moneyIcon.SetActive(!isReward);
        if (isReward)
        {
            SetLabel(FreeLabel);
            Paint(rewardColor, rewardShadowColor);
        }
        else if (canUpgrade) Paint(onColor, onShadowColor);
        else Paint(offColor, offShadowColor);
    }

    /// <summary>The coins fly off for a paid step.</summary>
    public void Paid()
    {
        if (coinEffect) coinEffect.PlayEffect(PaidCoins);
    }

    public void StopAppeal()
    {
        StopCoroutine(appealCor);
        appealCor = null;
        if (kagayakiEffect) kagayakiEffect.ResetPos();
        StopAllTweens();
        ChangeScale(Vector3.One);
        canAppeal = false;
    }

    public override bool CanActivate() => canShow;

    public override void OnActivate()
    {
        base.OnActivate();
        canShow = false;
        if (canUpgrade && canAppeal) PlayAppeal();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopCoroutine(appealCor);
        appealCor = null;
    }

    void PlayAppeal()
    {
        StopCoroutine(appealCor);
        appealCor = StartCoroutine(AppealPulse.Run(this, kagayakiEffect, PulseScale, FirstPulseSeconds, PulseGapSeconds));
    }

    void SetLabel(string label)
    {
        if (text) text.text = label;
    }

    void Paint(Color main, Color under)
    {
        ChangeColor(main);
        if (shadow) shadow.ChangeColor(under);
    }
}
