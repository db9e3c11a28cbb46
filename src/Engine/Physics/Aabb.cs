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
    public readonly bool RayHits(Vector3 origin, Vector3 invDir, float maxDistance) =>
        RayEntry(origin, invDir, maxDistance) < float.PositiveInfinity;

    /// <summary>Distance along the ray at which it enters the box (0 from inside); infinity when it misses within <paramref name="maxDistance"/>.</summary>
    public readonly float RayEntry(Vector3 origin, Vector3 invDir, float maxDistance)
    {
        Vector3 t1 = (Min - origin) * invDir;
        Vector3 t2 = (Max - origin) * invDir;
        Vector3 lo = Vector3.Min(t1, t2);
        Vector3 hi = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return enter <= exit ? enter : float.PositiveInfinity;
    }
}
