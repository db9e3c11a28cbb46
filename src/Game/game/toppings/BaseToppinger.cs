namespace Pizza;

/// <summary>A topping placing tool. Only what the stage calls so far.</summary>
public class BaseToppinger : Dravon.MapObject, IToppinger
{
    /// <summary>Hangs the tool's pieces under the current dough, so they move and bake with it.</summary>
    public virtual void MoveSpawnerToOya() { }
}
