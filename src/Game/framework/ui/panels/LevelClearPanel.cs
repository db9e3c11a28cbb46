using System.Collections;
using Engine.UI;
using Pelbo;
using Pizza;

namespace Dravon;

/// <summary>
/// The screen over the game screen once a pizza is out of the oven. Showing it hides the next
/// button, starts the reveal (the stars and the customer's verdict, or the failure picture for a
/// burnt pizza, then the next button) and swaps the banner for the native advertisement area.
/// The next button reports the pizza, swaps the areas back, asks for the level-clear
/// advertisement and starts the hand-over, once per showing however fast it is tapped.
/// </summary>
public sealed class LevelClearPanel : Panel
{
    const float StarsDelaySeconds = 1f;
    const float VerdictDelaySeconds = 0.2f;
    const float FailNextDelaySeconds = 0.5f;
    const float ConfettiIntervalSeconds = 0.5f;
    const int MaxStars = 3;

    public bool showInterstitial = true;
    public bool showClaimButton;
    public StarList starList = null!;
    public ImageParts ribbonImage = null!;
    public ImageParts failImage = null!;
    public OrderUI? orderUI;
    public ButtonParts nextButton = null!;
    public ButtonParts? gdjcButton;
    public List<BaseEffect> confettiEffects = new();
    /// <summary>The area the native advertisement covers.</summary>
    public RectTransform? ys;

    int starAmount;
    bool handedOver;

    public int StarAmount => starAmount;

    public override void Activate()
    {
        base.Activate();
        handedOver = false;
        nextButton.Deactivate();
        StartCoroutine(Reveal());
        var level = LevelManager.Instance;
        if (level && level.CurrentLevel == 0) TjManager.Instance.TJCustomEvent("guide", "guide4");
        NativeAdArea.Open(ys);
    }

    public void OnTapNext()
    {
        if (handedOver) return;
        handedOver = true;
        var level = LevelManager.Instance;
        if (level)
        {
            if (starAmount < 1) level.FailPizzeLevel();
            else level.FinishPizzeLevel();
            level.SavePizzeCounr();
        }
        NativeAdArea.Close();
        ADManager.Instance.OpenAd(DravonAdManager.level_win);
        if (background) background.enabled = false;
        var cooking = CookingManager.Current;
        if (cooking) cooking.HandOver();
    }

    public void OnTapRetry()
    {
        var game = GameManager.Instance;
        if (game) game.Retry();
    }

    public void ShowAds() => AfterAds();

    public void AfterAds()
    {
        var game = GameManager.Instance;
        if (game) game.TransNextLevel();
    }

    public void OnTapGDJC() => PayManager.Instance.OpenMoreGame();

    public void PlayEffect() => StartCoroutine(PlayConfetti());

    /// <summary>The empty-box room asks for no advertisement here.</summary>
    public void SkipInterstitial() => showInterstitial = false;

    public void ShowTransSkinButton() { }

    public void OnTapContinueButton() { }

    public void OnTapNextOrderButton() { }

    IEnumerator Reveal()
    {
        var judge = StarJudge;
        starAmount = Math.Clamp(judge ? judge.currentStar : 0, 0, MaxStars);
        starList.HideStar();
        if (background) background.enabled = true;
        if (starAmount >= 1)
        {
            failImage.Deactivate();
            yield return new WaitForSeconds(StarsDelaySeconds);
            starList.Show(starAmount);
            yield return new WaitForSeconds(VerdictDelaySeconds);
            if (orderUI) orderUI.ShowJudge();
        }
        else
        {
            ribbonImage.Deactivate();
            yield return new WaitForSeconds(FailNextDelaySeconds);
        }
        nextButton.EnableOnlyOnce();
        nextButton.Activate();
    }

    IEnumerator PlayConfetti()
    {
        foreach (var effect in confettiEffects)
        {
            if (effect) effect.Play();
            yield return new WaitForSeconds(ConfettiIntervalSeconds);
        }
    }

    static StarJudgement? StarJudge
    {
        get
        {
            var orders = OrderManager.Instance;
            return orders ? orders.starJudgement : null;
        }
    }
}
