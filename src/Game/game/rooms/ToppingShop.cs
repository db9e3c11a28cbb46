using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The end-of-day topping shop over the day-result screen: it rises into place, then reveals its
/// offers and the coin offer. While the cheapest offer is affordable the leave button waits until
/// an offer is taken or 3 s have passed. The coin offer pays 200 coins for a watched video.
/// </summary>
public class ToppingShop : ImageParts
{
    public const string CoinPlacement = "gold_vbko";
    public const string CoinNotReady = "暂时无法使用，请稍后在试！";
    const int CoinReward = 200;
    const int CoinBurst = 30;
    const int FreeOfferIndex = 2;
    static readonly Vector2 RiseFrom = new(0f, -400f);
    const float RiseSeconds = 0.5f, RevealDelaySeconds = 0.6f;
    const float ExitHoldSeconds = 3f;

    public ShopItemList shopItemList = null!;
    public ButtonParts exitButton = null!;
    public RewardButton addCoinButton = null!;
    public GetCoinEffect? coinEffect;
    public bool showReward;

    Vector2? place;

    public void ShowWindow()
    {
        if (!gameObject.activeSelf) Activate();
        UpdateRaycastTarget(true);
        StartCoroutine(Showing());
    }

    /// <summary>Whether the free topping or the coin offer was taken, which spares the player the next advertisement.</summary>
    public bool IsShowReward()
    {
        var items = shopItemList.itemList;
        return (items.Count >= FreeOfferIndex + 1 && items[FreeOfferIndex].IsUnlock) || showReward;
    }

    public void OnTapAddCoinButton() => addCoinButton.OpenReward(watched =>
    {
        addCoinButton.Deactivate();
        if (!watched)
        {
            ToppingShopItem.Toast(CoinNotReady);
            return;
        }
        var money = MoneyManager.Instance;
        if (money) money.Earn(CoinReward);
        if (coinEffect) coinEffect.PlayEffect(CoinBurst);
        showReward = true;
        Pelbo.TjManager.Instance.TJCustomEvent(ToppingShopItem.VideoEvent, CoinPlacement);
    });

    IEnumerator Showing()
    {
        shopItemList.Prepare();
        var money = MoneyManager.Instance;
        if (money && money.IsEnoughMoney(shopItemList.LowestPrice)) StartCoroutine(ExitDelay());
        // The window rises into the place it was authored at.
        place ??= MyAnchoredPos;
        MovePosition(place.Value + RiseFrom, place.Value, RiseSeconds, null);
        yield return new WaitForSeconds(RevealDelaySeconds);
        shopItemList.StartCoroutine(shopItemList.Showing());
        addCoinButton.Activate();
    }

    IEnumerator ExitDelay()
    {
        exitButton.Deactivate();
        yield return null;
        float timer = 0f;
        while (true)
        {
            timer += Time.deltaTime;
            if (shopItemList.isFirstUnlock || timer >= ExitHoldSeconds) break;
            yield return null;
        }
        exitButton.Activate();
    }
}
