namespace Engine.UI;

/// <summary>A texture over the rectangle, showing the part <see cref="uvRect"/> of it (0..1, v up).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Build(UIDrawList list, in BranchState state) =>
        list.AddQuad(texture, rectTransform.localToWorldMatrix, rectTransform.rect, uvRect, Tint(state, Color.white));
}
