using System.IO;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The entry point of saved state: this preference store, the record format
/// (<see cref="JsonRecord"/>), where files live (<see cref="DataDirectory"/>) and how they are
/// written (<see cref="SavedFiles"/>).
/// The device preference store: strings, integers and floats by key, kept in memory and written
/// to <c>prefs.json</c> in the data directory on <see cref="Save"/> (on the file's background writer:
/// see <see cref="SavedFiles.WriteLater"/>). The file is loaded on first
/// use. On disk each key maps to an object holding its kind and value:
/// <c>{"coins": {"i": 12}, "name": {"s": "Rosa"}, "volume": {"f": 0.5}}</c>.
/// The file is read entry by entry (<see cref="PrefsReader"/>): a damaged entry reads as its
/// default, with one warning naming its key (never its value) when it is first read, and every
/// whole entry is kept. A file that was damaged in any way is kept aside before the first save
/// writes a new one; a file that may not be read is left alone and the run does not save.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    const string TemporarySuffix = ".tmp";
    static readonly JsonWriterOptions indented = new() { Indented = true };

    // Sorted by ordinal key so the same preferences always give the same file.
    static SortedDictionary<string, PrefsEntry>? entries;
    // Keys whose entries were damaged in the file and have not been read or replaced since.
    static readonly HashSet<string> unreadDamage = new(StringComparer.Ordinal);

    static SortedDictionary<string, PrefsEntry> Entries => entries ??= Load();

    static string FilePath => Path.Combine(DataDirectory.Path, FileName);

    public static void SetString(string key, string value) => Set(key, new PrefsEntry(PrefsKind.String, value, 0, 0f));
    public static void SetInt(string key, int value) => Set(key, new PrefsEntry(PrefsKind.Int, "", value, 0f));
    public static void SetFloat(string key, float value) => Set(key, new PrefsEntry(PrefsKind.Float, "", 0, value));

    /// <summary>The stored string, or defaultValue when the key is missing, damaged or holds a number.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        Find(key, PrefsKind.String, out PrefsEntry e) ? e.Text : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Find(key, PrefsKind.Int, out PrefsEntry e) ? e.Number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PrefsKind.Float, out PrefsEntry e) ? e.Real : defaultValue;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        Entries.Remove(key);
        unreadDamage.Remove(key);
    }

    public static void DeleteAll()
    {
        Entries.Clear();
        unreadDamage.Clear();
    }

    /// <summary>
    /// True, once, when the key's entry was damaged in the file; the caller then warns in its own
    /// words (a store that enciphers its keys names the key as its callers know it) and this store
    /// says nothing more of it.
    /// </summary>
    public static bool TakeDamage(string key)
    {
        _ = Entries;
        return unreadDamage.Remove(key);
    }

    /// <summary>A value in a whole entry turned out damaged to its reader: the file is kept aside before the next save.</summary>
    public static void ReportDamagedValue() => SavedFiles.MarkDamaged(FilePath);

    public static void Save()
    {
        if (entries == null) return; // never read, so nothing in memory differs from the file
        string path = FilePath;
        try
        {
            SavedFiles.WriteLater(path, path + TemporarySuffix, Serialise(), e => SaveFailed(path, e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(path, e);
        }
    }

    static void SaveFailed(string path, Exception e) =>
        Debug.LogError($"Preferences could not be saved to {path} ({e.Message}); the previous file is kept.");

    /// <summary>Forgets what is in memory; the next use reads the file again (a restart of the host).</summary>
    public static void Reload()
    {
        entries = null;
        unreadDamage.Clear();
    }

    static void Set(string key, PrefsEntry entry)
    {
        Entries[key] = entry;
        unreadDamage.Remove(key);
    }

    static bool Find(string key, PrefsKind kind, out PrefsEntry entry)
    {
        if (TakeDamage(key)) Debug.LogWarning($"Preference '{key}' is damaged; its default is used.");
        return Entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    static byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, indented))
        {
            writer.WriteStartObject();
            foreach (var (key, entry) in Entries)
            {
                writer.WritePropertyName(key);
                writer.WriteStartObject();
                writer.WritePropertyName(PrefsEntry.MemberOf(entry.Kind));
                switch (entry.Kind)
                {
                    case PrefsKind.String: writer.WriteStringValue(entry.Text); break;
                    case PrefsKind.Int: writer.WriteNumberValue(entry.Number); break;
                    case PrefsKind.Float: JsonNumbers.Write(writer, entry.Real); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static SortedDictionary<string, PrefsEntry> Load()
    {
        string path = FilePath;
        if (SavedFiles.TryRead(path, out byte[] bytes) != SavedFileRead.Read)
            return new SortedDictionary<string, PrefsEntry>(StringComparer.Ordinal);
        var read = PrefsReader.Read(bytes);
        if (read.Damaged) SavedFiles.MarkDamaged(path);
        if (read.Faults.Count > 0)
            Debug.LogWarning($"Preferences file {path} is damaged ({string.Join(", ", read.Faults)}); its whole entries are kept.");
        unreadDamage.UnionWith(read.DamagedKeys);
        return read.Entries;
    }
}
