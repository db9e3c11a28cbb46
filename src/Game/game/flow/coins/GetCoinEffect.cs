namespace Pizza;

/// <summary>The coin burst of a screen that pays or charges coins.</summary>
public class GetCoinEffect : Behaviour
{
    /// <summary>Takes every flying coin off the screen.</summary>
    public void Clean() { }
}
