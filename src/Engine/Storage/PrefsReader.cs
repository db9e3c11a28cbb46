using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads the preference file entry by entry, so one damaged entry costs only that entry. Each
/// top-level entry is a key and an object holding one value member (see <see cref="PrefsEntry"/>);
/// an entry that does not read is noted by its key, and the reader then looks for the next place
/// where a whole entry starts: a key followed by an object. Values of entries are never objects
/// themselves, so inside a damaged entry nothing looks like the start of the next one.
/// Anything else that is not as written (a byte order mark, a trailing comma, a missing end, text
/// after the end, text that is no entry) is damage of the file: its entries are still read.
/// </summary>
sealed class PrefsReader
{
    static readonly JsonReaderOptions valueOptions = new() { MaxDepth = 8 };

    readonly byte[] bytes;
    int position;

    PrefsReader(byte[] bytes) => this.bytes = bytes;

    public SortedDictionary<string, PrefsEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys of entries that were there but did not read.</summary>
    public SortedSet<string> DamagedKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>What was wrong besides the damaged keys; empty when the file was whole.</summary>
    public List<string> Faults { get; } = new();

    public bool Damaged => DamagedKeys.Count > 0 || Faults.Count > 0;

    public static PrefsReader Read(byte[] bytes)
    {
        var reader = new PrefsReader(bytes);
        reader.ReadFile();
        return reader;
    }

    void ReadFile()
    {
        if (bytes.AsSpan().StartsWith("\uFEFF"u8))
        {
            Faults.Add("a byte order mark");
            position = 3;
        }
        SkipSpace();
        if (position < bytes.Length && bytes[position] == '{') position++;
        else Fault("no object at the start");

        bool afterComma = false, afterEntry = false, closed = false;
        while (!closed)
        {
            SkipSpace();
            if (position >= bytes.Length)
            {
                Faults.Add("the end is missing");
                break;
            }
            switch (bytes[position])
            {
                case (byte)'}':
                    if (afterComma) Fault("a comma after the last entry");
                    position++;
                    closed = true;
                    break;
                case (byte)',':
                    if (!afterEntry) Fault("a comma without an entry");
                    position++;
                    afterComma = true;
                    afterEntry = false;
                    break;
                case (byte)'"':
                    if (afterEntry) Fault("two entries without a comma");
                    afterEntry = TryEntry(named: true) || Resynchronise();
                    afterComma = false;
                    break;
                default:
                    Fault("text that is no entry");
                    afterEntry = Resynchronise();
                    afterComma = false;
                    break;
            }
        }
        SkipSpace();
        if (closed && position < bytes.Length) Faults.Add("text after the end");
    }

    void Fault(string what)
    {
        if (!Faults.Contains(what)) Faults.Add(what);
    }

    /// <summary>
    /// Reads the entry at the current quote. True when a key and an object value were read (the
    /// value may still be of no known kind: the key is then noted as damaged). False when nothing
    /// there reads as an entry; with <paramref name="named"/> its key, when it read, is noted.
    /// </summary>
    bool TryEntry(bool named)
    {
        string? key = null;
        try
        {
            var keyReader = new Utf8JsonReader(bytes.AsSpan(position));
            if (!keyReader.Read() || keyReader.TokenType != JsonTokenType.String) return Unnamed(named);
            key = keyReader.GetString()!;
            int at = position + (int)keyReader.BytesConsumed;
            at = SkipSpace(at);
            if (at >= bytes.Length || bytes[at] != ':') return Fails(named, key);
            at = SkipSpace(at + 1);
            if (at >= bytes.Length || bytes[at] != '{') return Fails(named, key);
            var valueReader = new Utf8JsonReader(bytes.AsSpan(at), valueOptions);
            using JsonDocument value = JsonDocument.ParseValue(ref valueReader);
            position = at + (int)valueReader.BytesConsumed;
            if (TryValue(value.RootElement, out PrefsEntry entry))
            {
                Entries[key] = entry;
                DamagedKeys.Remove(key);
            }
            else
            {
                Entries.Remove(key);
                DamagedKeys.Add(key);
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return key == null ? Unnamed(named) : Fails(named, key);
        }
    }

    bool Fails(bool named, string key)
    {
        if (named)
        {
            Entries.Remove(key);
            DamagedKeys.Add(key);
        }
        return false;
    }

    bool Unnamed(bool named)
    {
        if (named) Fault("an entry whose key does not read");
        return false;
    }

    /// <summary>Moves past the next whole entry and true, or to the end and false.</summary>
    bool Resynchronise()
    {
        for (position++; position < bytes.Length; position++)
            if (bytes[position] == '"' && bytes[position - 1] != '\\' && TryEntry(named: false)) return true;
        return false;
    }

    static bool TryValue(JsonElement value, out PrefsEntry entry)
    {
        entry = default;
        int members = 0;
        foreach (JsonProperty _ in value.EnumerateObject()) members++;
        if (members != 1) return false;
        if (value.TryGetProperty(PrefsEntry.MemberOf(PrefsKind.String), out JsonElement text) && text.ValueKind == JsonValueKind.String)
        {
            entry = new PrefsEntry(PrefsKind.String, text.GetString()!, 0, 0f);
            return true;
        }
        if (value.TryGetProperty(PrefsEntry.MemberOf(PrefsKind.Int), out JsonElement number) && number.ValueKind == JsonValueKind.Number
            && number.TryGetInt32(out int whole))
        {
            entry = new PrefsEntry(PrefsKind.Int, "", whole, 0f);
            return true;
        }
        if (value.TryGetProperty(PrefsEntry.MemberOf(PrefsKind.Float), out JsonElement real) && JsonNumbers.TryReadFloat(real, out float single))
        {
            entry = new PrefsEntry(PrefsKind.Float, "", 0, single);
            return true;
        }
        return false;
    }

    void SkipSpace() => position = SkipSpace(position);

    int SkipSpace(int at)
    {
        while (at < bytes.Length && bytes[at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r') at++;
        return at;
    }
}
