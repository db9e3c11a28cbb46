namespace Engine;

/// <summary>
/// A text placed in the world, drawn with the game's font facing the camera. Its em height is
/// <see cref="fontSize"/> x <see cref="characterSize"/> world units times the object's scale.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string text { get; set; } = "";
    public int fontSize { get; set; } = 10;
    public float characterSize { get; set; } = 0.1f;
    public TextAnchor anchor { get; set; } = TextAnchor.UpperLeft;
    public Color color { get; set; } = Color.white;

    public float worldHeight => fontSize * characterSize * transform.lossyScale.Y;

    public override void OnEnable() => RenderRegistry.Add(this);
    public override void OnDisable() => RenderRegistry.Remove(this);
}
