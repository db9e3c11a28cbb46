namespace Pizza.Delivery;

/// <summary>
/// The ride every bike of the map takes, the player's and the couriers': straight segments
/// through the points at one speed, linear in time, the bike turned to face a point 0.05 of the
/// path further on (+Z forward, +Y up), inside a sequence whose completion reports the arrival.
/// </summary>
public static class BikeRide
{
    const float LookAheadShare = 0.05f;

    /// <summary>The bike's place followed by the way-points still ahead.</summary>
    public static Vector3[] Points(Vector3 from, Waypoint[] ahead)
    {
        var points = new Vector3[ahead.Length + 1];
        points[0] = from;
        for (int i = 0; i < ahead.Length; i++) points[i + 1] = ahead[i].Position;
        return points;
    }

    public static Sequence Ride(Transform bike, Vector3[] points, float seconds, Action onArrived)
    {
        var ride = bike.RidePath(new WaypointPath(points), seconds, LookAheadShare).SetEase(Ease.Linear);
        return TweenRunner.Sequence().Append(ride).SetTarget(bike).OnComplete(onArrived);
    }
}
