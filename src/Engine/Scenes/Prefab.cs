namespace Engine;

/// <summary>
/// A template: a named builder that makes a fresh object tree with its authored values.
/// <see cref="Object.Instantiate(Prefab)"/> builds it with the hooks held back, places and parents
/// the copy, then wakes it inside the call.
/// </summary>
public sealed class Prefab : Object
{
    readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    internal static GameObject Spawn(Prefab prefab, Transform? parent, (Vector3 position, Quaternion rotation)? placement)
    {
        if (!prefab) throw new ArgumentNullException(nameof(prefab), "The template to copy is missing or destroyed.");
        Lifecycle.BeginDeferred();
        GameObject copy;
        try
        {
            copy = prefab.build();
            if (parent != null) copy.transform.SetParent(parent, worldPositionStays: false);
            if (placement.HasValue) copy.transform.SetPositionAndRotation(placement.Value.position, placement.Value.rotation);
        }
        finally
        {
            Lifecycle.EndDeferred(null);
        }
        return copy;
    }
}
