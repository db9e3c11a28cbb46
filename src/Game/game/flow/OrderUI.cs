namespace Pizza;

/// <summary>The customer's order bubble.</summary>
public class OrderUI : Behaviour
{
    public virtual void ShowOrder() { }

    /// <summary>The customer speaks the verdict on the rated pizza.</summary>
    public virtual void ShowJudge() { }
}
