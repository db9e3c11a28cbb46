namespace Engine;

/// <summary>
/// Scenes by name: the content registers a builder for each; loads happen at the end of the frame.
/// Objects made while a builder runs belong to that scene and wake after it returns. Objects kept
/// with DontDestroyOnLoad live in the scene "DontDestroyOnLoad", walked after the loaded scenes.
/// </summary>
public static class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";
    const string FirstSceneName = "Untitled";

    static readonly Dictionary<string, Action> builders = new();
    static readonly List<Scene> loaded = new();
    static readonly List<Scene> walkOrder = new();
    static readonly List<AsyncOperation> pending = new();
    static Scene active = new(FirstSceneName);
    static Scene? kept;
    static Scene? building;

    static SceneManager() => Reset();

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Loaded scenes, not counting the one of kept objects.</summary>
    public static int sceneCount => loaded.Count;

    public static void Register(string name, Action builder) => builders[name] = builder;

    public static Scene GetActiveScene() => active;

    public static Scene? GetSceneByName(string name)
    {
        foreach (var scene in walkOrder)
            if (scene.name == name) return scene;
        return null;
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Request(name, mode, background: false);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Request(name, mode, background: true);

    /// <summary>Moves a root object (with its tree) into another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject gameObject, Scene scene)
    {
        if (gameObject.transform.parent != null)
        {
            Debug.LogError($"Only root objects can move to another scene; {gameObject.name} has a parent.");
            return;
        }
        if (!scene.isLoaded)
        {
            Debug.LogError($"The scene {scene.name} is not loaded.");
            return;
        }
        gameObject.transform.Detach();
        scene.AddRoot(gameObject);
    }

    internal static void MoveToKeptScene(GameObject root)
    {
        if (kept == null)
        {
            kept = new Scene(KeptSceneName);
            walkOrder.Add(kept);
        }
        if (root.RootScene == kept) return;
        root.transform.Detach();
        kept.AddRoot(root);
    }

    internal static void AdoptNewRoot(GameObject gameObject) => (building ?? active).AddRoot(gameObject);

    /// <summary>The loaded scenes in load order, then the scene of kept objects.</summary>
    internal static List<Scene> AllLoaded() => walkOrder;

    /// <summary>End of frame: advances background loads and builds the scenes whose time has come, in request order.</summary>
    internal static void ProcessPendingLoads()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var operation = pending[i];
            if (!operation.ReadyToActivate()) continue;
            pending.RemoveAt(i--);
            Build(operation);
        }
    }

    internal static void Reset()
    {
        // Objects of a reset engine count as gone, even to references kept in statics.
        foreach (var scene in walkOrder) scene.isLoaded = false;
        builders.Clear();
        loaded.Clear();
        walkOrder.Clear();
        pending.Clear();
        sceneLoaded = null;
        kept = null;
        building = null;
        active = new Scene(FirstSceneName);
        loaded.Add(active);
        walkOrder.Add(active);
    }

    static AsyncOperation Request(string name, LoadSceneMode mode, bool background)
    {
        var operation = new AsyncOperation(name, mode, background);
        if (!builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it is not registered.");
            operation.isDone = true;
            return operation;
        }
        pending.Add(operation);
        return operation;
    }

    static void Build(AsyncOperation operation)
    {
        if (operation.Mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded) Unload(old);
            loaded.Clear();
            walkOrder.RemoveAll(static scene => !scene.isLoaded);
            Lifecycle.FlushDestroyed();
        }
        var scene = new Scene(operation.SceneName);
        loaded.Add(scene);
        walkOrder.Insert(loaded.Count - 1, scene);
        if (operation.Mode == LoadSceneMode.Single) active = scene;

        var outer = building;
        building = scene;
        Lifecycle.BeginDeferred();
        try
        {
            builders[operation.SceneName]();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            building = outer;
        }
        Lifecycle.EndDeferred(scene.RootTransforms);

        operation.progress = 1f;
        operation.isDone = true;
        sceneLoaded?.Invoke(scene, operation.Mode);
    }

    static void Unload(Scene scene)
    {
        var roots = scene.RootTransforms;
        while (roots.Count > 0) Object.Destroy(roots[^1].gameObject);
        scene.isLoaded = false;
    }
}
