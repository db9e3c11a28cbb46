namespace Pizza;

public partial class BaseTubeSauce
{
    /// <summary>The cross-section of a line.</summary>
    public enum GlueType
    {
        Plane = 0,
        Semicircle = 1,
        Box = 2,
    }
}
