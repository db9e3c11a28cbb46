namespace Pizza;

/// <summary>What a skin dresses: the pizza paddle or the pizza boxes.</summary>
public enum SkinGroup
{
    Paddle = 0,
    Box = 1,
}
