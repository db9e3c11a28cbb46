using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>How the record format treats a field's type.</summary>
enum RecordKind { Unsupported, Bool, Integer, Float, Double, String, Enum, Vector, Record, Array, List }

/// <summary>
/// The saved fields of a record type, base class first and in declaration order, and the kind
/// of each value. Looked up once per type and kept.
/// </summary>
static class RecordFields
{
    /// <summary>Vectors and quaternions appear in records as objects with these members.</summary>
    public static readonly string[] VectorMembers = { "x", "y", "z", "w" };

    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static FieldInfo[] Of(Type type) => fieldsByType.GetOrAdd(type, Collect);

    public static RecordKind KindOf(Type type)
    {
        if (type == typeof(bool)) return RecordKind.Bool;
        if (type == typeof(float)) return RecordKind.Float;
        if (type == typeof(double)) return RecordKind.Double;
        if (type == typeof(string)) return RecordKind.String;
        if (type.IsEnum) return RecordKind.Enum;
        if (type.IsPrimitive) return type == typeof(char) || type == typeof(nint) || type == typeof(nuint)
            ? RecordKind.Unsupported : RecordKind.Integer;
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion))
            return RecordKind.Vector;
        if (type.IsArray) return type.GetArrayRank() == 1 && KindOf(type.GetElementType()!) is not (RecordKind.Array or RecordKind.List or RecordKind.Unsupported)
            ? RecordKind.Array : RecordKind.Unsupported;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return KindOf(type.GetGenericArguments()[0]) is not (RecordKind.Array or RecordKind.List or RecordKind.Unsupported)
                ? RecordKind.List : RecordKind.Unsupported;
        return IsRecordType(type) ? RecordKind.Record : RecordKind.Unsupported;
    }

    /// <summary>The element type of an array or list field.</summary>
    public static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    public static object NewRecord(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>Any vector-kind value widened to four components (missing ones 0).</summary>
    public static Vector4 ToVector4(object value) => value switch
    {
        Vector2 v2 => new Vector4(v2, 0f, 0f),
        Vector3 v3 => new Vector4(v3, 0f),
        Quaternion q => new Vector4(q.X, q.Y, q.Z, q.W),
        _ => (Vector4)value,
    };

    public static int ComponentCount(Type vectorType) =>
        vectorType == typeof(Vector2) ? 2 : vectorType == typeof(Vector3) ? 3 : 4;

    public static object FromVector4(Vector4 v, Type vectorType)
    {
        if (vectorType == typeof(Vector2)) return new Vector2(v.X, v.Y);
        if (vectorType == typeof(Vector3)) return new Vector3(v.X, v.Y, v.Z);
        if (vectorType == typeof(Quaternion)) return new Quaternion(v.X, v.Y, v.Z, v.W);
        return v;
    }

    // Plain classes and structs of the game; engine objects are scene references, not record data,
    // and framework types have no record shape.
    static bool IsRecordType(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef || type.ContainsGenericParameters) return false;
        if (typeof(Object).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return false;
        return type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes) != null;
    }

    static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var fields = new List<FieldInfo>();
        foreach (Type t in chain)
        {
            FieldInfo[] declared = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // Metadata order is declaration order; reflection does not promise to return it.
            Array.Sort(declared, (x, y) => x.MetadataToken.CompareTo(y.MetadataToken));
            foreach (FieldInfo field in declared)
                if (IsSaved(field)) fields.Add(field);
        }
        return fields.ToArray();
    }

    static bool IsSaved(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), inherit: false)) return false;
        if (!field.IsPublic && field.GetCustomAttribute<SerializeFieldAttribute>() == null) return false;
        return KindOf(field.FieldType) != RecordKind.Unsupported;
    }
}
