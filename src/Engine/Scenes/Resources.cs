using System.IO;

namespace Engine;

/// <summary>
/// Assets by path: what the content registers (an object, or a factory run on first load), then
/// data files under <c>AppContext.BaseDirectory/assets/</c> (.json, .txt) as <see cref="TextAsset"/>.
/// </summary>
public static class Resources
{
    static readonly string[] textExtensions = [".json", ".txt"];
    static readonly Dictionary<string, Object> loadedByPath = new();
    static readonly Dictionary<string, Func<Object>> factories = new();

    public static void Register(string path, Object asset) => loadedByPath[path] = asset;

    public static void Register(string path, Func<Object> factory)
    {
        loadedByPath.Remove(path);
        factories[path] = factory;
    }

    /// <summary>The asset at that path, or null when there is none or it is of another type.</summary>
    public static T? Load<T>(string path) where T : Object => Find(path) as T;

    /// <summary>The registered "Settings/" + type name, or a fresh default kept for later loads.</summary>
    public static T LoadSettings<T>() where T : Asset, new()
    {
        string path = "Settings/" + typeof(T).Name;
        var settings = Load<T>(path);
        if (settings != null) return settings!;
        var defaults = new T { name = typeof(T).Name };
        Register(path, defaults);
        return defaults;
    }

    internal static void Reset()
    {
        loadedByPath.Clear();
        factories.Clear();
    }

    static Object? Find(string path)
    {
        if (loadedByPath.TryGetValue(path, out var asset) && asset) return asset;
        if (factories.TryGetValue(path, out var factory))
        {
            asset = factory();
            loadedByPath[path] = asset;
            return asset;
        }
        foreach (var extension in textExtensions)
        {
            string file = Path.Combine(AppContext.BaseDirectory, "assets", path + extension);
            if (!File.Exists(file)) continue;
            asset = new TextAsset(Path.GetFileName(path), File.ReadAllText(file));
            loadedByPath[path] = asset;
            return asset;
        }
        return null;
    }
}
