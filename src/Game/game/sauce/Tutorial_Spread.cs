namespace Pizza;

/// <summary>The sauce-spreading hint of the first-play tutorial.</summary>
public class Tutorial_Spread : Behaviour
{
    public void Show() { }

    public void Hide() { }
}
