namespace Engine;

/// <summary>
/// Ready-made tweens of engine objects: moving, scaling, turning and path riding of a transform,
/// and the colour of a material. Each tween is tied to its object, so it dies with it and with
/// <see cref="TweenRunner.Kill(Object, bool)"/>. Start values are read when the tween starts
/// (after its delay); settings chain as on any tween.
/// </summary>
public static class TargetTweens
{
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 worldPosition, float duration) =>
        TweenRunner.To(() => transform.position, p => transform.position = p, worldPosition, duration).SetTarget(transform);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        TweenRunner.To(() => transform.localPosition, p => transform.localPosition = p, localPosition, duration).SetTarget(transform);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        TweenRunner.To(() => transform.localScale, s => transform.localScale = s, localScale, duration).SetTarget(transform);

    /// <summary>Turns through Euler angles (degrees), the short way round on each axis; relative turns may go past a full circle.</summary>
    public static ValueTween<Vector3> RotateTo(this Transform transform, Vector3 eulerAngles, float duration) =>
        TweenRunner.To(TweenMaths.EulerAngles, () => transform.eulerAngles, e => transform.eulerAngles = e, eulerAngles, duration)
            .SetTarget(transform);

    public static ValueTween<Vector3> LocalRotateTo(this Transform transform, Vector3 localEulerAngles, float duration) =>
        TweenRunner.To(TweenMaths.EulerAngles, () => transform.localEulerAngles, e => transform.localEulerAngles = e, localEulerAngles, duration)
            .SetTarget(transform);

    /// <summary>Turns along the shorter arc to a world rotation.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        TweenRunner.To(TweenMaths.Rotation, () => transform.rotation, r => transform.rotation = r, rotation, duration).SetTarget(transform);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion localRotation, float duration) =>
        TweenRunner.To(TweenMaths.Rotation, () => transform.localRotation, r => transform.localRotation = r, localRotation, duration)
            .SetTarget(transform);

    /// <summary>Turns +Z toward a world direction, keeping +Y up.</summary>
    public static ValueTween<Quaternion> TurnToForward(this Transform transform, Vector3 direction, float duration) =>
        transform.RotateTo(Quaternions.LookRotation(direction), duration);

    /// <summary>Turns to face a world point, as seen from where the transform stands when this is called.</summary>
    public static ValueTween<Quaternion> TurnToLookAt(this Transform transform, Vector3 worldPoint, float duration) =>
        transform.TurnToForward(worldPoint - transform.position, duration);

    /// <summary>
    /// Rides the path's world points at constant speed. A positive <paramref name="lookAheadShare"/>
    /// also turns the rider to face the point that share of the path's length further on.
    /// </summary>
    public static PathTween RidePath(this Transform transform, WaypointPath path, float duration, float lookAheadShare = 0f)
    {
        var tween = TweenRunner.Path(path, p => transform.position = p, duration).SetTarget(transform);
        if (lookAheadShare > 0f) tween.SetLookAt(r => transform.rotation = r, lookAheadShare * path.Length);
        return tween;
    }

    /// <summary>Blends the material's main colour.</summary>
    public static ValueTween<Color> ColorTo(this Material material, Color color, float duration) =>
        TweenRunner.To(() => material.color, c => material.color = c, color, duration).SetTarget(material);
}
