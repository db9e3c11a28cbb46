namespace Engine;

/// <summary>
/// A polyline through way-points, walked at constant speed: positions by distance or by time,
/// and a look-ahead rotation (forward +Z, up +Y) facing a point a little further on.
/// </summary>
public sealed class WaypointPath
{
    readonly Vector3[] points;
    readonly float[] distances;

    public WaypointPath(IReadOnlyList<Vector3> waypoints)
    {
        if (waypoints.Count == 0) throw new ArgumentException("A path needs at least one way-point.", nameof(waypoints));
        points = new Vector3[waypoints.Count];
        distances = new float[waypoints.Count];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = waypoints[i];
            if (i > 0) distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public float Length => distances[^1];

    /// <summary>Clamped to the ends.</summary>
    public Vector3 PositionAtDistance(float distance)
    {
        if (points.Length == 1 || distance <= 0f) return points[0];
        if (distance >= Length) return points[^1];
        int segment = SegmentAt(distance);
        float segmentLength = distances[segment + 1] - distances[segment];
        float t = segmentLength > 0f ? (distance - distances[segment]) / segmentLength : 0f;
        return Vector3.Lerp(points[segment], points[segment + 1], t);
    }

    /// <summary>Where a rider is <paramref name="elapsed"/> seconds into a ride of <paramref name="duration"/> seconds.</summary>
    public Vector3 PositionAtTime(float elapsed, float duration) =>
        duration > 0f ? PositionAtDistance(Length * elapsed / duration) : points[^1];

    /// <summary>
    /// Facing from the point at <paramref name="distance"/> toward the point <paramref name="lookAhead"/> further
    /// (negative looks back); at the end, keeps facing along the last stretch.
    /// </summary>
    public Quaternion LookRotationAtDistance(float distance, float lookAhead)
    {
        Vector3 here = PositionAtDistance(distance);
        Vector3 direction = PositionAtDistance(distance + lookAhead) - here;
        if (direction.LengthSquared() < 1e-12f) direction = PositionAtDistance(distance) - PositionAtDistance(distance - lookAhead);
        return LookRotation(direction);
    }

    /// <summary>The rotation that turns +Z toward <paramref name="direction"/> keeping +Y up; none for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return Quaternion.Identity;
        Vector3 forward = Vector3.Normalize(direction);
        Vector3 up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        // CreateWorld looks along -Z; handing it the reverse direction leaves +Z on forward.
        var basis = Matrix4x4.CreateWorld(Vector3.Zero, -forward, up);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    int SegmentAt(float distance)
    {
        int index = Array.BinarySearch(distances, distance);
        if (index < 0) index = ~index - 1;
        return Math.Clamp(index, 0, points.Length - 2);
    }
}
