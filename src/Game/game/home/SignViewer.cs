namespace Pizza;

/// <summary>The seven-day sign-in calendar.</summary>
public class SignViewer : Dravon.uGUIParts
{
    /// <summary>True once all seven days are claimed.</summary>
    public virtual bool NOSign() => false;
}
