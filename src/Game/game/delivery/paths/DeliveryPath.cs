namespace Pizza.Delivery;

/// <summary>
/// The way from the bikes' starting point (the first way-point) to a house's door (the last),
/// ridden in a fixed time at one speed on every segment. A bike's place on it is never stored:
/// it follows from the ride's start and the wall clock. A path without way-points puts the bike
/// at the path's own place, and one without length or riding time at its last way-point, both
/// with the ride over: never a position that is not a number.
/// </summary>
public sealed class DeliveryPath : Behaviour
{
    public Waypoint[] waypoints = Array.Empty<Waypoint>();
    public float deliveryDuration;

    public float DeliveryDuration => deliveryDuration;

    /// <summary>The bike's state now for a ride that set off at <paramref name="startDateTime"/> (local time).</summary>
    public MotorbikePath GetMotorBikePath(DateTime startDateTime)
    {
        double elapsed = DeliveryDates.ElapsedSeconds(startDateTime, DeliverySystem.CurrentVelocity);
        float remaining = MathF.Max(0f, deliveryDuration - (float)elapsed);
        if (waypoints.Length == 0) return new MotorbikePath(null, transform.position, 0f);
        var end = new MotorbikePath(null, waypoints[^1].Position, remaining);
        float length = GetTotalDistance();
        if (deliveryDuration <= 0f || length <= 0f) return end;

        float secondsPerUnit = deliveryDuration / length;
        double rest = elapsed;
        for (int i = 0; i < waypoints.Length - 1; i++)
        {
            Vector3 from = waypoints[i].Position;
            Vector3 segment = waypoints[i + 1].Position - from;
            float segmentLength = segment.Length();
            rest -= secondsPerUnit * segmentLength;
            if (rest > 0.0) continue;
            // What was left of the time when the bike came onto this segment, as a distance along it.
            float covered = (float)((rest + secondsPerUnit * segmentLength) / secondsPerUnit);
            Vector3 place = segmentLength > 0f ? from + segment / segmentLength * covered : from;
            return new MotorbikePath(waypoints[(i + 1)..], place, remaining);
        }
        return end;
    }

    /// <summary>The sum of the straight distances between consecutive way-points.</summary>
    public float GetTotalDistance()
    {
        float total = 0f;
        for (int i = 0; i < waypoints.Length - 1; i++) total += Vector3.Distance(waypoints[i].Position, waypoints[i + 1].Position);
        return total;
    }
}
