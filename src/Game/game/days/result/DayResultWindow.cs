using System.Globalization;
using Dravon;
using Pelbo;

namespace Pizza;

/// <summary>
/// The window of the day-result screen. Each time it is shown it adds up the day's total (the
/// sales and the wishes met) and offers to triple it for a rewarded advertisement; the whole total
/// was paid during the day, so the tripling pays twice more. A day without takings offers a chest
/// behind an advertisement instead, when one is ready.
/// </summary>
public class DayResultWindow : ImageParts
{
    public const string TriplePlacement = "level_win_vbko";
    public const string VideoEvent = "video";
    public const string TripleNotWatchedLog = "每日结算翻倍 视频广告打开失败";
    const int TripledCoins = 30;

    // Shown as authored: no code writes the sales and tips figures.
    public TextParts? salesAmountText;
    public TextParts? tipAmountText;
    public TextParts? totalAmountText;
    public TextParts? tripleAmountText;
    public GetCoinEffect? coinEffect;
    public ButtonParts? claimButton;
    public GameObject? successPage;
    public GameObject? failPage;
    public ChestItem? chest;
    public ChestBoxRoom? chestboxRoom;
    public int totalAmount;

    readonly RewardRequest tripleRequest = new();
    Action<bool>? tripleAnswer;

    /// <summary>The day's sales plus every wish met today at the wish bonus.</summary>
    public static int DayTotal()
    {
        var stage = StageManager.Instance as ThisStageManager;
        var orders = OrderManager.Instance;
        int sales = stage ? stage.totalSaleAmount : 0;
        int wishes = orders ? orders.TotalGladCount : 0;
        return sales + wishes * HandOverPhase.WishBonus;
    }

    public override void OnActivate()
    {
        base.OnActivate();
        totalAmount = DayTotal();
        if (totalAmount < 1 && ADManager.Instance.IsAdReady(DravonAdManager.gift_vbko))
        {
            OfferChest();
            return;
        }
        if (successPage) successPage.SetActive(true);
        if (totalAmountText) totalAmountText.UpdateText(totalAmount.ToString(CultureInfo.InvariantCulture));
        if (tripleAmountText) tripleAmountText.UpdateText((totalAmount * 3).ToString(CultureInfo.InvariantCulture));
        if (claimButton) claimButton.Activate();
    }

    /// <summary>The claim button: one request at a time, and one payment for a watched one.</summary>
    public void OnTapTripleButton()
    {
        tripleAnswer ??= OnTripleAnswer;
        tripleRequest.Open(TriplePlacement, tripleAnswer);
    }

    public void OnTapChestCallback(ChestItem item)
    {
        if (chestboxRoom) chestboxRoom.OpenWithReward(item, TriplePlacement);
    }

    public void DeActivehest()
    {
        if (chest) chest.gameObject.SetActive(false);
    }

    void OfferChest()
    {
        if (claimButton) claimButton.Deactivate();
        if (failPage) failPage.SetActive(true);
        if (chestboxRoom) chestboxRoom.DecideBestReward();
        if (!chest) return;
        chest.Prepare(OnTapChestCallback);
        chest.ShowRewardLabel();
        chest.Activate();
    }

    void OnTripleAnswer(bool watched)
    {
        if (!watched)
        {
            Debug.Log(TripleNotWatchedLog);
            return;
        }
        if (claimButton) claimButton.Ignore();
        var money = MoneyManager.Instance;
        if (money) money.Earn(2 * totalAmount);
        if (coinEffect) coinEffect.PlayEffect(TripledCoins);
        if (claimButton) claimButton.Deactivate();
        var cooking = CookingManager.Current;
        if (cooking) cooking.IsSkipInterstital = true;
        TjManager.Instance.TJCustomEvent(VideoEvent, TriplePlacement);
    }
}
