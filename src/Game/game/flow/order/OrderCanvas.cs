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
    public PizzaOrderSentence sentence = null!;
    public bool isSimple;
    public HappeningBubble happeningBubble = null!;
    public GameObject normalOrderBubble = null!;
    public ButtonParts? itemButton;
    public ButtonParts? btn_addcoin;
    public GetCoinEffect coinEffect = null!;
    public SignViewer sgin = null!;
    public Button btn_sign = null!;
    public Button btn_yszc = null!;
    public Button btn_yhfk = null!;

    Canvas? canvas;
    Action<bool>? addCoinAnswer;
    // One grant per request: taps while the answer is on its way ask for nothing more.
    bool addCoinPending;

    Canvas MyCanvas => canvas ??= GetComponent<Canvas>()!;

    public void ShowOrder(BaseVisitor targetVisitor, bool isFirstDay)
    {
        Show();
        normalOrderBubble.SetActive(true);
        sentence.ShowSentence(targetVisitor.MyOrderType, targetVisitor.OrderToppingList, isSimple);
        if (startButton) startButton!.Activate();
        btn_yszc.gameObject.SetActive(false);
        btn_yhfk.gameObject.SetActive(GameData.channel == FeedbackChannel);
        if (!isFirstDay && itemButton) itemButton!.Activate();
        if (btn_addcoin)
        {
            if (!ADManager.Instance.IsAdReady(DravonAdManager.gold_vbko)) btn_addcoin!.Deactivate();
            else if (!isFirstDay) btn_addcoin!.Activate();
        }
        btn_sign.gameObject.SetActive(!sgin.NOSign());
    }

    public void HideOrder()
    {
        Hide();
        normalOrderBubble.SetActive(false);
        if (startButton) startButton!.Deactivate();
        if (itemButton) itemButton!.Deactivate();
        if (btn_addcoin) btn_addcoin!.Deactivate();
        happeningBubble.HideBubble();
        btn_sign.gameObject.SetActive(false);
        btn_yszc.gameObject.SetActive(false);
        btn_yhfk.gameObject.SetActive(false);
    }

    public void ShowHappening(HappeningVisitor targetVisitor)
    {
        Show();
        happeningBubble.ShowBubble(targetVisitor);
    }

    public void Show() => MyCanvas.enabled = true;

    public void Hide() => MyCanvas.enabled = false;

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

    public void OpenSignPage() { }

    void OnAddCoinAnswer(bool watched)
    {
        addCoinPending = false;
        if (!watched)
        {
            TipManager.Instance!.PopTip(AdUnavailableTip);
            return;
        }
        MoneyManager.Instance!.Earn(AddCoinReward);
        coinEffect.PlayEffect(AddCoinBurst);
        TjManager.Instance.TJCustomEvent("video", DravonAdManager.gold_vbko);
    }
}
