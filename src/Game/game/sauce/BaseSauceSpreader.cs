namespace Pizza;

/// <summary>The sauce tool. Only what the stage calls so far.</summary>
public class BaseSauceSpreader : Dravon.MapObject, IToppinger
{
    /// <summary>Paints sauce over the whole current dough at once.</summary>
    public virtual void PaintAll() { }
}
