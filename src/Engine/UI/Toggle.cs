namespace Engine.UI;

/// <summary>
/// An on/off switch: a tap flips it (in a group, a tap on the one that is on leaves it on unless
/// the group allows none). Its <see cref="graphic"/> (the check mark) shows only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOnValue = true;
    ToggleGroup? groupValue;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic { get; set; }

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue != null) groupValue.Unregister(this);
            groupValue = value;
            if (groupValue != null) groupValue.Register(this);
        }
    }

    public bool isOn { get => isOnValue; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (isOnValue && groupValue != null && !groupValue.allowSwitchOff) return;
        isOn = !isOnValue;
    }

    void Set(bool value, bool notify)
    {
        if (graphic != null) graphic.enabled = value;
        if (isOnValue == value) return;
        isOnValue = value;
        if (value && groupValue != null) groupValue.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }
}
