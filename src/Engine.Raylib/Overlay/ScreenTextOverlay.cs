namespace Engine.RaylibBackend;

/// <summary>Plain texts at fixed places of the virtual screen (top-left corner, size in virtual pixels), drawn with the game's font.</summary>
public sealed class ScreenTextOverlay : IScreenOverlay
{
    readonly TextFont font;
    readonly List<(string Text, Vector2 TopLeft, float Size, Color Colour)> texts = new();

    public ScreenTextOverlay(TextFont font) => this.font = font;

    public void Add(string text, Vector2 topLeft, float size, Color colour) => texts.Add((text, topLeft, size, colour));

    public void Draw(VirtualScreen screen)
    {
        foreach (var (text, topLeft, size, colour) in texts)
            font.Draw(text, screen.ToWindow(topLeft), size * screen.Scale, RaylibColor.From(colour));
    }
}
