using Engine.UI;

namespace Content;

/// <summary>The look-and-feel asset the environment manager loads: fonts, customer backdrops and the level gauge's colours.</summary>
public static class EnvironmentAsset
{
    // Soft kitchen pastels, so a customer's backdrop never fights the pizza for attention.
    static readonly Color[] CustomerBackgrounds =
    [
        new(1f, 0.87f, 0.72f, 1f),
        new(0.78f, 0.9f, 0.8f, 1f),
        new(0.8f, 0.86f, 0.98f, 1f),
        new(0.98f, 0.8f, 0.84f, 1f),
    ];

    static readonly Color GaugeOrange = new(1f, 0.6f, 0.2f, 1f);

    /// <summary>
    /// Built on first load, when the window has already put the game's font in place: the one
    /// shipped face covers Latin, Japanese and Chinese, so it serves as both fonts.
    /// </summary>
    public static Dravon.Environment Build() => new()
    {
        name = "Environment",
        baseFont = Font.defaultFont,
        chinaFont = Font.defaultFont,
        colorSchema = new Dravon.ColorSchema { name = "ColorSchema" },
        customerBackgroundColors = new List<Color>(CustomerBackgrounds),
        levelGaugeColor = GaugeOrange,
        levelGaugeTextColor = Color.white,
    };
}
