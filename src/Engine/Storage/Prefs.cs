using System.IO;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The entry point of saved state: this preference store, the record format
/// (<see cref="JsonRecord"/>) and where files live (<see cref="DataDirectory"/>).
/// The device preference store: strings, integers and floats by key, kept in memory and written
/// to <c>prefs.json</c> in the data directory on <see cref="Save"/>. The file is loaded on first
/// use. Saving writes a temporary file and renames it over the old one, so a crash mid-save leaves
/// the previous file whole. A file that cannot be read logs a warning and reads as empty, and a
/// save that fails logs an error and keeps the old file: losing preferences is better than
/// stopping the game. On disk each key maps to an object holding its kind and value:
/// <c>{"coins": {"i": 12}, "name": {"s": "Rosa"}, "volume": {"f": 0.5}}</c>.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    const string TemporarySuffix = ".tmp";

    enum Kind { String, Int, Float }

    readonly record struct Entry(Kind Kind, string Text, int Number, float Real);

    // Sorted by ordinal key so the same preferences always give the same file.
    static SortedDictionary<string, Entry>? entries;

    static SortedDictionary<string, Entry> Entries => entries ??= Load();

    static string FilePath => Path.Combine(DataDirectory.Path, FileName);

    public static void SetString(string key, string value) => Entries[key] = new Entry(Kind.String, value, 0, 0f);
    public static void SetInt(string key, int value) => Entries[key] = new Entry(Kind.Int, "", value, 0f);
    public static void SetFloat(string key, float value) => Entries[key] = new Entry(Kind.Float, "", 0, value);

    /// <summary>The stored string, or defaultValue when the key is missing or holds a number.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out Entry e) && e.Kind == Kind.String ? e.Text : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out Entry e) && e.Kind == Kind.Int ? e.Number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out Entry e) && e.Kind == Kind.Float ? e.Real : defaultValue;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static void DeleteKey(string key) => Entries.Remove(key);

    public static void DeleteAll() => Entries.Clear();

    public static void Save()
    {
        if (entries == null) return; // never read, so nothing in memory differs from the file
        string path = FilePath;
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences could not be saved to {path} ({e.Message}); the previous file is kept.");
        }
    }

    /// <summary>Forgets what is in memory; the next use reads the file again (a restart of the host).</summary>
    public static void Reload() => entries = null;

    static void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, entry) in Entries)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (entry.Kind)
            {
                case Kind.String: writer.WriteString("s", entry.Text); break;
                case Kind.Int: writer.WriteNumber("i", entry.Number); break;
                case Kind.Float:
                    writer.WritePropertyName("f");
                    JsonNumbers.Write(writer, entry.Real);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    static SortedDictionary<string, Entry> Load()
    {
        var loaded = new SortedDictionary<string, Entry>(StringComparer.Ordinal);
        string path = FilePath;
        if (!File.Exists(path)) return loaded;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
                loaded[property.Name] = Read(property.Value);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException
            or FormatException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences file {path} could not be read ({e.Message}); starting with empty preferences.");
            loaded.Clear();
        }
        return loaded;
    }

    static Entry Read(JsonElement element)
    {
        if (element.TryGetProperty("s", out JsonElement text)) return new Entry(Kind.String, text.GetString() ?? "", 0, 0f);
        if (element.TryGetProperty("i", out JsonElement number)) return new Entry(Kind.Int, "", number.GetInt32(), 0f);
        if (element.TryGetProperty("f", out JsonElement real)) return new Entry(Kind.Float, "", 0, JsonNumbers.ReadFloat(real));
        throw new FormatException("an entry holds no value");
    }
}
