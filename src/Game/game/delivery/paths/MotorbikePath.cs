namespace Pizza.Delivery;

/// <summary>A bike's state on its path at one moment: where it is, the way-points still ahead (none once the path is used up) and the riding time left.</summary>
public sealed class MotorbikePath
{
    public MotorbikePath(Waypoint[]? reminingWayPoints, Vector3 currentPosition, float reminingTime)
    {
        ReminingWayPoints = reminingWayPoints;
        CurrentPosition = currentPosition;
        ReminingTime = reminingTime;
    }

    public Waypoint[]? ReminingWayPoints { get; }

    public Vector3 CurrentPosition { get; }

    /// <summary>Seconds, never below zero.</summary>
    public float ReminingTime { get; }
}
