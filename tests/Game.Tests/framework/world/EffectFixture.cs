using Dravon;

namespace Game.Tests.Framework.World;

/// <summary>
/// Effects on small fixture objects. The default system is one-shot, emits nothing on its own and
/// ends its 0.09 s cycle in the sixth frame after it starts playing (five frames make 0.083 s).
/// </summary>
static class EffectFixture
{
    public const float OneShotDuration = 0.09f;

    /// <summary>Frames from a one-shot Play with nothing alive until the system no longer plays.</summary>
    public const int OneShotFrames = 6;

    public static readonly Vector3 ParentPosition = new(10f, 0f, 0f);

    /// <summary>An effect whose system is set up before the object is first switched on, so nothing plays on its own.</summary>
    public static BaseEffect Make(Action<ParticleSimulation>? configure = null)
    {
        var holder = new GameObject("effect");
        holder.SetActive(false);
        var system = holder.AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        OneShot(system.simulation);
        configure?.Invoke(system.simulation);
        var effect = holder.AddComponent<BaseEffect>();
        holder.SetActive(true);
        return effect;
    }

    public static BaseEffect MakeWithoutSystem() => new GameObject("effect").AddComponent<BaseEffect>();

    /// <summary>Puts the effect under a moved, turned and scaled parent, so its world and local values differ.</summary>
    public static void UnderParent(BaseEffect effect)
    {
        var parent = new GameObject("parent").transform;
        parent.position = ParentPosition;
        parent.rotation = Quaternions.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        effect.transform.SetParent(parent, worldPositionStays: false);
    }

    public static ParticleSystem System(BaseEffect effect) => effect.GetComponent<ParticleSystem>()!;

    static void OneShot(ParticleSimulation simulation)
    {
        simulation.looping = false;
        simulation.duration = OneShotDuration;
        simulation.rateOverTime = 0f;
        simulation.startLifetime = 10f;
    }
}
