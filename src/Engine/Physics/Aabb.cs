using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Axis-aligned bounds used to skip shapes and triangles cheaply.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Aabb Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public static Aabb Around(Vector3 centre, Vector3 half) => new(centre - half, centre + half);

    /// <summary>
    /// Bounds of a sphere swept from <paramref name="origin"/> along unit <paramref name="direction"/>.
    /// A sweep without end is held to a million units: an endless one would be infinite times a
    /// zero component of the direction, which is no number, and no box would touch it.
    /// </summary>
    public static Aabb Swept(Vector3 origin, Vector3 direction, float distance, float radius)
    {
        Vector3 end = origin + direction * MathF.Min(distance, 1e6f);
        return new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)).Expanded(radius);
    }

    public void Encapsulate(Vector3 p)
    {
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
    }

    public void Encapsulate(in Aabb other)
    {
        Min = Vector3.Min(Min, other.Min);
        Max = Vector3.Max(Max, other.Max);
    }

    public readonly Aabb Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X &&
        Min.Y <= o.Max.Y && Max.Y >= o.Min.Y &&
        Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>Squared distance from <paramref name="p"/> to the nearest point of the box; 0 inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float DistanceSquaredTo(Vector3 p)
    {
        Vector3 outside = Vector3.Max(Vector3.Max(Min - p, p - Max), Vector3.Zero);
        return outside.LengthSquared();
    }
}
