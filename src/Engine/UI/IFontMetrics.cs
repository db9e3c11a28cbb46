namespace Engine.UI;

/// <summary>How wide characters are: the window fills it from the real font, headless hosts from a stand-in.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after this character at this size (pixels of the size).</summary>
    float Advance(int codepoint, float size);

    /// <summary>The distance between line tops at this size, before line spacing.</summary>
    float LineHeight(float size);
}
