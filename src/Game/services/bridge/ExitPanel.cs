namespace Pelbo;

/// <summary>The game's own exit confirmation: confirming ends the run, cancelling hides the panel.</summary>
public sealed class ExitPanel : Behaviour
{
    public void SureClick() => Application.Quit();

    public void CancleClick() => gameObject.SetActive(false);
}
