/*
 * Each change copies the listener list into a new array, and Invoke walks that array, so listeners
 * may add or remove others without disturbing the call under way.
 */
namespace Engine.UI;

/// <summary>Listeners of a value, called in the order they were added.</summary>
public class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = Array.Empty<Action<T>>();

    public void AddListener(Action<T> listener) { listeners.Add(listener); snapshot = listeners.ToArray(); }

    /// <summary>
    /// For a listener added twice, this drops one entry.
    /// </summary>
    public void RemoveListener(Action<T> listener) { listeners.Remove(listener); snapshot = listeners.ToArray(); }

    public void RemoveAllListeners() { listeners.Clear(); snapshot = Array.Empty<Action<T>>(); }

    public void Invoke(T value)
    {
        foreach (var listener in snapshot) Safe.Call(listener, value);
    }
}
