namespace Pizza;

/// <summary>The home and order screen; hiding it clears the coins of its burst.</summary>
public sealed class TitlePanel : Dravon.Panel
{
    public GetCoinEffect? coinEffect;

    public override void Deactivate()
    {
        base.Deactivate();
        if (coinEffect) coinEffect.Clean();
    }
}
