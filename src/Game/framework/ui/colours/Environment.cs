using Engine.UI;

namespace Dravon;

/// <summary>
/// The look-and-feel asset: the fonts the text widgets take by language, the colour schema,
/// the customers' background colours and the level gauge's colours. Read-only at run time
/// except for the two gauge colours.
/// </summary>
public sealed class Environment : Asset
{
    public Font? baseFont;
    public Font? chinaFont;
    public ColorSchema? colorSchema;
    public List<Color> customerBackgroundColors = new();
    public Color levelGaugeColor = Color.white;
    public Color levelGaugeTextColor = Color.white;

    public Font? BaseFont => baseFont;

    public Font? ChinaFont => chinaFont;

    /// <summary>Without a base font the text widgets keep their own.</summary>
    public bool HasFont => baseFont != null;

    /// <summary>The Chinese font for Simplified Chinese, even when it is unset; the base font for every other language.</summary>
    public Font? GetFont(int language) => language == Pizza.LangLocalizer.ChineseSimplified ? chinaFont : baseFont;

    public int ColorCount => colorSchema == null ? 0 : colorSchema.normalColorList.Count;

    /// <summary>The customer colours repeat: index taken modulo their count (index 0 or more).</summary>
    public Color GetCustomerColor(int index) => customerBackgroundColors[index % customerBackgroundColors.Count];

    public Color LevelGaugeColor
    {
        get => levelGaugeColor;
        set => levelGaugeColor = value;
    }

    public Color LevelGaugeTextColor
    {
        get => levelGaugeTextColor;
        set => levelGaugeTextColor = value;
    }
}
