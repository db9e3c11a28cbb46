namespace Kestrix;

/// <summary>
/// A settings asset loaded once from "Settings/&lt;TypeName&gt;" in the resources (a fresh object with
/// the type's defaults when none is registered) and initialised on every access; each
/// <see cref="IInitializable.Init"/> does its work only the first time.
/// </summary>
public abstract class SettingsObject<T> : Asset where T : SettingsObject<T>, IInitializable, new()
{
    public const string SettingsDirectory = "Settings";

    static T? instance;
    static bool isInitialized;

    public static T Instance
    {
        get
        {
            if (!instance) instance = Load();
            instance.Init();
            return instance;
        }
    }

    public bool IsInitialized
    {
        get => isInitialized;
        protected set => isInitialized = value;
    }

    /// <summary>
    /// Forgets the loaded object, as the end of the process does: the next access loads and
    /// initialises it anew. A test host calls it between runs on the same saved data.
    /// </summary>
    public static void Unload()
    {
        instance = null;
        isInitialized = false;
    }

    public static bool Exists() => Resources.Load<T>(GetResourcesPath()) != null;

    public static T Load()
    {
        var loaded = Resources.Load<T>(GetResourcesPath());
        return loaded ? loaded! : new T { name = typeof(T).Name };
    }

    public static string GetResourcesPath() => SettingsDirectory + "/" + typeof(T).Name;
}
