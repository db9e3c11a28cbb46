namespace Engine;

/// <summary>
/// What a value tween needs to know about its value type: an unclamped blend (eases overshoot)
/// and a sum (relative tweens). One instance per type, shared by every tween of it.
/// </summary>
public sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add) where T : struct
{
    public T Lerp(T from, T to, float t) => lerp(from, to, t);

    public T Add(T a, T b) => add(a, b);
}
