namespace Pizza;

/// <summary>The special customer's offer on the order screen.</summary>
public class HappeningBubble : Dravon.uGUIParts
{
    public virtual void ShowBubble(HappeningVisitor visitor) { }

    public virtual void HideBubble() { }
}
