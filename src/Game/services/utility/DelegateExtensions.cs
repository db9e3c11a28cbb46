/// <summary>Lets a caller skip raising a callback that nobody listens to.</summary>
public static class DelegateExtensions
{
    /// <summary>A delegate that is there always has something to call, so this asks no invocation list (which would allocate).</summary>
    public static bool IsNullOrEmpty(this Delegate? callback) => callback == null;
}
