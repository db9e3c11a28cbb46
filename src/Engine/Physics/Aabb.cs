using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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

    /// <summary>Slab test; <paramref name="invDir"/> is 1/direction per axis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool RayHits(Vector3 origin, Vector3 invDir, float maxDistance) =>
        RayEntry(origin, invDir, maxDistance) < float.PositiveInfinity;

    /// <summary>
    /// Distance along the ray at which it enters the box (0 from inside); infinity when it misses
    /// within <paramref name="maxDistance"/>. All three slabs are worked at once, with the
    /// processor's own min and max: nothing here is ever NaN, so the stricter ones buy nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float RayEntry(Vector3 origin, Vector3 invDir, float maxDistance)
    {
        Vector128<float> o = origin.AsVector128(), inv = invDir.AsVector128();
        Vector128<float> t1 = (Min.AsVector128() - o) * inv;
        Vector128<float> t2 = (Max.AsVector128() - o) * inv;
        // The fourth lane is 0 in both, which is where the entry starts; the exit ends at the limit.
        float enter = Largest(Vector128.MinNative(t1, t2));
        float exit = Smallest(Vector128.MaxNative(t1, t2).WithElement(3, maxDistance));
        return enter <= exit ? enter : float.PositiveInfinity;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Largest(Vector128<float> v)
    {
        v = Vector128.MaxNative(v, Vector128.Shuffle(v, Vector128.Create(2, 3, 0, 1)));
        return Vector128.MaxNative(v, Vector128.Shuffle(v, Vector128.Create(1, 0, 3, 2))).ToScalar();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Smallest(Vector128<float> v)
    {
        v = Vector128.MinNative(v, Vector128.Shuffle(v, Vector128.Create(2, 3, 0, 1)));
        return Vector128.MinNative(v, Vector128.Shuffle(v, Vector128.Create(1, 0, 3, 2))).ToScalar();
    }
}
