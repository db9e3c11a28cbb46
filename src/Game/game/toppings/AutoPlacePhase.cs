namespace Pizza;

/// <summary>The order-mode topping phase: its steps are led by the step sequencer.</summary>
public class AutoPlacePhase : BasePhase
{
    public ToppingStep? toppingStep;
}
