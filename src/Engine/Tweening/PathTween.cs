namespace Engine;

/// <summary>
/// Rides a <see cref="WaypointPath"/> at constant speed (before easing), writing the position
/// through a setter and, when asked, the look-ahead rotation through another.
/// </summary>
public sealed class PathTween : Tween
{
    readonly WaypointPath path;
    readonly Action<Vector3> setPosition;
    Action<Quaternion>? setRotation;
    float lookAhead;

    internal PathTween(WaypointPath path, Action<Vector3> setPosition, float duration)
        : base(duration, Ease.OutQuad)
    {
        this.path = path;
        this.setPosition = setPosition;
    }

    public WaypointPath Path => path;

    /// <summary>Also turns the rider to face a point <paramref name="lookAheadDistance"/> further on.</summary>
    public PathTween SetLookAt(Action<Quaternion> setRotation, float lookAheadDistance)
    {
        this.setRotation = setRotation;
        lookAhead = lookAheadDistance;
        return this;
    }

    protected override void Render(float easedProgress, bool backward)
    {
        float distance = easedProgress * path.Length;
        setPosition(path.PositionAtDistance(distance));
        if (setRotation != null) setRotation(path.LookRotationAtDistance(distance, backward ? -lookAhead : lookAhead));
    }
}
