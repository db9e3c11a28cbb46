namespace Pizza.Delivery;

/// <summary>A marker on the map that a delivery path runs through.</summary>
public sealed class Waypoint : Behaviour
{
    /// <summary>Where the marker stands now, in the world.</summary>
    public Vector3 Position => transform.position;
}
