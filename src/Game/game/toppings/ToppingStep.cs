namespace Pizza;

/// <summary>The order-mode topping steps with their next button.</summary>
public class ToppingStep : Behaviour
{
    /// <summary>Takes the step's next button away.</summary>
    public void HideUI() { }
}
