namespace Pizza;

public partial class PlaceCanvas
{
    /// <summary>The step the screen shows.</summary>
    public enum StepType
    {
        Topping = 0,
        Cheese = 1,
    }
}
