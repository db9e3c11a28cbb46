namespace Kestrix;

/// <summary>
/// Brings a value read from a save into its range, with a warning naming it when it was outside:
/// a damaged or edited save must not give a negative balance or a count the game cannot reach.
/// The warning gives the name and the bound, not the saved value.
/// </summary>
public static class SavedRange
{
    public static int Clamp(string name, int value, int min, int max) => (int)Clamp(name, (long)value, min, max);

    public static long Clamp(string name, long value, long min, long max)
    {
        if (value >= min && value <= max) return value;
        long clamped = Math.Clamp(value, min, max);
        Debug.LogWarning($"Saved value '{name}' is out of its range; {clamped} is used.");
        return clamped;
    }

    public static int NotNegative(string name, int value) => Clamp(name, value, 0, int.MaxValue);

    public static long NotNegative(string name, long value) => Clamp(name, value, 0, long.MaxValue);

    /// <summary>A counter plus a step that stops at the largest int instead of wrapping round.</summary>
    public static int AddSaturating(int counter, int step) => (int)Math.Min((long)counter + step, int.MaxValue);
}
