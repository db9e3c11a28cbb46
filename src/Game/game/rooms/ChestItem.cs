using System.Globalization;
using Dravon;
using Engine.UI;
using Kestrix;

namespace Pizza;

/// <summary>
/// A chest button of the chest room and the day-result screen, with its 3D chest. Prepared, it is
/// closed, plain and its chest shrunk away; activated, the chest pops in; tapped, it swells a little
/// and hands itself to its owner's callback, which decides the prize. The button grants the prize
/// (coins, a topping or a skin), shows it in place of the chest's cover and then takes no more taps.
/// </summary>
public class ChestItem : ButtonParts
{
    public const string CoinSign = "₵";
    const float TapScale = 1.1f, TapSeconds = 0.15f;
    // Up to this many coins a prize bursts the small handful, above it the large one with the shine.
    const int SmallPrizeCoins = 200;
    const int SmallBurst = 15, LargeBurst = 30;

    public ChestBox chest = null!;
    public ImageParts? rewardLabel;
    public BaseEffect? kirakiraEffect;
    public Transform? moneyRewardContent;
    public TextParts? moneyAmountText;
    public GetCoinEffect? coinEffect;
    public Transform? objPrizeContent;
    public Transform? toppingPrizeContent;
    public ImageParts? toppingIcon;

    Action<ChestItem>? onTapAction;

    public bool IsOpened { get; private set; }

    /// <summary>The video badge shows: the chest opens only for a watched advertisement.</summary>
    public bool IsReward { get; set; }

    public void Prepare(Action<ChestItem> onTap)
    {
        IsOpened = false;
        IsReward = false;
        onTapAction = onTap;
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        var place = transform.localPosition;
        transform.localPosition = place with { Z = 0f };
        if (rewardLabel) rewardLabel.Deactivate();
        chest.Prepare();
        Switch(moneyRewardContent, false);
        Switch(objPrizeContent, false);
        Switch(toppingPrizeContent, false);
        Enable();
    }

    public override void OnActivate()
    {
        base.OnActivate();
        StartCoroutine(chest.SetUp());
    }

    public override void OnClick()
    {
        ChangeScale(Vector3.One, Vector3.One * TapScale, TapSeconds, null);
        if (onTapAction != null) onTapAction(this);
    }

    public void ShowRewardLabel()
    {
        if (rewardLabel) rewardLabel.Activate();
        IsReward = true;
    }

    public void Open()
    {
        IsOpened = true;
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        StartCoroutine(chest.Open(0f));
        if (IsReward && rewardLabel) rewardLabel.Deactivate();
        Ignore();
    }

    public void ShowMoneyPrize(int amount)
    {
        // Switched on first: the label wakes with its content.
        Switch(moneyRewardContent, true);
        if (moneyAmountText) moneyAmountText.UpdateText(CoinSign + amount.ToString(CultureInfo.InvariantCulture));
        var money = MoneyManager.Instance;
        if (money) money.Earn(amount);
        bool small = amount <= SmallPrizeCoins;
        if (coinEffect) coinEffect.PlayEffect((RectTransform)transform, small ? SmallBurst : LargeBurst);
        if (!small) PlaySparkle();
        // Chest coins count as the day's takings.
        var stage = StageManager.Instance as ThisStageManager;
        if (amount >= 1 && stage) stage.totalSaleAmount += amount;
    }

    public void ShowToppingPrize(ToppingType type, Sprite? icon)
    {
        Switch(toppingPrizeContent, true);
        if (toppingIcon) toppingIcon.ChangeImage(icon);
        var toppings = ToppingSystem.Instance!;
        if (toppings.Unlock(type)) toppings.AddUnlockTopping(type);
        PlaySparkle();
    }

    public void ShowPrizeWithObj(ChestBoxRoom.PrizeType prizeType, SkinInfo info)
    {
        PrizeModelPlacement.Show(objPrizeContent!, prizeType, info.skins[0], display: false);
        Switch(objPrizeContent, true);
        SkinDataManager.Instance!.Unlock(prizeType == ChestBoxRoom.PrizeType.Paddle ? SkinGroup.Paddle : SkinGroup.Box, info.id);
        PlaySparkle();
    }

    void PlaySparkle()
    {
        if (kirakiraEffect) kirakiraEffect.Play();
    }

    static void Switch(Transform? content, bool on)
    {
        if (content) content.gameObject.SetActive(on);
    }
}
