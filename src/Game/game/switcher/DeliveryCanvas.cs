namespace Pizza;

/// <summary>The delivery map's own screen: its coin counter shows the wallet from the start.</summary>
public sealed class DeliveryCanvas : Behaviour
{
    public CurrentCoinText currentCoinText = null!;

    public override void Start() => currentCoinText.Activate();
}
