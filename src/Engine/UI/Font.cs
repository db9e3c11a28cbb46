namespace Engine.UI;

/// <summary>
/// A face texts are set in, known by its metrics. Texts without one use <see cref="defaultFont"/>,
/// which the window replaces with the game's real font and headless hosts leave as the
/// fixed-width stand-in.
/// </summary>
public sealed class Font : Object
{
    public Font(string name, IFontMetrics metrics)
    {
        this.name = name;
        this.metrics = metrics;
    }

    public IFontMetrics metrics { get; }

    public static Font defaultFont { get; set; } = new("Stand-in", new FixedAdvanceMetrics());
}
