using Dravon;

namespace Pizza;

/// <summary>
/// A counter of one topping's pieces against its maximum: the topping's icon, the count and
/// "/maximum". The first piece makes the customer glad, and the counter grows a little when the
/// count reaches the maximum. The kitchen does not use it; a scene that binds it calls it.
/// </summary>
public class ToppingCounter : uGUIParts
{
    const float FullScale = 1.2f;
    const float FullSeconds = 0.5f;

    public ImageParts icon = null!;
    public TextParts currentAmountText = null!;
    public TextParts maxAmountText = null!;
    public int currentAmount;
    public int maxAmount;

    /// <summary>Shows the counter at 0 of <paramref name="maxAmount"/> with the topping's icon.</summary>
    public void Show(Sprite? icon, int maxAmount)
    {
        this.maxAmount = maxAmount;
        currentAmount = 0;
        // Switched on first: texts of a counter never shown yet take their words only once awake.
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        maxAmountText.UpdateText("/" + maxAmount);
        currentAmountText.UpdateText("0");
        this.icon.ChangeImage(icon);
        this.icon.Show();
    }

    public void UpdateAmount(int amount)
    {
        currentAmount = amount;
        currentAmountText.UpdateText(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var orders = OrderManager.Instance;
        if (amount == 1 && orders) orders.Glad();
        if (amount == maxAmount) ChangeScale(Vector3.One, Vector3.One * FullScale, FullSeconds, null);
    }
}
