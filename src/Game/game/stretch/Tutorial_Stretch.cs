namespace Pizza;

/// <summary>The stretch hint over the dough on the first pizzas: the hand's spiral pushes the dough outwards.</summary>
public class Tutorial_Stretch : HandSpiralHint
{
    protected override float SpiralRadius => 120f;
}
