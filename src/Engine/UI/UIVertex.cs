namespace Engine.UI;

/// <summary>One corner of a drawn triangle: a virtual screen point (y up), its texture coordinate (v up) and its tint.</summary>
public struct UIVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color32 color;

    public UIVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}
