namespace Pizza;

/// <summary>The outline a stretch is judged against; recipes store it by number.</summary>
public enum DoughShape
{
    Circle = 0,
    Square = 1,
    Heart = 2,
    Rectangle = 3,
}
