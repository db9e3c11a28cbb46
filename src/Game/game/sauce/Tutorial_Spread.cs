namespace Pizza;

/// <summary>The spreading hint of the first order-mode sauce step: the hand's spiral, wider than the stretch's, covers the dough.</summary>
public class Tutorial_Spread : HandSpiralHint
{
    protected override float SpiralRadius => 180f;
}
