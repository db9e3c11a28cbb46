namespace Engine;

/// <summary>
/// What a value tween needs to know about its value type: an unclamped blend (eases overshoot),
/// a sum (relative tweens) and, optionally, where an absolute end lies as seen from the start
/// (angles that wrap). One instance per type, shared by every tween of it.
/// </summary>
public sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T>? reach = null) where T : struct
{
    public T Lerp(T from, T to, float t) => lerp(from, to, t);

    public T Add(T a, T b) => add(a, b);

    /// <summary>The value a tween from <paramref name="from"/> heads for when told to end at <paramref name="end"/>.</summary>
    public T Reach(T from, T end) => reach != null ? reach(from, end) : end;
}
