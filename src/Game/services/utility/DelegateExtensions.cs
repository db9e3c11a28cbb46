/// <summary>Lets a caller skip raising a callback that nobody listens to.</summary>
public static class DelegateExtensions
{
    public static bool IsNullOrEmpty(this Delegate? callback) => callback == null || callback.GetInvocationList().Length == 0;
}
