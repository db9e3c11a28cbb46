namespace Pizza;

/// <summary>The home screen's extras and the back-key exit dialog.</summary>
public class SelfExitPanel : Behaviour
{
    /// <summary>Restores the home screen's extras.</summary>
    public void BackHome() { }

    /// <summary>Hides the pushed-promotion tile while a pizza is made.</summary>
    public void StartGame() { }
}
