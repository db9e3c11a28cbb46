namespace Pizza;

public sealed partial class ShopSkin
{
    /// <summary>Whether the look comes from the material colour or from its main texture.</summary>
    public enum MatType { Color = 0, Texture = 1 }
}
