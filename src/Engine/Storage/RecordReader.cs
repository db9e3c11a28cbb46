/*
 * Fills a boxed record from a JSON object by walking the saved fields that RecordFields lists.
 * ReadInto hands each field present to TryRead, which picks a reading by the field's kind and the
 * JSON's kind together; nested records come back to ReadInto, and sequences send their elements
 * through TryRead again. A failure travels as false to the nearest field or element, which notes
 * its path, so one bad value does not stop the rest.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads JSON into a record's fields. A field absent from the text or given as null keeps what it
/// had; so does a field given a value of the wrong kind, and its path ("coins", "days[2].count")
/// is added to the list of wrong kinds.
/// </summary>
static class RecordReader
{
    /// <summary>Fills the fields of a boxed record in place.</summary>
    public static void ReadInto(JsonElement json, object record, int depth, List<string> wrongKinds, string path = "")
    {
        // Past the limit the record stays as it is and nothing is added to the wrong kinds;
        // RecordWriter throws at the same depth.
        if (depth > RecordWriter.MaxDepth) return;
        foreach (FieldInfo field in RecordFields.Of(record.GetType()))
        {
            // TryGetProperty throws on anything but an object, so json must be one; TryRead checks
            // that before it nests.
            if (!json.TryGetProperty(field.Name, out JsonElement value) || value.ValueKind == JsonValueKind.Null) continue;
            string fieldPath = path.Length == 0 ? field.Name : path + "." + field.Name;
            // GetValue boxes a copy of a struct field, so the filled result must be set back or
            // its changes would be lost.
            if (TryRead(value, field.FieldType, field.GetValue(record), depth, wrongKinds, fieldPath, out object? result))
                field.SetValue(record, result);
            else wrongKinds.Add(fieldPath);
        }
    }

    static bool TryRead(JsonElement json, Type type, object? current, int depth, List<string> wrongKinds, string path, out object? result)
    {
        result = null;
        try
        {
            switch (RecordFields.KindOf(type), json.ValueKind)
            {
                case (RecordKind.Bool, JsonValueKind.True or JsonValueKind.False):
                    result = json.GetBoolean();
                    return true;
                case (RecordKind.Integer, JsonValueKind.Number):
                    result = ReadInteger(json, type);
                    return true;
                case (RecordKind.Enum, JsonValueKind.Number):
                    result = Enum.ToObject(type, ReadInteger(json, Enum.GetUnderlyingType(type)));
                    return true;
                case (RecordKind.Float, JsonValueKind.Number or JsonValueKind.String):
                    result = JsonNumbers.ReadFloat(json);
                    return true;
                case (RecordKind.Double, JsonValueKind.Number or JsonValueKind.String):
                    result = JsonNumbers.ReadDouble(json);
                    return true;
                case (RecordKind.String, JsonValueKind.String):
                    result = json.GetString();
                    return true;
                case (RecordKind.Vector, JsonValueKind.Object):
                    result = ReadVector(json, type, current!);
                    return true;
                case (RecordKind.Record, JsonValueKind.Object):
                    // The present record is reused so that nested fields absent from the text keep
                    // their values; a new one is made only in place of null.
                    result = current ?? RecordFields.NewRecord(type);
                    ReadInto(json, result, depth + 1, wrongKinds, path);
                    return true;
                case (RecordKind.Array or RecordKind.List, JsonValueKind.Array):
                    result = ReadSequence(json, type, depth, wrongKinds, path);
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// A ulong above long.MaxValue does not fit GetInt64, so that type is read apart. Other misfits
    /// throw and become false in TryRead: 1.5 fails in GetInt64, 300 for a byte fails in
    /// ChangeType.
    /// </summary>
    static object ReadInteger(JsonElement json, Type type) => type == typeof(ulong)
        ? json.GetUInt64()
        : Convert.ChangeType(json.GetInt64(), type, System.Globalization.CultureInfo.InvariantCulture);

    static object ReadVector(JsonElement json, Type type, object current)
    {
        Vector4 v = RecordFields.ToVector4(current);
        // A component that is absent, or neither number nor string, keeps its current value
        // unreported: a lone x of 5 over (1, 2, 3) gives (5, 2, 3).
        for (int i = 0; i < RecordFields.ComponentCount(type); i++)
            if (json.TryGetProperty(RecordFields.VectorMembers[i], out JsonElement component)
                && component.ValueKind is JsonValueKind.Number or JsonValueKind.String)
                v[i] = JsonNumbers.ReadFloat(component);
        return RecordFields.FromVector4(v, type);
    }

    // Sequences are read fresh: an element of the wrong kind becomes the element type's default.
    static object ReadSequence(JsonElement json, Type type, int depth, List<string> wrongKinds, string path)
    {
        Type elementType = RecordFields.ElementOf(type);
        int count = json.GetArrayLength();
        // The count is an array's length but only a list's capacity, so a list starts empty and
        // must be filled with Add.
        IList sequence = type.IsArray
            ? Array.CreateInstance(elementType, count)
            : (IList)Activator.CreateInstance(type, count)!;
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            object? fresh = DefaultOf(elementType);
            string elementPath = path + "[" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";
            object? element = fresh;
            // A null element, unlike a null field, counts as a wrong kind: [1, null, 3] read into
            // a list of int at "days" gives 1, 0, 3 and notes "days[1]".
            if (TryRead(item, elementType, fresh, depth + 1, wrongKinds, elementPath, out object? read)) element = read;
            else wrongKinds.Add(elementPath);
            if (type.IsArray) sequence[index] = element;
            else sequence.Add(element);
            index++;
        }
        return sequence;
    }

    /// <summary>
    /// A record element is read over this new instance, so members missing from the text keep its
    /// defaults.
    /// </summary>
    static object? DefaultOf(Type type) => RecordFields.KindOf(type) switch
    {
        RecordKind.String => "",
        RecordKind.Record => RecordFields.NewRecord(type),
        _ => type.IsValueType ? Activator.CreateInstance(type) : null,
    };
}
