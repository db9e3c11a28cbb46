namespace Engine;

/// <summary>
/// The CPU side of a particle effect. Offers: emission over time and bursts per cycle, looping or
/// one-shot cycles of <c>duration</c>, start lifetime, speed, size and colour, gravity, a cone,
/// sphere or box birth shape, and a cap on live particles. Play starts emitting, Stop ends emission
/// (live particles finish), Clear removes them, Emit(n) adds n at once. Randomness comes from
/// Engine.Random, so a seeded run repeats. Stepped with explicit deltas; allocates only when the
/// cap grows.
/// </summary>
public sealed class ParticleSimulation
{
    const float Gravity = 9.81f;

    Particle[] particles = new Particle[16];
    float cycleTime;
    float emissionDebt;
    int nextBurst;

    public float duration = 5f;
    public bool looping = true;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    public Vector4 startColor = Vector4.One;
    public float gravityModifier;
    public int maxParticles = 1000;
    public float rateOverTime = 10f;
    public ParticleShapeType shape = ParticleShapeType.Cone;
    public float angle = 25f;
    public float radius = 1f;
    public Vector3 boxSize = Vector3.One;

    /// <summary>Bursts by time into the cycle; keep them sorted by time.</summary>
    public readonly List<ParticleBurst> bursts = new();

    /// <summary>True from Play until emission is over and the last particle has died.</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting { get; private set; }

    public int particleCount { get; private set; }

    /// <summary>Live particles are the first <see cref="particleCount"/> entries.</summary>
    public Particle[] Particles => particles;

    public void Play()
    {
        if (!isEmitting)
        {
            cycleTime = 0f;
            emissionDebt = 0f;
            nextBurst = 0;
        }
        isPlaying = true;
        isEmitting = true;
    }

    public void Stop()
    {
        isEmitting = false;
        if (particleCount == 0) isPlaying = false;
    }

    public void Clear() => particleCount = 0;

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    public void Step(float delta)
    {
        Age(delta);
        if (isEmitting) Emission(delta);
        if (!isEmitting && particleCount == 0) isPlaying = false;
    }

    void Emission(float delta)
    {
        float end = cycleTime + delta;
        while (isEmitting)
        {
            float stop = MathF.Min(end, duration);
            FireBursts(stop);
            emissionDebt += rateOverTime * (stop - cycleTime);
            int due = (int)emissionDebt;
            emissionDebt -= due;
            Emit(due);
            cycleTime = stop;
            if (end < duration) return;
            if (!looping) { isEmitting = false; return; }
            end -= duration;
            cycleTime = 0f;
            nextBurst = 0;
            if (duration <= 0f) return;
        }
    }

    void FireBursts(float until)
    {
        while (nextBurst < bursts.Count && bursts[nextBurst].time <= until)
        {
            Emit(bursts[nextBurst].count);
            nextBurst++;
        }
    }

    void Age(float delta)
    {
        Vector3 gravity = new(0f, -Gravity * gravityModifier * delta, 0f);
        int i = 0;
        while (i < particleCount)
        {
            ref Particle p = ref particles[i];
            p.age += delta;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--particleCount];
                continue;
            }
            p.velocity += gravity;
            p.position += p.velocity * delta;
            i++;
        }
    }

    void Spawn()
    {
        if (particleCount >= maxParticles) return;
        if (particleCount == particles.Length) Array.Resize(ref particles, Math.Min(maxParticles, particles.Length * 2));
        BirthPoint(out Vector3 position, out Vector3 direction);
        particles[particleCount++] = new Particle
        {
            position = position,
            velocity = direction * startSpeed,
            size = startSize,
            color = startColor,
            lifetime = startLifetime,
        };
    }

    void BirthPoint(out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case ParticleShapeType.Sphere:
                direction = Random.onUnitSphere;
                position = direction * (radius * MathF.Cbrt(Random.value));
                break;
            case ParticleShapeType.Box:
                position = new Vector3(Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f), Random.Range(-0.5f, 0.5f)) * boxSize;
                direction = Vector3.UnitZ;
                break;
            default:
                Vector2 disc = Random.insideUnitCircle;
                position = new Vector3(disc * radius, 0f);
                float spread = MathF.Tan(angle * MathF.PI / 180f);
                direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
                break;
        }
    }
}
