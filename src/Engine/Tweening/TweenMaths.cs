namespace Engine;

/// <summary>The value types tweens know out of the box.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new((a, b, t) => a + (b - a) * t, (a, b) => a + b);
    public static readonly TweenMath<Vector2> Vector2 = new(System.Numerics.Vector2.Lerp, (a, b) => a + b);
    public static readonly TweenMath<Vector3> Vector3 = new(System.Numerics.Vector3.Lerp, (a, b) => a + b);

    /// <summary>Also used for colours as RGBA.</summary>
    public static readonly TweenMath<Vector4> Vector4 = new(System.Numerics.Vector4.Lerp, (a, b) => a + b);
}
