using System.Globalization;
using Dravon;

namespace Pizza;

/// <summary>A button that pays a fixed sum of coins before its bound handlers run; a test aid no player screen carries.</summary>
public class ClaimButton : ButtonParts
{
    public const int claimMoney = 9999;

    public TextParts? textParts;

    public override void OnActivate()
    {
        base.OnActivate();
        if (textParts) textParts.UpdateText(claimMoney.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnClick()
    {
        var money = MoneyManager.Instance;
        if (money) money.Earn(claimMoney);
        base.OnClick();
    }
}
