namespace Pizza;

public sealed partial class ShopSkin
{
    /// <summary>Whether one material of each renderer makes the look, or all of them.</summary>
    public enum MatCountType { Single = 0, Multi = 1 }
}
