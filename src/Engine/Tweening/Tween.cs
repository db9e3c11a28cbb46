namespace Engine;

/// <summary>
/// One running tween or sequence, driven by <see cref="TweenRunner"/>.
/// Life story: created (active, waiting out its delay) → started (start values read, OnStart once,
/// OnPlay) → every step OnUpdate → at the end of its last loop OnComplete → killed (OnKill).
/// Settings are chained through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? customEase;
    internal bool isRelative;
    internal bool ignoreTimeScale;
    internal Object? target;
    internal bool hasTarget;
    internal bool isNested;
    internal Action? onStart, onPlay, onUpdate, onComplete, onKill;

    float position;
    bool started;
    bool completed;
    bool paused;

    protected Tween(float duration, Ease defaultEase)
    {
        this.duration = MathF.Max(0f, duration);
        ease = defaultEase;
    }

    /// <summary>False once killed or completed: the tween then does nothing more.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !paused;

    public bool IsComplete => completed;

    /// <summary>Length of one loop, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + duration * loops;

    public void Pause() => paused = true;

    public void Play()
    {
        if (!paused || !IsActive) return;
        paused = false;
        if (started) onPlay?.Invoke();
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end (finite loops only).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && loops >= 0) GoTo(FullDuration);
        IsActive = false;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end, runs OnComplete and retires the tween.</summary>
    public void Complete() => Kill(complete: true);

    internal void Step(float delta)
    {
        if (!IsActive || paused) return;
        GoTo(position + delta);
        if (completed && !isNested && IsActive)
        {
            IsActive = false;
            onKill?.Invoke();
        }
    }

    /// <summary>Shows the tween at a time from its beginning (delay included); sequences seek their children here.</summary>
    internal void GoTo(float time)
    {
        // A tween inside a sequence meets its dead target here: it stops touching it, the sequence goes on.
        if (hasTarget && !target) return;
        int previousLoop = LoopAt(position);
        position = time;
        if (time < delay && !started) return;
        if (!started)
        {
            started = true;
            OnStartup();
            onStart?.Invoke();
            onPlay?.Invoke();
        }

        float t = MathF.Max(0f, time - delay);
        bool done = duration <= 0f || (loops >= 0 && t >= duration * loops);
        int loop;
        float local;
        if (done)
        {
            loop = Math.Max(0, loops - 1);
            local = 1f;
        }
        else
        {
            loop = (int)(t / duration);
            local = (t - loop * duration) / duration;
        }

        if (loop != previousLoop) OnLoopChanged(previousLoop, IsBackward(previousLoop));
        bool backward = IsBackward(loop);
        float progress = backward ? 1f - local : local;
        Render(Evaluate(progress), backward);
        onUpdate?.Invoke();

        if (done && !completed)
        {
            completed = true;
            onComplete?.Invoke();
        }
        else if (!done)
        {
            completed = false;
        }
    }

    /// <summary>Reads start values; runs once, when the delay has passed.</summary>
    protected virtual void OnStartup() { }

    /// <summary>Called before the first render of a new loop, with the loop left behind.</summary>
    protected virtual void OnLoopChanged(int previousLoop, bool previousWasBackward) { }

    /// <summary>Shows the eased progress of the current loop.</summary>
    protected abstract void Render(float easedProgress, bool backward);

    float Evaluate(float progress) => customEase != null ? customEase(progress) : EaseCurves.Evaluate(ease, progress);

    bool IsBackward(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    int LoopAt(float time)
    {
        if (duration <= 0f) return 0;
        float t = MathF.Max(0f, time - delay);
        int loop = (int)(t / duration);
        return loops >= 0 ? Math.Min(loop, Math.Max(0, loops - 1)) : loop;
    }
}
