namespace Pizza;

/// <summary>The coin burst of a screen that pays or charges coins.</summary>
public class GetCoinEffect : Behaviour
{
    /// <summary>A burst of <paramref name="amount"/> coins from the effect's own place.</summary>
    public virtual void PlayEffect(int amount) { }

    /// <summary>A burst of <paramref name="amount"/> coins from the local point <paramref name="start"/>.</summary>
    public virtual void PlayEffect(Vector3 start, int amount) { }

    /// <summary>Takes every flying coin off the screen.</summary>
    public void Clean() { }
}
