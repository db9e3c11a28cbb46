using System.Globalization;

namespace Kestrix;

/// <summary>
/// Texts by key, saved as one file of an <see cref="ObjectStorage"/>. Numbers and switches are
/// kept as their plain text in the invariant culture (so a save reads back the same whatever the
/// device's language), texts as they are, records as JSON. With <see cref="AutoSave"/> every
/// change is written at once; otherwise changes wait, marked dirty, for <see cref="Save"/>.
/// One store object exists per file key in its repository, so all users share it.
/// </summary>
public sealed class KeyValueStore
{
    [SerializeField] List<string> keys = new();
    [SerializeField] List<string> values = new();

    readonly Dictionary<string, string> keyValues = new(StringComparer.Ordinal);
    readonly string key = "";
    readonly ObjectStorage storage = ObjectStorage.Default;
    bool isDirty;

    KeyValueStore() { }

    /// <summary>A store on that file; call <see cref="Load"/> to read what the file holds.</summary>
    public KeyValueStore(string key, ObjectStorage storage)
    {
        this.key = key;
        this.storage = storage;
    }

    public bool AutoSave { get; set; } = true;

    public string Key => key;

    public bool IsDirty => isDirty;

    public IReadOnlyCollection<string> Keys => keyValues.Keys;

    /// <summary>The shared repository's store for that file key, read from its file on first request.</summary>
    public static KeyValueStore Get(string fileKey) => KeyValueStoreRepository.Default.Get(fileKey);

    public void Set<T>(string key, T value) where T : notnull
    {
        keyValues[key] = ToText(value);
        Changed();
    }

    /// <summary>The stored value, or the type's default when the key is absent; throws when the text does not read as a T.</summary>
    public T? Get<T>(string key)
    {
        if (!keyValues.TryGetValue(key, out string? text)) return default;
        return (T)FromText(text, typeof(T));
    }

    public int GetInt(string key, int defaultValue) =>
        keyValues.TryGetValue(key, out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        keyValues.TryGetValue(key, out string? text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        keyValues.TryGetValue(key, out string? text) && bool.TryParse(text, out bool value) ? value : defaultValue;

    public string GetString(string key, string defaultValue) =>
        keyValues.TryGetValue(key, out string? text) ? text : defaultValue;

    public bool HasKey(string key) => keyValues.ContainsKey(key);

    public bool Remove(string key)
    {
        if (!keyValues.Remove(key)) return false;
        Changed();
        return true;
    }

    public void RemoveAll()
    {
        Debug.Log("Remove all keys of KVS:" + key);
        keyValues.Clear();
        isDirty = false;
        storage.Remove(key);
    }

    /// <summary>Runs the changes without saving in between, then saves once.</summary>
    public void SetMultiKeysScope(Action action)
    {
        bool autoSave = AutoSave;
        AutoSave = false;
        try
        {
            action();
        }
        finally
        {
            AutoSave = autoSave;
            Save();
        }
    }

    public void Save()
    {
        if (!isDirty) return;
        keys.Clear();
        values.Clear();
        foreach (var (k, v) in keyValues)
        {
            keys.Add(k);
            values.Add(v);
        }
        storage.Save(key, this);
        isDirty = false;
    }

    /// <summary>Reads the file again; unsaved changes are replaced by what it holds (nothing, when it is missing or damaged).</summary>
    public void Load()
    {
        if (isDirty) Debug.Log($"KVS:{key} is marked dirty");
        keys.Clear();
        values.Clear();
        storage.Overwrite(key, this);
        keyValues.Clear();
        int count = Math.Min(keys.Count, values.Count);
        for (int i = 0; i < count; i++) keyValues[keys[i]] = values[i];
        isDirty = false;
    }

    void Changed()
    {
        isDirty = true;
        if (AutoSave) Save();
    }

    static string ToText(object value) => value switch
    {
        string text => text,
        bool flag => flag ? bool.TrueString : bool.FalseString,
        IFormattable number when value.GetType().IsPrimitive => number.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonRecord.ToJson(value),
    };

    static object FromText(string text, Type type)
    {
        if (type == typeof(string)) return text;
        if (type.IsPrimitive) return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        JsonRecord.FromJsonOverwrite(text, record);
        return record;
    }
}
