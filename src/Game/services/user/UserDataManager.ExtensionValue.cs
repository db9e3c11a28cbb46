namespace Kestrix.User;

public sealed partial class UserDataManager
{
    /// <summary>A named extra parameter: its best single value and the sum of all values.</summary>
    public sealed class ExtensionValue
    {
        public int Best;
        public int Total;
    }

    /// <summary>Which value of a named parameter counts as its best.</summary>
    public enum BestIs
    {
        Highest = 0,
        Least = 1,
    }
}
