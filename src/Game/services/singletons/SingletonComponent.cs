namespace Kestrix;

/// <summary>
/// The service framework's scene singleton: one registered component per type T. The engine's
/// creation hook checks this component in; only the accepted one runs <see cref="CreatedValidly"/>,
/// any later T destroys itself.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    static T? instance;

    public static T? Instance => Pizza.SceneSingletons.Resolve(ref instance);

    public static bool IsInstantiated() => Pizza.SceneSingletons.IsLive(instance);

    public sealed override void Awake()
    {
        if (CheckInstance()) CreatedValidly();
    }

    protected virtual void CreatedValidly() { }

    public void KeepAcrossSceneLoads() => DontDestroyOnLoad(gameObject);

    bool CheckInstance() => Pizza.SceneSingletons.CheckIn(ref instance, (T)this);
}
