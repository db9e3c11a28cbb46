namespace Pizza;

/// <summary>The kinds of skin the player collects; stored by number.</summary>
public enum SkinGroup { Paddle = 0, Box = 1 }
