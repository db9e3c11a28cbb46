namespace Platform.Desktop;

/// <summary>
/// The stand-in's own objects, made on first use and kept across scene loads. One made under an
/// earlier run of the engine counts as gone, so a fresh run gets a fresh object.
/// </summary>
static class LastingObject
{
    public static bool IsLive(Component? component) => component && component.gameObject.scene.isLoaded;

    /// <summary>An object with these components, of which <typeparamref name="T"/> is one.</summary>
    public static T Make<T>(string name, params Type[] components) where T : Component
    {
        var holder = new GameObject(name, components);
        Object.DontDestroyOnLoad(holder);
        return holder.GetComponent<T>()!;
    }
}
