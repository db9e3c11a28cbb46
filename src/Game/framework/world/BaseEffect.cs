using System.Collections;

namespace Dravon;

/// <summary>
/// Wraps the particle system on its own object (confetti, smoke, sparkles, the burn puff) so game
/// code can play it, stop it, emit a burst, place it, recolour it, or hear when it has died out.
/// The engine's creation hook calls <c>OnCreated</c> once, which binds <see cref="MyEffect"/>; the
/// other overridable operations (<c>PlayEffect</c> in three forms, <c>UpdateColor</c>) run only
/// when game code calls them.
/// A finish watch is a routine on this object: it looks once per frame, from the frame after it
/// starts, and calls back in the first frame that finds the system no longer playing. A new
/// <see cref="Play(Action?)"/>, or switching the object off, ends it without its callback.
/// An effect whose object holds no system does nothing, and its watches call back in the next
/// frame, so a chain of callbacks never stalls on a missing effect.
/// </summary>
public class BaseEffect : Behaviour
{
    /// <summary>The system on this object (not on a child), or none.</summary>
    public ParticleSystem? MyEffect { get; protected set; }

    protected Coroutine? lateCor;

    // ---- hooks ----

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated() => InitEffect();

    public virtual void PlayEffect() { }

    public virtual void PlayEffect<T>(T param) { }

    /// <summary>Places the object at <paramref name="pos"/>, then emits <paramref name="count"/> particles, or plays the system when it is 0.</summary>
    public virtual void PlayEffect(Vector3 pos, int count)
    {
        transform.position = pos;
        if (count != 0) Emit(count);
        else Play();
    }

    /// <summary>Particles born from now on take <paramref name="newColor"/>; live ones keep theirs.</summary>
    public virtual void UpdateColor(Color newColor)
    {
        if (MyEffect != null) MyEffect.startColor = newColor;
    }

    // ---- playing ----

    public void Play()
    {
        if (MyEffect != null) MyEffect.Play();
    }

    public void Stop()
    {
        if (MyEffect != null) MyEffect.Stop();
    }

    public void Emit(int count)
    {
        if (MyEffect != null) MyEffect.Emit(count);
    }

    public void Play(Action? onFinish)
    {
        Play();
        StopCoroutine(lateCor);
        lateCor = StartCoroutine(WatchFinish(onFinish));
    }

    public void Play(Action? onFinish, Vector3 pos)
    {
        transform.position = pos;
        Play(onFinish);
    }

    // ---- binding and placement ----

    public void InitEffect() => MyEffect = GetComponent<ParticleSystem>();

    /// <summary>Puts the object back on its parent's origin, unturned and unscaled.</summary>
    public void Init()
    {
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    IEnumerator WatchFinish(Action? onFinish)
    {
        do yield return null;
        while (MyEffect != null && MyEffect.isPlaying);
        lateCor = null;
        onFinish?.Invoke();
    }
}
