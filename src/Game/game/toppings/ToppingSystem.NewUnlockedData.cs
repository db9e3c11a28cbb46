namespace Pizza;

public sealed partial class ToppingSystem
{
    /// <summary>The toppings unlocked since the last order decision, kept for the next day's first orders.</summary>
    public sealed class NewUnlockedData
    {
        public List<ToppingType> newUnlockedToppingList = new();
    }
}
