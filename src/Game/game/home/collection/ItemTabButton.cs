/*
 * Passes itself on each tap to the callback given in Prepare and leaves the change of look to the
 * controller. Prepare ends in the closed look, so the open tab needs On afterwards.
 */
using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>A tab button of the collection: its name, the open and closed looks, and the controller's callback.</summary>
public class ItemTabButton : Behaviour
{
    public static readonly Color OnColor = new(0.86f, 0.27f, 0.2f);
    public static readonly Color OffColor = new(0.55f, 0.52f, 0.5f);

    public Image? face;
    public Text? nameText;
    public Action<ItemTabButton>? onTapAction;
    /// <summary>
    /// Position in the controller's itemGroupList, so tabs and groups must be listed in the same
    /// order.
    /// </summary>
    public int Id;

    public void Prepare(int id, string tabName, Action<ItemTabButton> onTapCallback)
    {
        Id = id;
        onTapAction = onTapCallback;
        if (nameText) nameText!.text = tabName;
        Off();
    }

    public void OnClick()
    {
        if (onTapAction != null) onTapAction(this);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration!.LightVibrate();
    }

    public void On() => SetLook(OnColor);

    public void Off() => SetLook(OffColor);

    void SetLook(Color colour)
    {
        if (face) face!.color = colour;
    }
}
