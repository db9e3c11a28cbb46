/*
 * Tells whether a rotated box overlaps another box or a triangle by seeking an axis on which their
 * projections lie apart. The first such axis ends the test with false; true means that no
 * candidate separated them. Box against box tries up to 15 axes in world space, box against
 * triangle up to 13 in the box's frame. Shapes that just touch count as overlapping.
 */
namespace Engine;

/// <summary>Separating-axis tests for rotated boxes against boxes and triangles.</summary>
internal static class Separation
{
    /// <summary>
    /// Compared with the squared length of a cross product: between unit axes, 1e-6 is a sine of
    /// 0.001. Skipping so short an axis can only leave an overlap standing.
    /// </summary>
    const float Parallel = 1e-6f;

    static float BoxRadius(Vector3 axis, Vector3 x, Vector3 y, Vector3 z, Vector3 half) =>
        half.X * MathF.Abs(Vector3.Dot(axis, x)) + half.Y * MathF.Abs(Vector3.Dot(axis, y)) + half.Z * MathF.Abs(Vector3.Dot(axis, z));

    static void Axes(Quaternion rotation, out Vector3 x, out Vector3 y, out Vector3 z)
    {
        x = Vector3.Transform(Vector3.UnitX, rotation);
        y = Vector3.Transform(Vector3.UnitY, rotation);
        z = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    public static bool BoxesOverlap(Vector3 ca, Quaternion ra, Vector3 ha, Vector3 cb, Quaternion rb, Vector3 hb)
    {
        Axes(ra, out Vector3 ax, out Vector3 ay, out Vector3 az);
        Axes(rb, out Vector3 bx, out Vector3 by, out Vector3 bz);
        Vector3 between = cb - ca;
        Span<Vector3> own = [ax, ay, az, bx, by, bz];
        for (int i = 0; i < 6; i++)
            if (Separates(own[i], between, ax, ay, az, ha, bx, by, bz, hb)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                Vector3 axis = Vector3.Cross(own[i], own[j]);
                if (axis.LengthSquared() > Parallel && Separates(axis, between, ax, ay, az, ha, bx, by, bz, hb)) return false;
            }
        return true;
    }

    /// <summary>
    /// The axis need not be unit length, since both sides scale with it. With centres 2 apart along
    /// X and half sizes of 1, 2 &gt; 1 + 1 fails: touching boxes are not separated.
    /// </summary>
    static bool Separates(Vector3 axis, Vector3 between, Vector3 ax, Vector3 ay, Vector3 az, Vector3 ha, Vector3 bx, Vector3 by, Vector3 bz, Vector3 hb) =>
        MathF.Abs(Vector3.Dot(between, axis)) > BoxRadius(axis, ax, ay, az, ha) + BoxRadius(axis, bx, by, bz, hb);

    /// <summary>Works in the box's frame, where its axes are the unit axes.</summary>
    public static bool BoxTriangleOverlap(Vector3 centre, Quaternion rotation, Vector3 half, Vector3 a, Vector3 b, Vector3 c)
    {
        // The conjugate undoes the rotation only for a unit quaternion.
        Quaternion inverse = Quaternion.Conjugate(rotation);
        Vector3 v0 = Vector3.Transform(a - centre, inverse);
        Vector3 v1 = Vector3.Transform(b - centre, inverse);
        Vector3 v2 = Vector3.Transform(c - centre, inverse);
        Vector3 min = Vector3.Min(v0, Vector3.Min(v1, v2)), max = Vector3.Max(v0, Vector3.Max(v1, v2));
        // The box's three face axes, tested by bounds alone before any cross product is needed.
        if (min.X > half.X || max.X < -half.X || min.Y > half.Y || max.Y < -half.Y || min.Z > half.Z || max.Z < -half.Z)
            return false;
        Vector3 e0 = v1 - v0, e1 = v2 - v1, e2 = v0 - v2;
        if (SeparatesTriangle(Vector3.Cross(e0, e1), v0, v1, v2, half)) return false;
        Span<Vector3> edges = [e0, e1, e2];
        for (int i = 0; i < 3; i++)
        {
            if (SeparatesTriangle(Vector3.Cross(Vector3.UnitX, edges[i]), v0, v1, v2, half)) return false;
            if (SeparatesTriangle(Vector3.Cross(Vector3.UnitY, edges[i]), v0, v1, v2, half)) return false;
            if (SeparatesTriangle(Vector3.Cross(Vector3.UnitZ, edges[i]), v0, v1, v2, half)) return false;
        }
        return true;
    }

    static bool SeparatesTriangle(Vector3 axis, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 half)
    {
        if (axis.LengthSquared() < Parallel) return false;
        float p0 = Vector3.Dot(axis, v0), p1 = Vector3.Dot(axis, v1), p2 = Vector3.Dot(axis, v2);
        float r = half.X * MathF.Abs(axis.X) + half.Y * MathF.Abs(axis.Y) + half.Z * MathF.Abs(axis.Z);
        // The box is centred on 0 here and spans -r to r, so all three corners must lie beyond the
        // same end.
        return MathF.Min(p0, MathF.Min(p1, p2)) > r || MathF.Max(p0, MathF.Max(p1, p2)) < -r;
    }
}
