using Engine.UI;

namespace Dravon;

/// <summary>A settings switch: its face takes the on or the off colour and label.</summary>
public abstract class SettingSwitch : Behaviour
{
    public static readonly Color ActiveColor = new(0.36f, 0.62f, 0.32f);
    public static readonly Color DeactiveColor = new(0.55f, 0.52f, 0.5f);

    public Image? face;
    public Text? label;
    public string onLabel = "", offLabel = "";

    public abstract void OnClick();

    public void UpdateState(bool isActive)
    {
        if (face) face!.color = isActive ? ActiveColor : DeactiveColor;
        if (label) label!.text = isActive ? onLabel : offLabel;
    }
}
