namespace Pizza;

/// <summary>The cheese mould the dough carries while cheese bakes.</summary>
public class CheeseMolder : Behaviour
{
    /// <summary>Runs once at the start of every bake.</summary>
    public virtual void PrepareBake() { }
}
