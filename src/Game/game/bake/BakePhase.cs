namespace Pizza;

/// <summary>The bake step of a pizza: the paddle carries the dough in, the clock bakes it, the take-out judges it.</summary>
public class BakePhase : BasePhase
{
    public BakeCanvas? bakeCanvas;

    public BakeCanvas MyBakeCanvas => bakeCanvas!;

    /// <summary>Ends the bake as burnt.</summary>
    public void OnBurn() { }
}
