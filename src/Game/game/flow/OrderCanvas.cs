namespace Pizza;

/// <summary>The order screen. Only what the customer queue calls so far.</summary>
public class OrderCanvas : Behaviour
{
    public void ShowOrder(BaseVisitor visitor, bool isFirstDay) { }

    public void HideOrder() { }

    public void ShowHappening(BaseVisitor visitor) { }

    public void Show() { }

    public void Hide() { }
}
