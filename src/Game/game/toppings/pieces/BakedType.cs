namespace Pizza;

/// <summary>How a piece changes when baked.</summary>
public enum BakedType
{
    None = 0,
    Material = 1,
    Model = 2,
}
