using System.Reflection;

namespace Game.Tests.Dough;

/// <summary>
/// Per-vertex records dirtied and compared field by field, by reflection, so a field added to a
/// record later can never be left out of what a record taken over must clear.
/// </summary>
static class Records
{
    /// <summary>Every field away from any value a new record could have.</summary>
    public static void Dirty(object record)
    {
        foreach (var field in Fields(record.GetType()))
        {
            Type type = field.FieldType;
            object value = type == typeof(int) ? 3
                : type == typeof(float) ? 2.5f
                : type == typeof(bool) ? true
                : type == typeof(Vector3) ? new Vector3(1f, 2f, 3f)
                : type == typeof(Color) ? Color.red
                : throw new InvalidOperationException($"{field.Name}: no dirty value for {type}");
            field.SetValue(record, value);
        }
    }

    public static void Equal<T>(IReadOnlyList<T> expected, IReadOnlyList<T> actual) where T : class
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
            foreach (var field in Fields(typeof(T)))
                Assert.True(Equals(field.GetValue(expected[i]), field.GetValue(actual[i])), $"vertex {i}: {field.Name}");
    }

    static FieldInfo[] Fields(Type type) => Array.FindAll(type.GetFields(), f => !f.IsLiteral);
}
