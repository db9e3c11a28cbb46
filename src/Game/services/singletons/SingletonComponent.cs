namespace Kestrix;

/// <summary>
/// The service framework's scene singleton: one registered component per type T. The engine's
/// creation hook checks this component in; only the accepted one runs <see cref="CreatedValidly"/>,
/// any later T destroys itself.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    static T? instance;

    public static T? Instance
    {
        get
        {
            if (!Pizza.SceneSingletons.IsLive(instance)) instance = Pizza.SceneSingletons.FindOrCreate<T>();
            return instance;
        }
    }

    public static bool IsInstantiated() => Pizza.SceneSingletons.IsLive(instance);

    public sealed override void Awake()
    {
        if (CheckInstance()) CreatedValidly();
    }

    protected virtual void CreatedValidly() { }

    public void KeepAcrossSceneLoads() => DontDestroyOnLoad(gameObject);

    bool CheckInstance()
    {
        if (!Pizza.SceneSingletons.IsLive(instance))
        {
            instance = (T)this;
            return true;
        }
        if (instance == this) return true;
        Destroy(this);
        return false;
    }
}
