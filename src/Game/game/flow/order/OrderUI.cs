namespace Pizza;

/// <summary>The customer's order bubble.</summary>
public class OrderUI : Behaviour
{
    public virtual void ShowOrder() { }
}
