namespace Content;

/// <summary>
/// The models, sprites and textures the content makes once and shares between scenes: each is made
/// on first use and again when it has been destroyed; the content's reset forgets them all.
/// </summary>
static class ArtCache
{
    static readonly Dictionary<string, Object> made = new(StringComparer.Ordinal);

    public static T Get<T>(string key, Func<T> make) where T : Object
    {
        if (made.TryGetValue(key, out Object? kept) && kept is T live && live) return live;
        T fresh = make();
        made[key] = fresh;
        return fresh;
    }

    public static void Forget() => made.Clear();
}
