using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of everything the engine owns: game objects, components and assets.
/// A destroyed object compares equal to null, so game code can test
/// <c>if (thing)</c> or <c>thing == null</c> and never touch a dead object; the compiler knows a
/// live one is not null, so no <c>!</c> is needed after the test.
/// Never use <c>?.</c>, <c>??</c> or <c>is null</c> on engine objects: they bypass this.
/// </summary>
public class Object
{
    static int nextInstanceId = 1;

    public virtual string name { get; set; } = "";

    /// <summary>Unique per run, in creation order; used to break ties deterministically.</summary>
    public int InstanceId { get; } = nextInstanceId++;

    /// <summary>True once destroyed; the object then reads as null.</summary>
    public bool IsDestroyed { get; private set; }

    internal void MarkDestroyed() => IsDestroyed = true;

    public static bool operator ==(Object? a, Object? b)
    {
        bool aAlive = a is not null && !a.IsDestroyed;
        bool bAlive = b is not null && !b.IsDestroyed;
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    /// <summary>The liveness test: true for an object that exists and is not destroyed.</summary>
    public static implicit operator bool([NotNullWhen(true)] Object? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => name;

    /// <summary>
    /// A game object (with its subtree) or a component reads as destroyed at once and is switched
    /// off; its OnDestroy runs at the end of the frame. Any other object reads as destroyed and lets
    /// go of what it holds (<see cref="OnDestroyed"/>).
    /// </summary>
    public static void Destroy(Object? obj)
    {
        if (!obj) return;
        switch (obj)
        {
            case GameObject gameObject: Lifecycle.DestroyGameObject(gameObject); break;
            case Component component: Lifecycle.DestroyComponent(component); break;
            default:
                obj.MarkDestroyed();
                obj.OnDestroyed();
                break;
        }
    }

    /// <summary>Runs once, inside <see cref="Destroy"/>, for an object that is neither a game object nor a component.</summary>
    internal virtual void OnDestroyed() { }

    /// <summary>Keeps the object's root across scene loads (it moves to the scene "DontDestroyOnLoad").</summary>
    public static void DontDestroyOnLoad(Object target)
    {
        GameObject? gameObject = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (gameObject == null)
        {
            Debug.LogError("DontDestroyOnLoad only works for game objects and their components.");
            return;
        }
        SceneManager.MoveToKeptScene(gameObject.transform.root.gameObject);
    }

    public static GameObject Instantiate(Prefab prefab) => Prefab.Spawn(prefab, null, null);

    /// <summary>The copy keeps the template's own local placement under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent) => Prefab.Spawn(prefab, parent, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation) =>
        Prefab.Spawn(prefab, null, (position, rotation));

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent) =>
        Prefab.Spawn(prefab, parent, (position, rotation));

    public static T? Instantiate<T>(Prefab prefab) where T : class => Instantiate(prefab).GetComponent<T>();

    public static T? Instantiate<T>(Prefab prefab, Transform? parent) where T : class =>
        Instantiate(prefab, parent).GetComponent<T>();

    public static T? Instantiate<T>(Prefab prefab, Vector3 position, Quaternion rotation) where T : class =>
        Instantiate(prefab, position, rotation).GetComponent<T>();

    public static T? Instantiate<T>(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent) where T : class =>
        Instantiate(prefab, position, rotation, parent).GetComponent<T>();

    /// <summary>The first component of type T on an active object, in hierarchy order over the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in SceneManager.AllLoaded())
            foreach (var root in scene.RootObjects)
            {
                var found = root.FindInTree<T>(includeInactive: false);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every component of type T on active objects, in hierarchy order over the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var scene in SceneManager.AllLoaded())
            foreach (var root in scene.RootObjects)
                root.CollectInTree(results, includeInactive: false);
        return results.ToArray();
    }
}
