namespace Engine;

/// <summary>
/// A part attached to one <see cref="GameObject"/>, made by <see cref="GameObject.AddComponent(Type)"/>.
/// Its name and tag are its object's; the lookups forward to its object.
/// </summary>
public abstract class Component : Object
{
    GameObject? owner;

    public GameObject gameObject => owner!;

    public Transform transform => owner!.transform;

    public override string name
    {
        get => owner!.name;
        set => owner!.name = value;
    }

    public string tag
    {
        get => owner!.tag;
        set => owner!.tag = value;
    }

    public bool CompareTag(string other) => owner!.CompareTag(other);

    public T? GetComponent<T>() where T : class => owner!.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => owner!.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner!.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        owner!.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => owner!.GetComponentInParent<T>();

    public void SendMessage(string methodName, string value) => owner!.SendMessage(methodName, value);

    internal void Attach(GameObject gameObject) => owner = gameObject;
}
