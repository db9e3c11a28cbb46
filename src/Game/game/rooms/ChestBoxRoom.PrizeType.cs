namespace Pizza;

public partial class ChestBoxRoom
{
    /// <summary>What the room's best prize is.</summary>
    public enum PrizeType { Topping = 0, Paddle = 1, Box = 2, Money = 3 }
}
