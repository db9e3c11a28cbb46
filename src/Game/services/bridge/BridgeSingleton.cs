namespace Pelbo;

/// <summary>
/// Base of the bridge's managers: one per type for the whole run, kept across scene loads, made on
/// first use on the scene object named after the type, with the platform variant named
/// "Pelbo." + tag + "Android" (the tag is the type name without "Manager"). Hooks: the first
/// <see cref="Instance"/> runs <see cref="init"/>; destroying the object forgets the manager, so the
/// next use makes a new one.
/// </summary>
public abstract class BridgeSingleton<TManager, TBase> : Behaviour, SingletonInterface
    where TManager : BridgeSingleton<TManager, TBase>
    where TBase : class, SingletonInterface
{
    static TManager? mInstance;

    public string mTag { get; private set; } = "";

    /// <summary>The platform variant every operation forwards to, also for the wire calls the game does not make.</summary>
    public TBase mInterface { get; private set; } = null!;

    public static TManager Instance
    {
        get
        {
            if (Pizza.SceneSingletons.IsLive(mInstance)) return mInstance!;

            var found = FindObjectsOfType<TManager>();
            if (found.Length > 1)
            {
                Debug.LogError("More than 1!");
                return found[0];
            }
            var manager = found.Length == 1 ? found[0] : AddToNamedObject();
            mInstance = manager;
            manager.mTag = typeof(TManager).Name.Replace("Manager", "");
            manager.mInterface = CreatePlatform(manager.mTag);
            manager.init();
            DontDestroyOnLoad(manager.gameObject);
            return manager;
        }
    }

    public virtual void init() => mInterface.init();

    public override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this)) mInstance = null;
    }

    static TManager AddToNamedObject()
    {
        string name = typeof(TManager).Name;
        Debug.Log("Instance Name: " + name);
        var holder = GameObject.Find(name);
        return (holder ? holder! : new GameObject(name)).AddComponent<TManager>();
    }

    static TBase CreatePlatform(string tag)
    {
        string typeName = "Pelbo." + tag + "Android";
        var type = typeof(TBase).Assembly.GetType(typeName)
            ?? throw new InvalidOperationException("No platform variant " + typeName);
        return (TBase)Activator.CreateInstance(type)!;
    }
}
