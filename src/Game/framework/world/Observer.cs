namespace Pizza;

/// <summary>Base of components told about events; the three hooks are empty until a subclass fills one.</summary>
public abstract class Observer : Behaviour
{
    public virtual void Notify() { }

    public virtual void Notify<T>(T param) { }

    public virtual void Notify<T1, T2>(T1 param1, T2 param2) { }
}
