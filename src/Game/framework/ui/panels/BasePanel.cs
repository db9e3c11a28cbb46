namespace Dravon;

/// <summary>
/// A screen, registered by the <see cref="PanelSwitcher"/> under its <see cref="panelType"/>.
/// The switcher calls <see cref="Activate"/> to show it and <see cref="Deactivate"/> to hide it;
/// what showing means is the subclass's: the base does nothing.
/// </summary>
public abstract class BasePanel : Behaviour
{
    public PanelType panelType;

    /// <summary>Whether the screen counts as shown.</summary>
    public bool IsActive { get; set; }

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void AddParts(uGUIParts part) { }
}
