namespace Dravon;

/// <summary>The look-and-feel asset: the theme colours the widgets take.</summary>
public sealed class Environment : Asset
{
    public Color levelGaugeColor = Color.white;
    public Color levelGaugeTextColor = Color.white;

    public Color LevelGaugeColor => levelGaugeColor;

    public Color LevelGaugeTextColor => levelGaugeTextColor;
}
