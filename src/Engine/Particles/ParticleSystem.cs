namespace Engine;

/// <summary>
/// A particle effect on an object: the <see cref="simulation"/> holds its settings (main values,
/// emission, shape) and particles, in the object's local space. The frame loop steps every
/// enabled system once, after LateUpdate, on scaled time; the backend draws them as camera-facing
/// squares tinted by each particle's colour and the material's main texture, if any.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public ParticleSimulation simulation { get; } = new();

    /// <summary>Starts emitting when the object is first switched on.</summary>
    public bool playOnAwake { get; set; } = true;

    public Material? material { get; set; }

    public bool isPlaying => simulation.isPlaying;
    public bool isEmitting => simulation.isEmitting;
    public int particleCount => simulation.particleCount;

    public bool loop
    {
        get => simulation.looping;
        set => simulation.looping = value;
    }

    public Color startColor
    {
        get => simulation.startColor;
        set => simulation.startColor = value;
    }

    public void Play() => simulation.Play();
    public void Stop() => simulation.Stop();
    public void Clear() => simulation.Clear();
    public void Emit(int count) => simulation.Emit(count);

    public override void Awake()
    {
        if (playOnAwake) Play();
    }

    public override void OnEnable() => RenderRegistry.Add(this);
    public override void OnDisable() => RenderRegistry.Remove(this);

    /// <summary>One step of every enabled system, in the order they were switched on.</summary>
    internal static void StepAll(float deltaTime)
    {
        IReadOnlyList<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].simulation.Step(deltaTime);
    }
}
