namespace Engine.UI;

/// <summary>
/// One step of drawing a frame's UI: a run of triangles with one texture (none: plain colour), or
/// one text laid out by its <see cref="Text"/>; each with the screen clip it draws inside.
/// </summary>
public struct UIDrawCommand
{
    public Texture? texture;
    public int firstVertex;
    public int vertexCount;

    /// <summary>Set for a text; its lines start at <see cref="textOrigin"/> (top-left, virtual pixels), scaled by <see cref="textScale"/>.</summary>
    public Text? text;
    public Vector2 textOrigin;
    public float textScale;
    public Color32 textColor;

    public bool clipped;
    public Rect clip;
}
