/*
 * Box queries for containment, overlap, nearest point and rays, all built on a stored centre and
 * half-size. Reading min or max computes the corner from those two fields, while writing one goes
 * through SetMinMax, which rebuilds both, as does Encapsulate. The queries compare corners axis by
 * axis, so they rely on extents that are not negative.
 */
namespace Engine;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    Vector3 extents_;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents_ = size * 0.5f;
    }

    public Vector3 extents
    {
        readonly get => extents_;
        set => extents_ = value;
    }

    public Vector3 size
    {
        readonly get => extents_ * 2f;
        set => extents_ = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents_;
        // The opposite corner stays put, so the box resizes rather than moves: on an axis from 0
        // to 4, a new min of 2 gives centre 3 and extent 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents_;
        set => SetMinMax(min, value);
    }

    /// <summary>
    /// The corners are not sorted: if newMin exceeds newMax on an axis, that extent turns negative
    /// and Contains rejects every point.
    /// </summary>
    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        extents_ = (newMax - newMin) * 0.5f;
        center = newMin + extents_;
    }

    /// <summary>
    /// A default box is a point at the origin, so growing one from there keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>Grows the full size by amount on every axis.</summary>
    public void Expand(float amount) => extents_ += new Vector3(amount * 0.5f);

    public void Expand(Vector3 amount) => extents_ += amount * 0.5f;

    /// <summary>Faces count as inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y
            && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>Touching boxes intersect.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 lo = min, hi = max, otherLo = other.min, otherHi = other.max;
        return lo.X <= otherHi.X && hi.X >= otherLo.X && lo.Y <= otherHi.Y && hi.Y >= otherLo.Y
            && lo.Z <= otherHi.Z && hi.Z >= otherLo.Z;
    }

    /// <summary>The point inside the box nearest to the given one (itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// Slab test. distance is where the ray enters the box, or 0 when it starts inside.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 lo = min, hi = max;
        // Starting near at 0 rules out hits behind the origin: a box wholly behind gives a
        // negative far, so near > far.
        float near = 0f, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.origin[axis], direction = ray.direction[axis];
            // Dividing by a direction this small is avoided; such a ray can hit only if its origin
            // already lies between the two faces.
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < lo[axis] || origin > hi[axis])
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            float t0 = (lo[axis] - origin) / direction;
            float t1 = (hi[axis] - origin) / direction;
            // A negative direction meets the hi face first: from 3 with direction -1 and faces at
            // -1 and 1, t0 = 4 and t1 = 2 become 2 and 4.
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far)
            {
                distance = 0f;
                return false;
            }
        }
        distance = near;
        return true;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public readonly bool Equals(Bounds other) => center == other.center && extents_ == other.extents_;
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents_);
    public override readonly string ToString() => $"Center: {center}, Extents: {extents_}";
}
