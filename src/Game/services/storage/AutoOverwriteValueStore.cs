namespace Kestrix;

/// <summary>
/// A key-value store that writes a value only when it beats the stored one: a key's registered
/// checker decides, else the default checker of the value's type (numbers: greater wins; texts:
/// any change). An absent key is always written.
/// </summary>
public sealed class AutoOverwriteValueStore
{
    public const string DefaultKvsKey = "DefaultKVS";

    static AutoOverwriteValueStore? shared;

    readonly KeyValueStore keyValueStore;
    readonly Dictionary<string, Delegate> overwriteCheckers = new(StringComparer.Ordinal);
    readonly Dictionary<Type, Delegate> defaultChckers = new()
    {
        [typeof(int)] = new Func<int, int, bool>(OverwriteCheckers.IntGreater),
        [typeof(long)] = new Func<long, long, bool>(OverwriteCheckers.LongGreater),
        [typeof(float)] = new Func<float, float, bool>(OverwriteCheckers.FloatGreater),
        [typeof(double)] = new Func<double, double, bool>(OverwriteCheckers.DoubleGreater),
        [typeof(string)] = new Func<string, string, bool>(OverwriteCheckers.StringNotSame),
    };

    public AutoOverwriteValueStore(KeyValueStore keyValueStore) => this.keyValueStore = keyValueStore;

    /// <summary>The shared store on the key-value file <see cref="DefaultKvsKey"/>.</summary>
    public static AutoOverwriteValueStore Default => shared ??= new AutoOverwriteValueStore(KeyValueStore.Get(DefaultKvsKey));

    /// <summary>True when the value was written. Throws when no checker is known for a T.</summary>
    public bool Set<T>(string key, T value, Func<T, T, bool>? checker = null) where T : notnull
    {
        if (keyValueStore.HasKey(key))
        {
            Func<T, T, bool> decides = checker
                ?? (overwriteCheckers.TryGetValue(key, out Delegate? registered) ? (Func<T, T, bool>)registered : null)
                ?? GetDefaultChecker<T>()
                ?? throw new ArgumentException($"No overwrite checker for values of type {typeof(T).Name}.", nameof(value));
            if (!decides(keyValueStore.Get<T>(key)!, value)) return false;
        }
        keyValueStore.Set(key, value);
        return true;
    }

    public T? Get<T>(string key) => keyValueStore.Get<T>(key);

    public bool Remove(string key) => keyValueStore.Remove(key);

    public void RemoveAll() => keyValueStore.RemoveAll();

    public void RegisterChecker<T>(string key, Func<T, T, bool> checker) => overwriteCheckers[key] = checker;

    public void SetDefaultChecker<T>(Func<T, T, bool> checker) => defaultChckers[typeof(T)] = checker;

    public Func<T, T, bool>? GetDefaultChecker<T>() =>
        defaultChckers.TryGetValue(typeof(T), out Delegate? checker) ? (Func<T, T, bool>)checker : null;

    internal static void Forget() => shared = null;
}
