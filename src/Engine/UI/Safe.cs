namespace Engine.UI;

/// <summary>A listener or handler that throws is logged and the others still run, as with every engine hook.</summary>
internal static class Safe
{
    internal static void Call(Action action)
    {
        try { action(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    internal static void Call<T>(Action<T> action, T value)
    {
        try { action(value); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
