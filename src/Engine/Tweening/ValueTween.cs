namespace Engine;

/// <summary>
/// Moves one value from what the getter reads when the tween starts to an end value, writing it
/// through the setter every step. Relative tweens treat the end value as a change.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly TweenMath<T> math;
    readonly T endSetting;
    T from;
    T to;

    internal ValueTween(TweenMath<T> math, Func<T> getter, Action<T> setter, T end, float duration)
        : base(duration, Ease.OutQuad)
    {
        this.math = math;
        this.getter = getter;
        this.setter = setter;
        endSetting = end;
    }

    protected override void OnStartup()
    {
        from = getter();
        to = isRelative ? math.Add(from, endSetting) : math.Reach(from, endSetting);
    }

    protected override void Render(float easedProgress, bool backward) => setter(math.Lerp(from, to, easedProgress));
}
