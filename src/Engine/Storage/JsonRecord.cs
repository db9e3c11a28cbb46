using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The engine's record format: an object's fields as a JSON object, keys named after the fields.
/// <list type="bullet">
/// <item>Saved fields: public ones and private/protected ones marked <see cref="SerializeFieldAttribute"/>,
/// minus <see cref="NonSerializedAttribute"/> and readonly ones; base class fields first, then in
/// declaration order. Properties are never saved.</item>
/// <item>Values: bool, integers, float, double, string, enums (as their number), Vector2/3/4 and
/// Quaternion (as {"x","y","z","w"}), nested plain classes and structs (Color among them),
/// one-dimensional arrays and List&lt;T&gt; of those. Fields of other types (engine object
/// references, dictionaries, delegates) are left out.</item>
/// <item>Nothing is written as null: a null string is written as "", a null nested record as a
/// fresh default one, a null array or list as [].</item>
/// <item>Reading: fields missing from the text, null in it or of the wrong kind keep their value;
/// each field of the wrong kind is named in one warning. Unknown keys are ignored. Nested records are filled in place when present; arrays and lists
/// are replaced.</item>
/// <item>Numbers are culture-free: shortest round-trip form, '.' as separator. NaN and infinities
/// are written as strings.</item>
/// </list>
/// </summary>
public static class JsonRecord
{
    static readonly JsonWriterOptions compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonWriterOptions indented = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true };

    public static string ToJson(object record, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(record);
        RequireRecordType(record.GetType());
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, pretty ? indented : compact))
            RecordWriter.WriteRecord(writer, record, 0);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A new record with the text's values; throws <see cref="ArgumentException"/> when the text is not a JSON object.</summary>
    public static T FromJson<T>(string json) where T : notnull
    {
        RequireRecordType(typeof(T));
        object record = RecordFields.NewRecord(typeof(T));
        Fill(json, record);
        return (T)record;
    }

    /// <summary>Writes the text's values into an existing record (a class; a boxed struct is filled in its box).</summary>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        RequireRecordType(record.GetType());
        Fill(json, record);
    }

    static void Fill(string json, object record)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ArgumentException("A record's JSON must be an object.", nameof(json));
            var wrongKinds = new List<string>();
            RecordReader.ReadInto(document.RootElement, record, 0, wrongKinds);
            foreach (string field in wrongKinds)
                Debug.LogWarning($"Saved field '{field}' of {record.GetType().Name} holds the wrong kind of value; it keeps its default.");
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"Not valid JSON: {e.Message}", nameof(json), e);
        }
    }

    static void RequireRecordType(Type type)
    {
        if (RecordFields.KindOf(type) != RecordKind.Record)
            throw new ArgumentException($"{type.Name} is not a record type (a plain class or struct).");
    }
}
