using Dravon;
using Engine.UI;
using Pelbo;

namespace Pizza;

/// <summary>
/// The order screen while a customer stands at the counter: the bubble with the order sentence
/// and the start button, and the side buttons (items, coins for an advertisement, sign-in,
/// privacy policy, feedback). A special customer's offer takes the bubble's place.
/// </summary>
public class OrderCanvas : Behaviour
{
    public const int AddCoinReward = 300;
    const int AddCoinBurst = 15;
    const string FeedbackChannel = "vivo";
    const string AdUnavailableTip = "暂时无法使用，请稍后在试！";

    public ButtonParts? startButton;
    public PizzaOrderSentence? sentence;
    public bool isSimple;
    public HappeningBubble? happeningBubble;
    public GameObject? normalOrderBubble;
    public ButtonParts? itemButton;
    public ButtonParts? btn_addcoin;
    public GetCoinEffect? coinEffect;
    public SignViewer? sgin;
    public Button? btn_sign;
    public Button? btn_yszc;
    public Button? btn_yhfk;

    Action<bool>? addCoinAnswer;
    // One grant per request: taps while the answer is on its way ask for nothing more.
    bool addCoinPending;

    // Every part is screen content; a screen without one simply has none to switch.
    public void ShowOrder(BaseVisitor targetVisitor, bool isFirstDay)
    {
        Show();
        if (normalOrderBubble) normalOrderBubble.SetActive(true);
        if (sentence) sentence.ShowSentence(targetVisitor.MyOrderType, targetVisitor.OrderToppingList, isSimple);
        if (startButton) startButton.Activate();
        SetShown(btn_yszc, false);
        SetShown(btn_yhfk, GameData.channel == FeedbackChannel);
        if (!isFirstDay && itemButton) itemButton.Activate();
        if (btn_addcoin)
        {
            if (!ADManager.Instance.IsAdReady(DravonAdManager.gold_vbko)) btn_addcoin.Deactivate();
            else if (!isFirstDay) btn_addcoin.Activate();
        }
        SetShown(btn_sign, sgin && !sgin.NOSign());
    }

    public void HideOrder()
    {
        Hide();
        if (normalOrderBubble) normalOrderBubble.SetActive(false);
        if (startButton) startButton.Deactivate();
        if (itemButton) itemButton.Deactivate();
        if (btn_addcoin) btn_addcoin.Deactivate();
        if (happeningBubble) happeningBubble.HideBubble();
        SetShown(btn_sign, false);
        SetShown(btn_yszc, false);
        SetShown(btn_yhfk, false);
    }

    public void ShowHappening(HappeningVisitor targetVisitor)
    {
        Show();
        if (happeningBubble) happeningBubble.ShowBubble(targetVisitor);
    }

    public void Show() => SetCanvas(true);

    public void Hide() => SetCanvas(false);

    public void OnTapAddCoinButton()
    {
        var ads = ADManager.Instance;
        // A placement that is not ready is never answered, so nothing waits for it.
        if (addCoinPending || !ads.IsAdReady(DravonAdManager.gold_vbko)) return;
        addCoinPending = true;
        addCoinAnswer ??= OnAddCoinAnswer;
        ads.OpenAd(DravonAdManager.gold_vbko, addCoinAnswer);
    }

    public void OpenPrivacyPolicy() => CoreManager.Instance.OpenPrivacyPolicy();

    public void OpenSignPage()
    {
        if (sgin) sgin.gameObject.SetActive(true);
    }

    void OnAddCoinAnswer(bool watched)
    {
        addCoinPending = false;
        if (!watched)
        {
            TipManager.Instance!.PopTip(AdUnavailableTip);
            return;
        }
        MoneyManager.Instance!.Earn(AddCoinReward);
        if (coinEffect) coinEffect.PlayEffect(AddCoinBurst);
        TjManager.Instance.TJCustomEvent("video", DravonAdManager.gold_vbko);
    }

    void SetCanvas(bool on)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas) canvas.enabled = on;
    }

    static void SetShown(Component? button, bool shown)
    {
        if (button) button.gameObject.SetActive(shown);
    }
}
