namespace Engine.UI;

/// <summary>Every character the same width: a predictable stand-in for the real font where no window is open.</summary>
public sealed class FixedAdvanceMetrics : IFontMetrics
{
    readonly float advanceEm;
    readonly float lineHeightEm;

    public FixedAdvanceMetrics(float advanceEm = 1f, float lineHeightEm = 1.25f)
    {
        this.advanceEm = advanceEm;
        this.lineHeightEm = lineHeightEm;
    }

    public float Advance(int codepoint, float size) => advanceEm * size;

    public float LineHeight(float size) => lineHeightEm * size;
}
