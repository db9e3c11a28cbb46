namespace Engine;

/// <summary>
/// Base of everything the engine owns: game objects, components and assets.
/// A destroyed object compares equal to null, so game code can test
/// <c>if (thing)</c> or <c>thing == null</c> and never touch a dead object.
/// Never use <c>?.</c>, <c>??</c> or <c>is null</c> on engine objects: they bypass this.
/// </summary>
public class Object
{
    static int nextInstanceId = 1;

    public string name { get; set; } = "";

    /// <summary>Unique per run, in creation order; used to break ties deterministically.</summary>
    public int InstanceId { get; } = nextInstanceId++;

    /// <summary>True once destroyed; the object then reads as null.</summary>
    public bool IsDestroyed { get; private set; }

    internal void MarkDestroyed() => IsDestroyed = true;

    public static bool operator ==(Object? a, Object? b)
    {
        bool aAlive = a is not null && !a.IsDestroyed;
        bool bAlive = b is not null && !b.IsDestroyed;
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => name;
}
