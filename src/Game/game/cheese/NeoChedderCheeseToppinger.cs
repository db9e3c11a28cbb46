namespace Pizza;

/// <summary>The cheese tool. Only what the stage calls so far.</summary>
public class NeoChedderCheeseToppinger : BaseToppinger
{

    /// <summary>Drops all the tool's cheese at once.</summary>
    public virtual void PopAll() { }
}
