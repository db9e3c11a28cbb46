namespace Kestrix;

/// <summary>
/// The key-value stores of one <see cref="ObjectStorage"/>, one store object per file key, read
/// from its file when first asked for. The shared repository works on
/// <see cref="ObjectStorage.Default"/> and lives for the run.
/// </summary>
public sealed class KeyValueStoreRepository
{
    static KeyValueStoreRepository? shared;

    readonly ObjectStorage objectStorage;
    readonly Dictionary<string, KeyValueStore> keyValueStores = new(StringComparer.Ordinal);

    public KeyValueStoreRepository(ObjectStorage objectStorage) => this.objectStorage = objectStorage;

    public static KeyValueStoreRepository Default => shared ??= new KeyValueStoreRepository(ObjectStorage.Default);

    public KeyValueStore Get(string fileKey)
    {
        if (keyValueStores.TryGetValue(fileKey, out KeyValueStore? store)) return store;
        store = new KeyValueStore(fileKey, objectStorage);
        store.Load();
        keyValueStores.Add(fileKey, store);
        return store;
    }

    /// <summary>
    /// Forgets the shared stores and every default built on them, as the end of the run does; the
    /// next use reads the files again. A test host calls it between runs on the same saved data.
    /// </summary>
    public static void Reload()
    {
        shared = null;
        AutoOverwriteValueStore.Forget();
        StageScoreManager.Forget();
    }
}
