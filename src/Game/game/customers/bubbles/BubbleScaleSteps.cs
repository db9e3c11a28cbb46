using Dravon;

namespace Pizza;

/// <summary>
/// A bubble's pop-in or close: scale tweens run one after another, each started from the previous
/// one's completion. A step starts from the bubble's current scale when it names no start. Any
/// other scale change on the bubble cuts the chain, since it replaces the running tween.
/// </summary>
public sealed class BubbleScaleSteps
{
    /// <summary>One uniform scale tween, along the bubble's movement curve or its scale curve.</summary>
    public readonly record struct Step(float? From, float To, bool AlongMovementCurve, float Duration);

    readonly uGUIParts bubble;
    readonly Action next;
    Step[] steps = [];
    int index;
    Action? onEnd;

    public BubbleScaleSteps(uGUIParts bubble)
    {
        this.bubble = bubble;
        next = Next;
    }

    /// <summary>Runs the steps; <paramref name="then"/> runs one frame after the last ends.</summary>
    public void Play(Step[] chain, Action? then)
    {
        steps = chain;
        onEnd = then;
        index = 0;
        Next();
    }

    void Next()
    {
        if (index == steps.Length)
        {
            onEnd?.Invoke();
            return;
        }
        var step = steps[index++];
        var start = step.From is float from ? Uniform(from) : bubble.LocalScale;
        var curve = step.AlongMovementCurve ? bubble.movementCurve : bubble.scaleCurve;
        bubble.ChangeScale(start, Uniform(step.To), curve, step.Duration, next);
    }

    public static Vector3 Uniform(float factor) => new(factor, factor, factor);
}
