namespace Dravon;

/// <summary>
/// Base of the game's scene managers: one registered component per type T, reached through
/// <see cref="Instance"/>. Hooks: the engine's creation hook calls <see cref="OnCreated"/>, which
/// registers the first T and removes any later one (component only; its object stays). Subclasses
/// that override <see cref="OnCreated"/> call the base first, then place themselves with
/// <see cref="SetParent"/>.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>
{
    static T? instance;

    /// <summary>The registered T, else the first active one of the loaded scenes, else a new one.</summary>
    public static T? Instance => Pizza.SceneSingletons.Resolve(ref instance);

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated() => CheckInstance();

    /// <summary>Registers this component, or destroys it as a duplicate (at once it reads as gone).</summary>
    public bool CheckInstance() => Pizza.SceneSingletons.CheckIn(ref instance, (T)this);

    /// <summary>Hangs this component's object under the root of that type, keeping its world placement.</summary>
    public void SetParent(Pizza.GameStructure.Type type)
    {
        var structure = Pizza.GameStructure.Instance;
        transform.SetParent(structure ? structure.GetTrans(type) : null, true);
    }

    public void KeepAcrossSceneLoads() => DontDestroyOnLoad(gameObject);
}
