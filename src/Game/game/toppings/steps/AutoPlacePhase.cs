using Dravon;

namespace Pizza;

/// <summary>
/// The order-mode topping phase: the toppings of the order's recipe are placed one step at a
/// time by the step sequencer. <see cref="Prepare"/> hands it the recipe's toppings,
/// <see cref="StartPhase"/> starts the first step and, on the second pizza ever served, the
/// topping tutorial; <see cref="FinishPhase"/> (the last step's end, through the phase sequencer)
/// clears the flags and hides the tutorial it showed. A recipe without toppings ends the phase
/// inside its own start, and then shows no tutorial.
/// </summary>
public class AutoPlacePhase : BasePhase
{
    const int TutorialLevel = 1;

    public ToppingStep? toppingStep;
    public Tutorial_Topping? tutorial;
    public bool showTutorial;

    public ToppingStep? MyToppingStep => toppingStep;

    public Tutorial_Topping? Tutorial => tutorial;

    public override void Prepare()
    {
        var orders = OrderManager.Instance;
        var recipe = orders ? orders.CurrentOrderMenu : null;
        if (toppingStep) toppingStep.Prepare(recipe != null ? recipe.toppingList : new List<ToppingType>());
    }

    public override void StartPhase()
    {
        base.StartPhase();
        showTutorial = false;
        // A phase without its sequencer waits to be finished from outside.
        if (toppingStep) toppingStep.UpdateStep();
        var level = LevelManager.Instance;
        showTutorial = isMyPhase && level && level.CurrentLevel == TutorialLevel;
        if (showTutorial) ShowToppingTutorial();
    }

    public override void FinishPhase()
    {
        base.FinishPhase();
        if (showTutorial) HideToppingTutorial();
    }

    /// <summary>Starts the topping tutorial, with the tools coming from the steps; the range judge with the tutorial starts it here too.</summary>
    public void ShowToppingTutorial()
    {
        if (tutorial) tutorial.Show(fromSteps: true);
    }

    public void HideToppingTutorial()
    {
        if (tutorial) tutorial.Hide();
    }
}
