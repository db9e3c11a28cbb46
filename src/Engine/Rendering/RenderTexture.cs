namespace Engine;

/// <summary>A texture a camera draws into; its pixels live only on the GPU.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth) : base(width, height) => this.depth = depth;

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int depth { get; }
}
