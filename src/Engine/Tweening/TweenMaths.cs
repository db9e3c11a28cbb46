namespace Engine;

/// <summary>The value types tweens know out of the box.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);
    public static readonly TweenMath<Vector2> Vector2 = new(System.Numerics.Vector2.Lerp, (a, b) => a + b);
    public static readonly TweenMath<Vector3> Vector3 = new(System.Numerics.Vector3.Lerp, (a, b) => a + b);

    public static readonly TweenMath<Vector4> Vector4 = new(System.Numerics.Vector4.Lerp, (a, b) => a + b);

    public static readonly TweenMath<Color> Color = new(Engine.Color.LerpUnclamped, (a, b) => a + b);

    /// <summary>Euler angles in degrees; an absolute end is reached the short way round on each axis.</summary>
    public static readonly TweenMath<Vector3> EulerAngles = new(
        System.Numerics.Vector3.Lerp,
        (a, b) => a + b,
        (from, end) => from + new Vector3(Mathf.DeltaAngle(from.X, end.X), Mathf.DeltaAngle(from.Y, end.Y), Mathf.DeltaAngle(from.Z, end.Z)));

    /// <summary>Rotations along the shorter arc; a relative change turns about the start's own axes.</summary>
    public static readonly TweenMath<Quaternion> Rotation = new(Quaternion.Slerp, (a, b) => a * b);
}
