using Dravon;

namespace Pizza;

/// <summary>The day's special customer: a chest, a VIP with a recipe of its own price, or a skin offer.</summary>
public class HappeningVisitor : BaseVisitor
{
    public HappeningEvent myEvent;
    public Recipe? myRecipe;

    public HappeningEvent MyEvent => myEvent;

    public Recipe? MyRecipe => myRecipe;

    public void SetEvent(HappeningEvent happening) => myEvent = happening;

    /// <summary>A VIP pays the price of its recipe.</summary>
    public override int GetPizzaReward() =>
        myEvent == HappeningEvent.Vip && myRecipe != null ? myRecipe.price : base.GetPizzaReward();

    public bool HasAnotherReward() => myEvent == HappeningEvent.Chest;

    /// <summary>A chest customer opens the chest room instead of paying.</summary>
    public void ShowReward()
    {
        if (myEvent != HappeningEvent.Chest) return;
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher!.ShowEvent(PanelType.ChestRoom);
    }
}
