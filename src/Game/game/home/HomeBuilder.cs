namespace Pizza;

/// <summary>The home upgrade screen's logic.</summary>
public class HomeBuilder : Behaviour
{
    /// <summary>Prepares the home-upgrade button.</summary>
    public void Init() { }
}
