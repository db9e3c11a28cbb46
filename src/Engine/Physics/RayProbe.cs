using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// A ray, or a sphere swept along it, set up for the slab tests of a tree walk: origin, inverse
/// direction and radius are held twice over, so the two children of a node are tested at once.
/// The processor's own min and max are used: nothing here is ever NaN (the inverse direction is
/// finite), so the stricter ones would buy nothing.
/// </summary>
internal readonly struct RayProbe
{
    readonly Vector256<float> origin, inverse, grow;

    /// <param name="direction">Unit direction of the ray.</param>
    public RayProbe(Vector3 origin, Vector3 direction, float radius)
    {
        Vector128<float> o = origin.AsVector128(), inv = Geometry.InverseDirection(direction).AsVector128();
        Vector128<float> r = Vector128.Create(radius, radius, radius, 0f);
        this.origin = Vector256.Create(o, o);
        inverse = Vector256.Create(inv, inv);
        grow = Vector256.Create(r, r);
    }

    /// <summary>
    /// Where the ray enters each box grown by the radius (0 from inside); infinity for a box it
    /// misses within <paramref name="limit"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Entries(in Aabb a, in Aabb b, float limit, out float entryA, out float entryB) =>
        Entries(Vector256.Create(a.Min.AsVector128(), b.Min.AsVector128()), Vector256.Create(a.Max.AsVector128(), b.Max.AsVector128()), limit, out entryA, out entryB);

    /// <summary>
    /// The same for two boxes held as their lower and upper corners side by side, the fourth lane
    /// of each half free for other data: it is cleared before the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void EntriesOfCorners(Vector256<float> lower, Vector256<float> upper, float limit, out float entryA, out float entryB) =>
        Entries(Vector256.AndNot(lower, FourthLanes), Vector256.AndNot(upper, FourthLanes), limit, out entryA, out entryB);

    /// <summary>The test itself; the fourth lane of each half of the corners is 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Entries(Vector256<float> lower, Vector256<float> upper, float limit, out float entryA, out float entryB)
    {
        Vector256<float> min = lower - grow;
        Vector256<float> max = upper + grow;
        Vector256<float> t1 = (min - origin) * inverse, t2 = (max - origin) * inverse;
        // The fourth lane of each half is 0 throughout, which is where an entry starts; an exit ends at the limit.
        Vector256<float> enter = Largest(Vector256.MinNative(t1, t2));
        Vector256<float> exit = Smallest(Vector256.ConditionalSelect(FourthLanes, Vector256.Create(limit), Vector256.MaxNative(t1, t2)));
        Vector256<float> entry = Vector256.ConditionalSelect(Vector256.LessThanOrEqual(enter, exit), enter, Vector256.Create(float.PositiveInfinity));
        entryA = entry.ToScalar();
        entryB = entry.GetUpper().ToScalar();
    }

    public float Entry(in Aabb box, float limit)
    {
        Entries(box, box, limit, out float entry, out _);
        return entry;
    }

    public bool Hits(in Aabb box, float limit) => Entry(box, limit) < float.PositiveInfinity;

    static Vector256<float> FourthLanes => Vector256.Create(0, 0, 0, -1, 0, 0, 0, -1).AsSingle();

    /// <summary>Each half's largest lane, in every lane of that half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Largest(Vector256<float> v)
    {
        v = Vector256.MaxNative(v, Vector256.Shuffle(v, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5)));
        return Vector256.MaxNative(v, Vector256.Shuffle(v, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6)));
    }

    /// <summary>Each half's smallest lane, in every lane of that half.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Smallest(Vector256<float> v)
    {
        v = Vector256.MinNative(v, Vector256.Shuffle(v, Vector256.Create(2, 3, 0, 1, 6, 7, 4, 5)));
        return Vector256.MinNative(v, Vector256.Shuffle(v, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6)));
    }
}
