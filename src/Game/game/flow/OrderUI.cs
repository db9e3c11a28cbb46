namespace Pizza;

/// <summary>The customer's order bubble.</summary>
public class OrderUI : Behaviour
{
    public virtual void ShowOrder() { }

    public virtual void Hide() { }

    /// <summary>The customer speaks the verdict on the rated pizza.</summary>
    public virtual void ShowJudge() { }

    /// <summary>The customer says a short line that closes by itself.</summary>
    public virtual void Speak(string text) { }
}
