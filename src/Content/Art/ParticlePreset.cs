namespace Content;

/// <summary>
/// How a particle effect emits and what its particles start with; what a preset leaves out keeps
/// the particle system's own default. A rising one has its cone turned to the sky.
/// </summary>
public sealed record ParticlePreset(Color Colour, ParticleShapeType Shape, bool Looping, float Rate, float Lifetime, float Speed, float Size, float Radius, int MaxParticles)
{
    public float Duration { get; init; } = 1f;
    public float Angle { get; init; } = 25f;
    public float Gravity { get; init; }
    /// <summary>Particles let out at once at the start of each cycle; none when 0.</summary>
    public int Burst { get; init; }
    public bool Rising { get; init; }

    public void ApplyTo(ParticleSimulation simulation)
    {
        simulation.looping = Looping;
        simulation.duration = Duration;
        simulation.rateOverTime = Rate;
        simulation.startLifetime = Lifetime;
        simulation.startSpeed = Speed;
        simulation.startSize = Size;
        simulation.gravityModifier = Gravity;
        simulation.startColor = new Vector4(Colour.r, Colour.g, Colour.b, Colour.a);
        simulation.shape = Shape;
        simulation.angle = Angle;
        simulation.radius = Radius;
        simulation.maxParticles = MaxParticles;
        if (Burst > 0) simulation.bursts.Add(new ParticleBurst(0f, Burst));
    }
}
