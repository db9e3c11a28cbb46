using Dravon;

namespace Pizza;

/// <summary>The coin counter: it follows the wallet's shown amount. Listeners are never removed; they go with the scene.</summary>
public class CurrentCoinText : TextParts
{
    public bool subscribeToMoneyManager = true;

    public override void OnCreated()
    {
        base.OnCreated();
        if (subscribeToMoneyManager) Subscribe();
    }

    public override void OnActivate()
    {
        base.OnActivate();
        UpdateAmount(MoneyManager.Instance!.CurrentAmount);
    }

    public void UpdateAmount(long current) => UpdateText(CoinText.Of(current));

    public void EnableToSubScrive()
    {
        if (subscribeToMoneyManager) return;
        subscribeToMoneyManager = true;
        Subscribe();
    }

    void Subscribe() => MoneyManager.Instance!.AddUpdateAmountAction(UpdateAmount);
}
