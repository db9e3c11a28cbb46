using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>Closest points, ray tests and distances on the primitives the world is made of.</summary>
internal static class Geometry
{
    public const float Epsilon = 1e-6f;

    /// <summary>1 / direction per axis, in one division; an axis the ray barely moves along counts as moving by 1e-20, so the result stays finite.</summary>
    public static Vector3 InverseDirection(Vector3 d)
    {
        Vector128<float> v = d.AsVector128(), tiny = Vector128.Create(1e-20f);
        return (Vector128<float>.One / Vector128.ConditionalSelect(Vector128.LessThan(Vector128.Abs(v), tiny), tiny, v)).AsVector3();
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest point by Voronoi regions of the triangle's corners, edges and face.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    public static Vector3 ToLocal(Vector3 p, Vector3 centre, Quaternion rotation) =>
        Vector3.Transform(p - centre, Quaternion.Conjugate(rotation));

    public static Vector3 ClosestOnBox(Vector3 p, Vector3 centre, Quaternion rotation, Vector3 half)
    {
        Vector3 local = Vector3.Clamp(ToLocal(p, centre, rotation), -half, half);
        return centre + Vector3.Transform(local, rotation);
    }

    /// <summary>Nearest entry of a ray into a sphere; a ray starting inside does not hit.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0f;
        Vector3 oc = o - c;
        float b = Vector3.Dot(oc, d);
        float cc = oc.LengthSquared() - r * r;
        if (cc < 0f) return false;
        float h = b * b - cc;
        if (h < 0f || b > 0f) return false;
        t = -b - MathF.Sqrt(h);
        return true;
    }

    /// <summary>Slab test in the box's own frame; reports the face normal it entered through.</summary>
    public static bool RayBox(Vector3 o, Vector3 d, Vector3 centre, Quaternion rotation, Vector3 half, out float t, out Vector3 normal)
    {
        Quaternion inverse = Quaternion.Conjugate(rotation);
        Vector3 lo = Vector3.Transform(o - centre, inverse);
        Vector3 ld = Vector3.Transform(d, inverse);
        t = 0f;
        normal = Vector3.Zero;
        float enter = float.MinValue, exit = float.MaxValue;
        int axisIn = 0;
        float signIn = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = lo[axis], da = ld[axis], h = half[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                axisIn = axis;
                signIn = sign;
            }
            exit = MathF.Min(exit, t2);
        }
        if (enter > exit || enter < 0f) return false;
        t = enter;
        Vector3 n = Vector3.Zero;
        n[axisIn] = signIn;
        normal = Vector3.Transform(n, rotation);
        return true;
    }

    /// <summary>Ray against a capsule (segment a-b inflated by r): side first, then the end caps.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        t = 0f;
        if (Vector3.DistanceSquared(ClosestOnSegment(o, a, b), o) < r * r) return false;
        Vector3 ba = b - a, oa = o - a;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(d, oa), oaoa = Vector3.Dot(oa, oa);
        float qa = baba - bard * bard;
        if (baba > Epsilon && qa > Epsilon)
        {
            float qb = baba * rdoa - baoa * bard;
            float qc = baba * oaoa - baoa * baoa - r * r * baba;
            float h = qb * qb - qa * qc;
            if (h < 0f) return false;
            t = (-qb - MathF.Sqrt(h)) / qa;
            float y = baoa + t * bard;
            if (y > 0f && y < baba) return t >= 0f;
        }
        bool hitA = RaySphere(o, d, a, r, out float ta);
        bool hitB = RaySphere(o, d, b, r, out float tb);
        if (!hitA && !hitB) return false;
        t = !hitA ? tb : !hitB ? ta : MathF.Min(ta, tb);
        return true;
    }

    // The solve runs in doubles: a ray along an edge shared by two triangles (the camera's ray down
    // a seam of the dough) must hit one of them, and float rounding can put its crossing outside both.
    const double EdgeSlack = 1e-9;

    /// <summary>Two-sided ray against a triangle by barycentric solve.</summary>
    public static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        Exact dir = new(d), e1 = new Exact(b) - new Exact(a), e2 = new Exact(c) - new Exact(a);
        Exact p = Exact.Cross(dir, e2);
        double det = Exact.Dot(e1, p);
        if (Math.Abs(det) < 1e-12) return false;
        double inv = 1.0 / det;
        Exact s = new Exact(o) - new Exact(a);
        double u = Exact.Dot(s, p) * inv;
        if (u < -EdgeSlack || u > 1.0 + EdgeSlack) return false;
        Exact q = Exact.Cross(s, e1);
        double v = Exact.Dot(dir, q) * inv;
        if (v < -EdgeSlack || u + v > 1.0 + EdgeSlack) return false;
        t = (float)(Exact.Dot(e2, q) * inv);
        return t >= 0f;
    }

    readonly record struct Exact(double X, double Y, double Z)
    {
        public Exact(Vector3 v) : this(v.X, v.Y, v.Z) { }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Exact operator -(Exact l, Exact r) => new(l.X - r.X, l.Y - r.Y, l.Z - r.Z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static double Dot(Exact l, Exact r) => l.X * r.X + l.Y * r.Y + l.Z * r.Z;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Exact Cross(Exact l, Exact r) => new(l.Y * r.Z - l.Z * r.Y, l.Z * r.X - l.X * r.Z, l.X * r.Y - l.Y * r.X);
    }

    /// <summary>
    /// Exact distance between segment a-b and a triangle: zero when the segment pierces it, else
    /// the least of its ends to the triangle and of the segment to each edge, since a closest pair
    /// of two disjoint convex pieces has a point on the boundary of one of them.
    /// </summary>
    public static float SegmentTriangleDistance(Vector3 a, Vector3 b, Vector3 ta, Vector3 tb, Vector3 tc)
    {
        if (RayTriangle(a, b - a, ta, tb, tc, out float t) && t <= 1f) return 0f;
        float best = MathF.Min(Vector3.Distance(a, ClosestOnTriangle(a, ta, tb, tc)), Vector3.Distance(b, ClosestOnTriangle(b, ta, tb, tc)));
        best = MathF.Min(best, SegmentSegmentDistance(a, b, ta, tb));
        best = MathF.Min(best, SegmentSegmentDistance(a, b, tb, tc));
        return MathF.Min(best, SegmentSegmentDistance(a, b, tc, ta));
    }

    /// <summary>Exact distance between segments p1-q1 and p2-q2, parallel and degenerate ones included.</summary>
    public static float SegmentSegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) return r.Length();
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                s = denom > Epsilon * a * e ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.Distance(p1 + d1 * s, p2 + d2 * t);
    }

    public static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > Epsilon ? v / len : fallback;
    }

    /// <summary>
    /// Whether some point of segment a-b lies within <paramref name="r"/> of a convex piece: a
    /// ternary search for the nearest point (the distance is convex along the segment) that stops
    /// at the first sample within reach, so touching pairs cost a step or two.
    /// </summary>
    public static bool WithinAlongSegment<TPiece>(Vector3 a, Vector3 b, in TPiece piece, float r)
        where TPiece : struct, IConvexPiece
    {
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 30; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            float d1 = DistanceTo(piece, Vector3.Lerp(a, b, m1)), d2 = DistanceTo(piece, Vector3.Lerp(a, b, m2));
            if (d1 <= r || d2 <= r) return true;
            if (d1 < d2) hi = m2;
            else lo = m1;
        }
        return DistanceTo(piece, Vector3.Lerp(a, b, (lo + hi) * 0.5f)) <= r;
    }

    public static float DistanceTo<TPiece>(in TPiece piece, Vector3 p) where TPiece : struct, IConvexPiece =>
        Vector3.Distance(p, piece.Closest(p));

    /// <summary>
    /// Sweeps a sphere towards a convex piece by conservative advancement: each step moves by the
    /// current gap, so it never passes the surface. A sweep starting in contact does not hit.
    /// </summary>
    public static bool SweepSphere<TPiece>(Vector3 o, Vector3 d, float r, float maxDistance, in TPiece piece, out float t, out Vector3 normal)
        where TPiece : struct, IConvexPiece
    {
        const float Touch = 1e-4f;
        t = 0f;
        normal = Vector3.Zero;
        Vector3 p = o;
        Vector3 q = piece.Closest(p);
        if (Vector3.Distance(p, q) - r <= Touch) return false;
        for (int i = 0; i < 64; i++)
        {
            float gap = Vector3.Distance(p, q) - r;
            if (gap <= Touch)
            {
                normal = SafeNormal(p - q, -d);
                return true;
            }
            t += gap;
            if (t > maxDistance) return false;
            p = o + d * t;
            q = piece.Closest(p);
        }
        return false;
    }
}
