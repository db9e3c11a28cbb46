namespace Engine;

/// <summary>
/// Exact overlap and sweep tests between <see cref="Shape2D"/> values. A sweep moves one shape
/// along a unit direction and reports the first distance at which it touches the other: a
/// circle against a box is a ray against the box grown by the radius (two stretched boxes and
/// four corner circles), two boxes meet by separating axes over time.
/// </summary>
internal static class Geometry2D
{
    const float Parallel = 1e-9f;

    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (!a.isBox && !b.isBox)
        {
            float reach = a.radius + b.radius;
            return Vector2.DistanceSquared(a.center, b.center) <= reach * reach;
        }
        if (!a.isBox) return CircleTouchesBox(a, b);
        if (!b.isBox) return CircleTouchesBox(b, a);
        return Sweep(a, Vector2.Zero, b, out _, out _);
    }

    /// <summary>
    /// Moves <paramref name="moving"/> along the unit <paramref name="direction"/> for at most
    /// <paramref name="maxDistance"/>; a shape it starts in is met at once, with the normal against the move.
    /// </summary>
    /// <param name="normal">Unit normal of <paramref name="target"/> at the contact, facing the moving shape.</param>
    public static bool Cast(in Shape2D moving, Vector2 direction, float maxDistance, in Shape2D target, out float distance, out Vector2 normal)
    {
        if (Overlaps(moving, target))
        {
            distance = 0f;
            normal = -direction;
            return true;
        }
        bool hit;
        if (!moving.isBox && !target.isBox)
        {
            hit = RayCircle(moving.center, direction, target.center, moving.radius + target.radius, out distance);
            normal = hit ? SafeNormal(moving.center + direction * distance - target.center, -direction) : Vector2.Zero;
        }
        else if (!moving.isBox)
        {
            hit = RayRoundedBox(target.ToLocal(moving.center), target.ToLocalDirection(direction), target.half, moving.radius, out distance, out Vector2 local);
            normal = target.ToWorldDirection(local);
        }
        else if (!target.isBox)
        {
            // The circle seen from the box: it comes towards the box the opposite way.
            hit = RayRoundedBox(moving.ToLocal(target.center), moving.ToLocalDirection(-direction), moving.half, target.radius, out distance, out Vector2 local);
            normal = -moving.ToWorldDirection(local);
        }
        else hit = Sweep(moving, direction, target, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    static bool CircleTouchesBox(in Shape2D circle, in Shape2D box) =>
        Vector2.DistanceSquared(box.ClosestPoint(circle.center), circle.center) <= circle.radius * circle.radius;

    static Vector2 SafeNormal(Vector2 v, Vector2 fallback)
    {
        float length = v.Length();
        return length > Parallel ? v / length : fallback;
    }

    /// <summary>First contact of a ray from outside with a circle.</summary>
    static bool RayCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius, out float distance)
    {
        distance = 0f;
        Vector2 m = origin - center;
        float b = Vector2.Dot(m, direction);
        float c = Vector2.Dot(m, m) - radius * radius;
        if (c > 0f && b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = MathF.Max(-b - MathF.Sqrt(disc), 0f);
        return true;
    }

    /// <summary>First contact of a ray from outside with an unturned box about the origin, by slabs.</summary>
    static bool RayBox(Vector2 origin, Vector2 direction, Vector2 half, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? direction.X : direction.Y;
            float h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(d) < Parallel)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float near = (-MathF.Sign(d) * h - o) / d;
            float far = (MathF.Sign(d) * h - o) / d;
            if (near > enter)
            {
                enter = near;
                normal = axis == 0 ? new Vector2(-MathF.Sign(d), 0f) : new Vector2(0f, -MathF.Sign(d));
            }
            exit = MathF.Min(exit, far);
        }
        if (enter > exit || exit < 0f) return false;
        distance = MathF.Max(enter, 0f);
        return true;
    }

    /// <summary>A ray against an unturned box about the origin grown by <paramref name="radius"/> on every side, corners rounded.</summary>
    static bool RayRoundedBox(Vector2 origin, Vector2 direction, Vector2 half, float radius, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        bool any = false;
        if (RayBox(origin, direction, new Vector2(half.X + radius, half.Y), out float t, out Vector2 n)) Keep(t, n, ref distance, ref normal, ref any);
        if (RayBox(origin, direction, new Vector2(half.X, half.Y + radius), out t, out n)) Keep(t, n, ref distance, ref normal, ref any);
        if (radius <= 0f) return any;
        for (int corner = 0; corner < 4; corner++)
        {
            var at = new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
            if (RayCircle(origin, direction, at, radius, out t))
                Keep(t, SafeNormal(origin + direction * t - at, -direction), ref distance, ref normal, ref any);
        }
        return any;
    }

    static void Keep(float t, Vector2 n, ref float distance, ref Vector2 normal, ref bool any)
    {
        if (any && t >= distance) return;
        distance = t;
        normal = n;
        any = true;
    }

    /// <summary>
    /// Separating axes over time for two boxes, the first moving along <paramref name="direction"/>
    /// (zero: a plain overlap test). On each box axis the projections overlap during one interval;
    /// the boxes touch from the latest start to the earliest end.
    /// </summary>
    static bool Sweep(in Shape2D moving, Vector2 direction, in Shape2D target, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int i = 0; i < 4; i++)
        {
            Vector2 axis = i switch { 0 => moving.axisX, 1 => moving.axisY, 2 => target.axisX, _ => target.axisY };
            float gap = Vector2.Dot(moving.center - target.center, axis);
            float reach = Extent(moving, axis) + Extent(target, axis);
            float speed = Vector2.Dot(direction, axis);
            if (MathF.Abs(speed) < Parallel)
            {
                if (MathF.Abs(gap) > reach) return false;
                continue;
            }
            float t1 = (-reach - gap) / speed, t2 = (reach - gap) / speed;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                normal = axis * MathF.Sign(gap + speed * t1);
            }
            exit = MathF.Min(exit, t2);
        }
        if (enter > exit || exit < 0f) return false;
        distance = MathF.Max(enter, 0f);
        return true;
    }

    static float Extent(in Shape2D box, Vector2 axis) =>
        box.half.X * MathF.Abs(Vector2.Dot(box.axisX, axis)) + box.half.Y * MathF.Abs(Vector2.Dot(box.axisY, axis));
}
