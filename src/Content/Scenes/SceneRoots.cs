namespace Content;

/// <summary>The gameplay scene's roots: a builder's top-level objects gathered under one root object.</summary>
public static class SceneRoots
{
    /// <summary>A root named <paramref name="name"/> carrying a <typeparamref name="T"/>, holding everything <paramref name="build"/> made at the top level.</summary>
    public static GameObject Build<T>(string name, Action build) where T : Component
    {
        var root = new GameObject(name);
        root.AddComponent<T>();
        var scene = root.scene;
        var before = new HashSet<GameObject>(scene.GetRootGameObjects());
        build();
        foreach (var made in scene.GetRootGameObjects())
            if (!before.Contains(made)) made.transform.SetParent(root.transform, worldPositionStays: true);
        return root;
    }
}
