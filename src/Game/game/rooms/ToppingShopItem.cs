using System.Globalization;
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// An offer card of the end-of-day shop: a locked topping's icon, and either a price with the pay
/// button or, for the offer behind a video, the free button with a glow and no price. A taken card
/// shows its checkmark and turns every later tap away; coins go only for a topping that was unlocked.
/// </summary>
public class ToppingShopItem : ImageParts
{
    public const int FreePrice = -1;
    public const string NotEnoughCoins = "金钱不足！";
    public const string FreeNotWatchedLog = "馅料商城 免费材料 视频打开失败";
    public const string FreePlacement = "skin_vbko";
    public const string VideoEvent = "video";
    const float PopScale = 1.1f, PopSeconds = 0.3f, SettleSeconds = 0.15f;
    const float GetScale = 1.3f, GetGrowSeconds = 0.3f, GetBackSeconds = 0.2f;
    const int PurchaseCoins = 10;

    public int price;
    public ImageParts? icon;
    public TextParts? text;
    public ButtonParts payButton = null!;
    public ButtonParts freeButton = null!;
    public Image? checkmark;
    public RectTransform? glow;
    public ToppingType myType;
    public GetCoinEffect? coinEffect;
    /// <summary>The list's unlock; true when the topping was unlocked.</summary>
    public Func<ToppingType, bool>? onClickPayButtonAction;

    readonly RewardRequest request = new();

    public bool IsUnlock { get; private set; }

    public void Prepare(ToppingType type, int offerPrice, Func<ToppingType, bool> callback)
    {
        myType = type;
        price = offerPrice;
        onClickPayButtonAction = callback;
        IsUnlock = false;
        var info = ToppingSystem.Instance!.MyToppingTable.GetInfo(type);
        if (icon) icon.ChangeImage(info == null ? null : info.iconSprite);
        bool free = price == FreePrice;
        if (text) text.UpdateText(free ? "" : ChestItem.CoinSign + price.ToString(CultureInfo.InvariantCulture));
        if (checkmark) checkmark.enabled = false;
        ChangeScale(Vector3.One);
        if (free)
        {
            payButton.Deactivate();
            freeButton.Activate();
        }
        else
        {
            payButton.Activate();
            freeButton.Deactivate();
        }
        if (glow) glow.gameObject.SetActive(free);
    }

    public void ShowItem() =>
        ChangeScale(Vector3.One, Vector3.One * PopScale, movementCurve, PopSeconds,
            () => ChangeScale(Vector3.One * PopScale, Vector3.One, scaleCurve, SettleSeconds, null));

    public void TapPayButtonCallback()
    {
        if (Taken()) return;
        var money = MoneyManager.Instance!;
        if (!money.IsEnoughMoney(price))
        {
            Toast(NotEnoughCoins);
            return;
        }
        if (!Unlock()) return;
        money.SpendMoney(price);
        PlayGetAnimation();
        payButton.Deactivate();
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        IsUnlock = true;
        if (coinEffect) coinEffect.PlayEffect(PurchaseCoins);
    }

    public void TapFreeButtonCallback()
    {
        if (Taken()) return;
        request.Open(FreePlacement, watched =>
        {
            if (!watched)
            {
                Debug.Log(FreeNotWatchedLog);
                return;
            }
            if (Taken() || !Unlock()) return;
            PlayGetAnimation();
            freeButton.Deactivate();
            IsUnlock = true;
            Pelbo.TjManager.Instance.TJCustomEvent(VideoEvent, FreePlacement);
        });
    }

    public static void Toast(string words)
    {
        var tips = TipManager.Instance;
        if (tips) tips.PopTip(words);
    }

    bool Taken() => checkmark && checkmark.enabled;

    // The checkmark goes on with the unlock, so a second tap finds the card taken.
    bool Unlock()
    {
        if (onClickPayButtonAction == null || !onClickPayButtonAction(myType)) return false;
        if (checkmark) checkmark.enabled = true;
        return true;
    }

    void PlayGetAnimation()
    {
        if (!icon) return;
        var face = icon!;
        face.ChangeScale(Vector3.One, Vector3.One * GetScale, GetGrowSeconds,
            () => face.ChangeScale(Vector3.One * GetScale, Vector3.One, GetBackSeconds, null));
    }
}
