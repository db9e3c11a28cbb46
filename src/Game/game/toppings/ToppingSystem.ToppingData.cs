namespace Pizza;

public sealed partial class ToppingSystem
{
    /// <summary>One row of the unlock record.</summary>
    public sealed class ToppingData
    {
        public ToppingType type;
        public bool isUnlock;
    }
}
