using System.Collections;
using Dravon;

namespace Pizza.Delivery;

/// <summary>
/// A house's coin bubble. Tapped after a player's delivery it bursts coins and pays 200; after a
/// courier's it pays the courier's coins by itself. Either way it pays once per showing and goes
/// 1 s later; the next showing brings its face back.
/// </summary>
public sealed class RewardCoinButton : ButtonParts
{
    const int TapPay = 200;
    const int TapCoins = 15;
    const int CourierCoins = 5;
    const float CloseSeconds = 1f;

    public GetCoinEffect coinEffect = null!;
    public TextParts payAmountText = null!;

    bool paid;
    Action? close;

    public override void OnActivate()
    {
        base.OnActivate();
        paid = false;
        buttonImage.Show();
    }

    public override void OnClick()
    {
        if (paid) return;
        Pay(TapPay, TapCoins);
    }

    /// <summary>A courier delivered: the bubble shows and pays <paramref name="amount"/> without a tap.</summary>
    public void Earn(int amount)
    {
        Activate();
        Pay(amount, CourierCoins);
    }

    public IEnumerator LateAction(float duration, Action action)
    {
        yield return new WaitForSeconds(duration);
        action();
    }

    void Pay(int amount, int coins)
    {
        paid = true;
        buttonImage.Hide();
        coinEffect.PlayEffect(coinEffect.transform.InverseTransformPoint(transform.position), coins);
        var wallet = MoneyManager.Instance;
        if (wallet) wallet.Earn(amount);
        payAmountText.UpdateText(CoinText.Of(amount));
        close ??= Deactivate;
        StartCoroutine(LateAction(CloseSeconds, close));
    }
}
