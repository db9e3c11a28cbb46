namespace Engine.UI;

/// <summary>Listeners called in the order they were added; adding or removing during a call takes effect from the next call.</summary>
public class UIEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();

    public void AddListener(Action listener) { listeners.Add(listener); snapshot = listeners.ToArray(); }

    public void RemoveListener(Action listener) { listeners.Remove(listener); snapshot = listeners.ToArray(); }

    public void RemoveAllListeners() { listeners.Clear(); snapshot = Array.Empty<Action>(); }

    public void Invoke()
    {
        foreach (var listener in snapshot) Safe.Call(listener);
    }
}
