namespace Engine.UI;

/// <summary>Toggles of which at most one is on: switching one on switches the others off.</summary>
public sealed class ToggleGroup : UIBehaviour
{
    readonly List<Toggle> toggles = new();

    /// <summary>Whether a tap may switch off the one that is on, leaving none.</summary>
    public bool allowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
            if (toggle && toggle.isOn) return true;
        return false;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        foreach (var toggle in toggles)
        {
            if (toggle == on || !toggle) continue;
            if (notify) toggle.isOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
    }
}
