namespace Pizza;

/// <summary>
/// The free topping phase between the stretch and the bake. Picking and placing toppings is not
/// in the game yet: the phase offers the placing screen's bake button, whose tap (bound in the
/// scene to the phase sequencer) ends it and sends the pizza to the oven.
/// </summary>
public class FreePlacePhase : BasePhase
{
    public BakeButton? bakeButton;

    public override void StartPhase()
    {
        base.StartPhase();
        if (bakeButton) bakeButton.ShowButton(false);
    }

    public override void FinishPhase()
    {
        base.FinishPhase();
        if (bakeButton) bakeButton.Deactivate();
    }
}
