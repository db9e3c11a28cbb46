namespace Engine;

/// <summary>
/// The tweening entry point. Offers value tweens (float, Vector2, Vector3, Vector4, Color), path
/// tweens and sequences; <see cref="TargetTweens"/> adds ready-made tweens of transforms and
/// materials. The frame loop steps every live tween once per frame, after the routines, with the
/// frame's scaled and unscaled delta. Tweens made during a step start on the next one; an
/// exception in a tween's callback is logged and ends that tween.
/// </summary>
public static class TweenRunner
{
    static readonly List<Tween> running = new();
    static readonly List<Tween> added = new();
    static bool stepping;

    /// <summary>Tweens alive and not placed in a sequence.</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < running.Count; i++) if (IsLive(running[i])) count++;
            for (int i = 0; i < added.Count; i++) if (IsLive(added[i])) count++;
            return count;
        }
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(TweenMaths.Float, getter, setter, end, duration);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(TweenMaths.Vector2, getter, setter, end, duration);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(TweenMaths.Vector3, getter, setter, end, duration);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        To(TweenMaths.Vector4, getter, setter, end, duration);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(TweenMaths.Color, getter, setter, end, duration);

    public static ValueTween<T> To<T>(TweenMath<T> math, Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        Track(new ValueTween<T>(math, getter, setter, end, duration));

    public static PathTween Path(WaypointPath path, Action<Vector3> setPosition, float duration) =>
        Track(new PathTween(path, setPosition, duration));

    public static Sequence Sequence() => Track(new Sequence());

    /// <summary>Advances every tween: unscaled ones by <paramref name="unscaledDelta"/>, the rest by <paramref name="scaledDelta"/>.</summary>
    public static void Update(float scaledDelta, float unscaledDelta)
    {
        stepping = true;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!IsLive(tween)) continue;
            if (tween.hasTarget && !tween.target) { tween.Kill(); continue; }
            try
            {
                tween.Step(tween.ignoreTimeScale ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                // As with hooks: a failing callback is logged and ends its tween, the frame goes on.
                Debug.LogException(e);
                tween.Kill();
            }
        }
        stepping = false;
        running.RemoveAll(static t => !IsLive(t));
        running.AddRange(added);
        added.Clear();
    }

    /// <summary>
    /// Kills every tween tied to <paramref name="target"/>, or, for a game object, to one of its
    /// components; returns how many.
    /// </summary>
    public static int Kill(Object target, bool complete = false) => KillWhere(target, complete, all: false);

    public static int KillAll(bool complete = false) => KillWhere(null, complete, all: true);

    public static bool IsTweening(Object target)
    {
        for (int i = 0; i < running.Count; i++) if (IsLive(running[i]) && IsTiedTo(running[i], target)) return true;
        for (int i = 0; i < added.Count; i++) if (IsLive(added[i]) && IsTiedTo(added[i], target)) return true;
        return false;
    }

    /// <summary>Forgets every tween without running its callbacks (a host reset).</summary>
    internal static void Reset()
    {
        running.Clear();
        added.Clear();
        stepping = false;
    }

    static int KillWhere(Object? target, bool complete, bool all) =>
        KillIn(running, target, complete, all) + KillIn(added, target, complete, all);

    static int KillIn(List<Tween> tweens, Object? target, bool complete, bool all)
    {
        int count = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!IsLive(tween) || !(all || IsTiedTo(tween, target!))) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    static bool IsLive(Tween tween) => tween.IsActive && !tween.isNested;

    static bool IsTiedTo(Tween tween, Object target)
    {
        if (!tween.hasTarget || !target) return false;
        if (tween.target == target) return true;
        return target is GameObject gameObject && tween.target is Component component && component.gameObject == gameObject;
    }

    static T Track<T>(T tween) where T : Tween
    {
        (stepping ? added : running).Add(tween);
        return tween;
    }
}
