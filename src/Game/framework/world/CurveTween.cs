using System.Collections;

namespace Dravon;

/// <summary>
/// The timed change that world objects and screen widgets share: a rate from 0 to 1 fed through an
/// animation curve into a step, once per frame on scaled time.
/// </summary>
public static class CurveTween
{
    /// <summary>The floor a tween's duration is lifted to: any frame step is longer, so a zero-length tween lands in its first step.</summary>
    public const float MinimumDuration = 0.001f;

    /// <summary>A duration of zero or less counts as <paramref name="floor"/>.</summary>
    public static float AtLeast(float duration, float floor = MinimumDuration) => duration > 0f ? duration : floor;

    /// <summary>
    /// Ends <paramref name="running"/> on <paramref name="owner"/> without its callback and starts
    /// <see cref="Run"/> in its place, so one channel never runs two tweens.
    /// </summary>
    /// <remarks>
    /// The channel's last tween routine and its handle are taken again when they are the owner's,
    /// also from inside the tween's own step or callback, so a channel moved again and again
    /// makes nothing.
    /// </remarks>
    public static Coroutine Restart(Behaviour owner, Coroutine? running, float duration, AnimationCurve? curve, Action<AnimationCurve?, float> step, Action? onFinish)
    {
        var steps = running != null && running.Body is Steps kept && ReferenceEquals(kept.Owner, owner) ? kept : new Steps(owner);
        return owner.RestartCoroutine(running, steps.Begin(duration, curve, step, onFinish));
    }

    /// <summary>
    /// A routine, not yet started, that feeds <paramref name="step"/> the rate elapsed / duration
    /// (clamped to 0..1) once per frame on scaled time, first in the frame it is started, and calls
    /// <paramref name="onFinish"/> one frame after the step at rate 1. The duration is taken as given;
    /// one of zero or less is over at once (0 / 0 would leave the rate undefined and the tween endless).
    /// </summary>
    public static IEnumerator Run(float duration, AnimationCurve? curve, Action<AnimationCurve?, float> step, Action? onFinish) =>
        new Steps(null).Begin(duration, curve, step, onFinish);

    /// <summary>The tween's routine, begun again for each tween of a channel.</summary>
    sealed class Steps(Behaviour? owner) : IEnumerator
    {
        float duration, elapsed;
        AnimationCurve? curve;
        Action<AnimationCurve?, float> step = null!;
        Action? onFinish;
        bool landed, over;
        int begun;

        /// <summary>The behaviour whose channel runs it; none for a routine handed out by <see cref="Run"/>.</summary>
        public Behaviour? Owner => owner;

        public object? Current => null;

        public Steps Begin(float duration, AnimationCurve? curve, Action<AnimationCurve?, float> step, Action? onFinish)
        {
            this.duration = duration;
            this.curve = curve;
            this.step = step;
            this.onFinish = onFinish;
            elapsed = 0f;
            landed = false;
            over = false;
            begun++;
            return this;
        }

        /// <summary>A step or callback may begin the tween again; what follows it then leaves the new run alone.</summary>
        public bool MoveNext()
        {
            if (over) return false;
            if (landed)
            {
                over = true;
                onFinish?.Invoke();
                return false;
            }
            int run = begun;
            elapsed += Time.deltaTime;
            float rate = duration > 0f ? Mathf.Clamp01(elapsed / duration) : 1f;
            step(curve, rate);
            if (run == begun) landed = rate >= 1f;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>The share of the way at this rate: a missing curve is linear, an overshooting one is flattened at the end points.</summary>
    public static float Share(AnimationCurve? curve, float rate) =>
        Mathf.Clamp01(curve == null ? rate : curve.Evaluate(rate));

    public static Vector3 Blend(Vector3 start, Vector3 end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);

    public static Vector2 Blend(Vector2 start, Vector2 end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);

    public static float Blend(float start, float end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);

    public static Color Blend(Color start, Color end, AnimationCurve? curve, float rate) =>
        start + (end - start) * Share(curve, rate);
}
