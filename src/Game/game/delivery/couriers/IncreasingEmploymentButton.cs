/*
 * A tap charges the wallet, then raises, saves and shows the count before one more bike sets off.
 * AutoDelivery loads the same saved number in its own Awake and keeps its own count, so the two
 * agree only while both rise by one per hire.
 */
using System.Globalization;
using Dravon;

namespace Pizza.Delivery;

/// <summary>The courier hire button: 100 coins a courier, no limit; it shows how many are hired and the price. Only the count is saved.</summary>
public sealed class IncreasingEmploymentButton : ButtonParts
{
    /// <summary>
    /// The save key, shared with AutoDelivery; under a changed text, couriers already hired would
    /// load as 0.
    /// </summary>
    public const string CurrentEmploymentAmount = "CurrentEmploymentAmount";

    public TextParts currentAmount = null!;
    public TextParts currentNeedlyCoinAmount = null!;
    public AutoDelivery autoDelivery = null!;
    public int needlyCoinAmount = 100;

    int amount;

    public int Amount => amount;

    public override void Start()
    {
        amount = Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedInt(CurrentEmploymentAmount, 0);
        ShowAmount();
        currentNeedlyCoinAmount.UpdateText(CoinText.Of(needlyCoinAmount));
    }

    public override void OnClick()
    {
        var wallet = MoneyManager.Instance;
        if (!wallet || !wallet.IsEnoughMoney(needlyCoinAmount)) return;
        wallet.SpendMoney(needlyCoinAmount);
        amount++;
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(CurrentEmploymentAmount, amount);
        ShowAmount();
        autoDelivery.Increase(1);
    }

    void ShowAmount() => currentAmount.UpdateText(amount.ToString(CultureInfo.InvariantCulture));
}
