using System.Collections;
using Dravon;
using Engine.UI;
using Pelbo;

namespace Pizza;

/// <summary>
/// The day-result screen, shown over the kitchen when the day's last customer is done. Showing it
/// computes the window (through the widgets' activation), drops the window in from above with a
/// small bounce, fades it in, swaps the banner for the native advertisement area and then plays
/// the confetti one effect a second. Its next button opens the end-of-day topping shop while a
/// topping is still to be had, else starts the next day; leaving the shop starts it too. Either
/// way the day is closed once, however fast the buttons are tapped.
/// </summary>
public class DateClearPanel : Panel
{
    const float DropHeight = 1300f, Undershoot = -100f;
    const float DropSeconds = 0.8f, SettleSeconds = 0.3f;
    const float FadeDelaySeconds = 0.3f, FadeSeconds = 0.4f;
    const float ConfettiIntervalSeconds = 1f;

    public List<BaseEffect> confettiEffects = new();
    public ImageParts? window;
    public ToppingShop? shop;
    /// <summary>The area the native advertisement covers.</summary>
    public RectTransform? ys;

    bool nextTapped;
    bool dayClosed;

    public override void Activate()
    {
        base.Activate();
        nextTapped = false;
        StartCoroutine(Showing());
        if (shop) shop.Deactivate();
    }

    public void OnTapNext()
    {
        if (nextTapped) return;
        nextTapped = true;
        ADManager.Instance.OpenAd(DravonAdManager.game_win);
        if (ToppingSystem.Instance!.MySaveData.HasLockTopping()) ShowToppingShop();
        else CloseDay();
        NativeAdArea.Close();
    }

    /// <summary>The window fades out and the shop opens in its place.</summary>
    public void ShowToppingShop()
    {
        if (window) window.ChangeCanvasAlpha(1f, 0f, FadeSeconds, OpenShop);
        var result = window ? window.GetComponent<DayResultWindow>() : null;
        if (result) result.DeActivehest();
    }

    /// <summary>The shop's leave button: the next day, with a full-screen advertisement unless the shop paid out or they are held back.</summary>
    public void OnTapExitShopButton()
    {
        if (dayClosed) return;
        var cooking = CookingManager.Current;
        bool rewarded = shop && shop.IsShowReward();
        bool due = !rewarded && !(cooking && cooking.IsSkipInterstital);
        CloseDay();
        if (due) ADManager.Instance.OpenAd(DravonAdManager.game_out);
    }

    public IEnumerator Showing()
    {
        var win = window!;
        Vector2 place = win.MyAnchoredPos;
        var low = place + new Vector2(0f, Undershoot);
        win.MovePosition(place + new Vector2(0f, DropHeight), low, DropSeconds,
            () => win.MovePosition(low, place, SettleSeconds, () => StartCoroutine(PlayEffect())));
        win.ChangeCanvasAlpha(0f);
        yield return new WaitForSeconds(FadeDelaySeconds);
        // A next tap while the window still drops in has already begun the fade to the shop or the
        // next day: fading in now would take that fade's place and leave the day stuck.
        if (nextTapped) yield break;
        win.ChangeCanvasAlpha(0f, 1f, FadeSeconds, null);
        NativeAdArea.Open(ys);
        yield return null;
    }

    public IEnumerator PlayEffect()
    {
        foreach (var effect in confettiEffects)
        {
            if (effect) effect.Play();
            yield return new WaitForSeconds(ConfettiIntervalSeconds);
        }
        yield return null;
    }

    void OpenShop()
    {
        if (shop) shop.ShowWindow();
    }

    // The day index rises once, then the scene reloads into the next day.
    void CloseDay()
    {
        if (dayClosed) return;
        dayClosed = true;
        var stage = StageManager.Instance as ThisStageManager;
        if (stage) stage.OnClearDate();
        var game = GameManager.Instance;
        if (game) game.Retry();
    }
}
