/*
 * Turns a record into a JSON object whose members are its saved fields, in the order RecordFields
 * gives them. WriteRecord and WriteValue call each other for nested records, passing on a depth
 * that grows until MaxDepth stops it, and RecordReader reads the same shapes back.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>Writes a record's fields as JSON. Nulls are never written: see <see cref="JsonRecord"/>.</summary>
static class RecordWriter
{
    public const int MaxDepth = 16;

    public static void WriteRecord(Utf8JsonWriter writer, object record, int depth)
    {
        // Outer objects are already begun when a nested record throws here, so the writer then
        // holds incomplete JSON.
        if (depth > MaxDepth)
            throw new InvalidOperationException($"Records nest deeper than {MaxDepth} levels; does {record.GetType().Name} refer to itself?");
        writer.WriteStartObject();
        foreach (FieldInfo field in RecordFields.Of(record.GetType()))
        {
            // The field's name is the key the reader looks up, so a renamed field no longer finds
            // its saved value.
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(record), depth);
        }
        writer.WriteEndObject();
    }

    static void WriteValue(Utf8JsonWriter writer, Type type, object? value, int depth)
    {
        switch (RecordFields.KindOf(type))
        {
            case RecordKind.Bool: writer.WriteBooleanValue((bool)value!); break;
            case RecordKind.Integer: WriteInteger(writer, value!); break;
            // Converted to the underlying type first, because a boxed enum does not match the
            // ulong test in WriteInteger.
            case RecordKind.Enum: WriteInteger(writer, Convert.ChangeType(value!, Enum.GetUnderlyingType(type))); break;
            case RecordKind.Float: JsonNumbers.Write(writer, (float)value!); break;
            case RecordKind.Double: JsonNumbers.Write(writer, (double)value!); break;
            case RecordKind.String: writer.WriteStringValue((string?)value ?? ""); break;
            case RecordKind.Vector: WriteVector(writer, value!); break;
            // Null is written as a new record, so a type with a saved field of its own type
            // reaches the depth limit even when that field is null.
            case RecordKind.Record: WriteRecord(writer, value ?? RecordFields.NewRecord(type), depth + 1); break;
            case RecordKind.Array:
            case RecordKind.List:
                Type elementType = RecordFields.ElementOf(type);
                writer.WriteStartArray();
                // A record element lands two levels below its owner, one for the sequence and one
                // for itself, as in the reader.
                if (value != null)
                    foreach (object? element in (IEnumerable)value) WriteValue(writer, elementType, element, depth + 1);
                writer.WriteEndArray();
                break;
        }
    }

    static void WriteInteger(Utf8JsonWriter writer, object value)
    {
        // Convert.ToInt64 would overflow on a ulong above long.MaxValue.
        if (value is ulong large) writer.WriteNumberValue(large);
        else writer.WriteNumberValue(Convert.ToInt64(value));
    }

    static void WriteVector(Utf8JsonWriter writer, object value)
    {
        Vector4 v = RecordFields.ToVector4(value);
        int components = RecordFields.ComponentCount(value.GetType());
        writer.WriteStartObject();
        for (int i = 0; i < components; i++)
        {
            writer.WritePropertyName(RecordFields.VectorMembers[i]);
            JsonNumbers.Write(writer, v[i]);
        }
        writer.WriteEndObject();
    }
}
