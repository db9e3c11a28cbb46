/*
 * Holds one object's components and answers searches over them, over its subtree and over the
 * loaded scenes. Construction creates the transform, hands the object to SceneManager as a new
 * root, and only then adds the other components. Changes that can run hooks (AddComponent,
 * SetActive) update this object's own state first and then pass to Lifecycle, which decides
 * whether hooks run now or wait for a builder. Subtree searches recurse through the transform's
 * children and prune inactive branches by the activeInHierarchy flag that Lifecycle maintains.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// A node of the scene tree: a name, tag, layer and active flag, its <see cref="Transform"/>
/// (always the first component) and its other components in the order they were added.
/// </summary>
public sealed class GameObject : Object
{
    public const string DefaultTag = "Untagged";

    /// <summary>
    /// Index 0 is the transform: the constructor adds it first and ReplaceTransform swaps it in
    /// place. Lookups return matches in this order.
    /// </summary>
    readonly List<Component> components = new();
    int layerValue;
    /// <summary>
    /// Read through the root only, so the value held by an object that has a parent does not affect
    /// its scene property.
    /// </summary>
    Scene? ownScene;

    public GameObject() : this("GameObject") { }

    /// <summary>A type deriving from Transform among <paramref name="componentTypes"/> takes the transform's place.</summary>
    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        Type transformType = typeof(Transform);
        // With several transform types in the list, the last one wins.
        foreach (var type in componentTypes)
            if (typeof(Transform).IsAssignableFrom(type)) transformType = type;
        transform = (Transform)CreateComponent(transformType);
        components.Add(transform);
        // Must be set before the components are added, because Lifecycle.Added ignores behaviours
        // on inactive objects.
        activeInHierarchy = true;
        SceneManager.AdoptNewRoot(this);
        Lifecycle.NoteCreated(this);
        // Outside a builder each AddComponent runs Awake before the next type is added. With types
        // A and B, A's Awake cannot find B yet; inside a builder both exist before either wakes.
        foreach (var type in componentTypes)
            if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
    }

    public string tag { get; set; } = DefaultTag;

    /// <summary>0 to 31; the names are registered by the content.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            // Setting the same layer again leaves the version alone, so only real changes make
            // physics look again.
            if (value != layerValue) LayerVersion++;
            layerValue = value;
        }
    }

    /// <summary>Raised by every layer change of any object: physics skips its look at layers while it holds still.</summary>
    internal static int LayerVersion { get; private set; }

    public Transform transform { get; private set; }

    public GameObject gameObject => this;

    /// <summary>
    /// This object's own switch. It can be true while activeInHierarchy is false, when some
    /// ancestor is switched off.
    /// </summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>
    /// The effective state: activeSelf combined with the parent's effective state. Lifecycle
    /// rewrites it down the tree, so reading it needs no walk up the ancestors.
    /// </summary>
    public bool activeInHierarchy { get; internal set; }

    /// <summary>The scene of this object's root.</summary>
    public Scene scene => transform.root.gameObject.ownScene!;

    internal Scene? RootScene { get => ownScene; set => ownScene = value; }

    internal List<Component> Components => components;

    /// <summary>Made (or given a component) while a builder ran; its hooks wait for the builder to return.</summary>
    internal bool PendingCreation { get; set; }

    /// <summary>
    /// Set on a whole tree before its OnDisable hooks run, so that a hook destroying an object of
    /// the same tree again returns at once.
    /// </summary>
    internal bool Destroying { get; set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        // Under an inactive parent this changes nothing effective and runs no hooks; the new
        // activeSelf counts once the parent is activated.
        Lifecycle.RefreshActivity(this);
    }

    public bool CompareTag(string other) => tag == other;

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds one component and returns it. On an active object outside a builder, Awake and OnEnable
    /// have already run when this returns. A Transform type replaces the present transform or
    /// yields the existing one instead of adding a second.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type)) return ReplaceTransform(type);
        var component = CreateComponent(type);
        // Listed before Lifecycle hears of it, so the component's own Awake can find it through
        // GetComponent.
        components.Add(component);
        if (component is Behaviour behaviour) Lifecycle.Added(behaviour);
        return component;
    }

    /// <summary>
    /// T may be an interface as well as a component class, since the test is a plain type match.
    /// The earliest added match wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        foreach (var component in components)
            if (component is T match) results.Add(match);
        return results.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        FindInTree<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInTree(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>This object's or its nearest ancestor's component of type T, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ends after the root, whose parent is null.
        for (var node = transform; node != null; node = node.parent!)
        {
            var found = node.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the public method of that name on this object's behaviours (with the text, when it takes one).</summary>
    public void SendMessage(string methodName, string value)
    {
        bool received = false;
        // Iterates over a copy, because a called method may add or remove components on this
        // object.
        foreach (var component in components.ToArray())
        {
            if (component is not Behaviour behaviour || !behaviour) continue;
            // The overload taking a string is preferred; the one without parameters is tried only
            // when that is missing. Non-public methods are not found.
            var method = behaviour.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            object?[] arguments = [value];
            if (method == null)
            {
                method = behaviour.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
                arguments = [];
            }
            if (method == null) continue;
            received = true;
            // Reflection wraps what the method throws, so the inner exception is logged. The
            // remaining behaviours still get the message.
            try { method.Invoke(behaviour, arguments); }
            catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
        }
        if (!received) Debug.LogError($"SendMessage {methodName} has no receiver on {name}.");
    }

    // ---- lookups across the loaded scenes ----

    /// <summary>The first active object of that name ("a/b" walks down from a root), or null.</summary>
    public static GameObject? Find(string name)
    {
        // A path such as "a/b/c" splits into root name "a" and the rest "b/c", which
        // Transform.Find resolves below that root. A name without a slash is searched at any
        // depth.
        int slash = name.IndexOf('/');
        string rootName = slash < 0 ? name : name[..slash];
        foreach (var scene in SceneManager.AllLoaded())
            foreach (var root in scene.RootObjects)
            {
                if (slash >= 0)
                {
                    if (root.name != rootName || !root.activeInHierarchy) continue;
                    var child = root.transform.Find(name[(slash + 1)..]);
                    if (child != null && child.gameObject.activeInHierarchy) return child.gameObject;
                    // A root that matches but lacks the active child does not end the search;
                    // another root of the same name may have it.
                    continue;
                }
                var found = root.FindFirst(name, byTag: false);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>
    /// Returns the first active object with the tag, taking scenes and roots in order and each tree
    /// parent before children, or null.
    /// </summary>
    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in SceneManager.AllLoaded())
            foreach (var root in scene.RootObjects)
            {
                var found = root.FindFirst(tag, byTag: true);
                if (found != null) return found;
            }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var scene in SceneManager.AllLoaded())
            foreach (var root in scene.RootObjects)
                root.CollectTagged(tag, results);
        return results.ToArray();
    }

    // ---- tree walks (pre-order) ----

    internal T? FindInTree<T>(bool includeInactive) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.FindInTree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    internal void CollectInTree<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var component in components)
            if (component is T match) results.Add(match);
        foreach (var child in transform.Children) child.gameObject.CollectInTree(results, includeInactive);
    }

    GameObject? FindFirst(string wanted, bool byTag)
    {
        if (!activeInHierarchy) return null;
        if ((byTag ? tag : name) == wanted) return this;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.FindFirst(wanted, byTag);
            if (found != null) return found;
        }
        return null;
    }

    void CollectTagged(string wanted, List<GameObject> results)
    {
        if (!activeInHierarchy) return;
        if (tag == wanted) results.Add(this);
        foreach (var child in transform.Children) child.gameObject.CollectTagged(wanted, results);
    }

    /// <summary>
    /// Needs a type with a public parameterless constructor. The owner is attached after that
    /// constructor has run, so a component's constructor cannot use gameObject or transform.
    /// </summary>
    Component CreateComponent(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        component.Attach(this);
        return component;
    }

    /// <summary>A transform subclass takes over the plain transform's placement and links in the tree.</summary>
    Component ReplaceTransform(Type type)
    {
        // Only a plain Transform can be replaced, and only by a subclass. Asking for the type
        // already present returns it silently; any other request logs an error and keeps the
        // current transform.
        if (transform.GetType() == type || !transform.GetType().IsAssignableFrom(type) || transform.GetType() != typeof(Transform))
        {
            if (transform.GetType() != type) Debug.LogError($"{name} already has a {transform.GetType().Name}.");
            return transform;
        }
        var replacement = (Transform)CreateComponent(type);
        // The links are taken over before the old transform is marked destroyed. References to the
        // old transform held elsewhere are not redirected.
        replacement.TakeOver(transform);
        transform.MarkDestroyed();
        transform = replacement;
        components[0] = replacement;
        return replacement;
    }
}
