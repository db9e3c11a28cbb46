/*
 * Drives a ParticleSimulation by hand in quarter-second steps and checks emission, ageing, bursts,
 * the particle cap, motion and spawn shapes. Effect builds the common setup; a test overrides what
 * it needs, then calls Play for continuous emission or Emit for a fixed number at once. The
 * expected counts follow from that setup: 8 particles a second make 2 a step, and a life of 0.5 s
 * keeps 4 alive at a time. Tests whose result could hang on random draws call Random.InitState
 * first.
 */
namespace Engine.Tests.Motion;

public class ParticleSimulationTests
{
    /// <summary>
    /// A quarter second is exact in binary, so summed times can be compared with 1.5 or 2.5 without
    /// a tolerance.
    /// </summary>
    const float Frame = 0.25f;

    static ParticleSimulation Effect(bool looping) => new()
    {
        duration = 1f,
        looping = looping,
        rateOverTime = 8f,
        startLifetime = 0.5f,
        startSpeed = 1f,
    };

    /// <summary>Steps until the system stops playing; returns the time it stopped at.</summary>
    static float RunUntilStopped(ParticleSimulation effect, float limit, float stopAt = float.PositiveInfinity)
    {
        float time = 0f;
        while (effect.isPlaying && time < limit)
        {
            // Stop comes before the step that begins at stopAt. With stopAt 2 the last emission
            // falls in the step ending at 2 s, and its particles die at 2.5 s.
            if (time >= stopAt) effect.Stop();
            effect.Step(Frame);
            time += Frame;
        }
        return time;
    }

    [Theory]
    [InlineData(false, float.PositiveInfinity, 1.5f)]
    [InlineData(true, 2f, 2.5f)]
    [InlineData(true, float.PositiveInfinity, 20f)]
    public void System_stops_playing_once_emission_is_over_and_its_last_particle_died(bool looping, float stopAt, float expectedEnd)
    {
        Random.InitState(1);
        var effect = Effect(looping);
        effect.Play();
        float end = RunUntilStopped(effect, limit: 20f, stopAt);
        Assert.Equal(expectedEnd, end);
        // The endless case runs into the limit with 8 per second times 0.5 s, that is 4 particles,
        // still alive.
        Assert.Equal(end < 20f ? 0 : 4, effect.particleCount);
    }

    [Fact]
    public void Stopped_system_lets_live_particles_finish()
    {
        var effect = Effect(looping: true);
        effect.Play();
        effect.Step(Frame);
        effect.Stop();
        Assert.False(effect.isEmitting);
        Assert.True(effect.isPlaying);
        Assert.Equal(2, effect.particleCount);
        // The 2 particles born in the first step survive this one and reach the end of their 0.5 s
        // life in the next.
        effect.Step(Frame);
        Assert.Equal(2, effect.particleCount);
        effect.Step(Frame);
        Assert.Equal(0, effect.particleCount);
        Assert.False(effect.isPlaying);
    }

    [Fact]
    public void Emit_adds_particles_without_starting_emission()
    {
        var effect = Effect(looping: true);
        effect.Emit(5);
        Assert.Equal(5, effect.particleCount);
        Assert.False(effect.isPlaying);
        effect.Step(Frame);
        // Running emission would have made it 7, and the step is shorter than the particles' life,
        // so none has died.
        Assert.Equal(5, effect.particleCount);
    }

    [Fact]
    public void Clear_removes_live_particles_and_ends_a_stopped_system()
    {
        var effect = Effect(looping: true);
        effect.Play();
        effect.Step(Frame);
        effect.Stop();
        effect.Clear();
        // No time passes in this step, so ageing cannot be what emptied the system.
        effect.Step(0f);
        Assert.Equal(0, effect.particleCount);
        Assert.False(effect.isPlaying);
    }

    [Theory]
    [InlineData(0f, 1, 6)]
    [InlineData(0.5f, 1, 6)]
    [InlineData(0f, 3, 18)]
    public void Bursts_fire_once_in_every_cycle(float burstTime, int cycles, int expected)
    {
        var effect = Effect(looping: true);
        effect.rateOverTime = 0f;
        // With a long life and no steady rate the count equals what the bursts fired: 3 cycles run
        // 11 steps, or 2.75 s, and bursts at 0, 1 and 2 s give 18.
        effect.startLifetime = 100f;
        effect.bursts.Add(new ParticleBurst(burstTime, 6));
        effect.Play();
        // Stop a frame short of the next cycle, whose start would fire its burst.
        for (int i = 0; i < cycles * 4 - 1; i++) effect.Step(Frame);
        Assert.Equal(expected, effect.particleCount);
    }

    [Fact]
    public void Live_particles_never_exceed_the_cap()
    {
        var effect = Effect(looping: true);
        effect.maxParticles = 3;
        effect.Emit(10);
        Assert.Equal(3, effect.particleCount);
    }

    [Fact]
    public void Gravity_bends_the_flight_downward()
    {
        var effect = Effect(looping: true);
        effect.shape = ParticleShapeType.Box;
        // A box without size puts the particle exactly at the origin, leaving along +Z.
        effect.boxSize = Vector3.Zero;
        effect.gravityModifier = 1f;
        effect.startLifetime = 10f;
        effect.Emit(1);
        effect.Step(0.5f);
        var p = effect.Particles[0];
        Assert.Equal(new Vector3(0f, -9.81f * 0.5f, 1f), p.velocity);
        // The move uses the velocity already changed by gravity, so y is 0.5 * -4.905 = -2.4525;
        // moving before accelerating would leave y at 0.
        Assert.Equal(0.5f * p.velocity, p.position);
    }

    [Theory]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Box)]
    public void Particles_are_born_inside_their_shape_and_leave_the_way_it_says(ParticleShapeType shape)
    {
        Random.InitState(7);
        var effect = Effect(looping: true);
        effect.shape = shape;
        effect.radius = 2f;
        effect.angle = 30f;
        effect.boxSize = new Vector3(1f, 2f, 3f);
        effect.startSpeed = 3f;
        effect.startSize = 0.5f;
        effect.startColor = new Vector4(1f, 0.5f, 0f, 1f);
        effect.Emit(200);
        for (int i = 0; i < effect.particleCount; i++)
        {
            var p = effect.Particles[i];
            Assert.Equal(3f, p.velocity.Length(), 4);
            Assert.Equal(0.5f, p.size);
            Assert.Equal(new Vector4(1f, 0.5f, 0f, 1f), p.color);
            var direction = Vector3.Normalize(p.velocity);
            switch (shape)
            {
                case ParticleShapeType.Cone:
                    Assert.Equal(0f, p.position.Z);
                    Assert.True(new Vector2(p.position.X, p.position.Y).Length() <= 2f + 1e-5f);
                    Assert.True(Vector3.Dot(direction, Vector3.UnitZ) >= MathF.Cos(MathF.PI / 6f) - 1e-5f);
                    break;
                case ParticleShapeType.Sphere:
                    Assert.True(p.position.Length() <= 2f + 1e-5f);
                    // Close to the centre the outward direction is too imprecise to compare, so
                    // such particles are skipped.
                    if (p.position.Length() > 1e-3f) Assert.Equal(1f, Vector3.Dot(direction, Vector3.Normalize(p.position)), 3);
                    break;
                default:
                    // Limits are half of boxSize, as the box is centred on the origin.
                    Assert.True(MathF.Abs(p.position.X) <= 0.5f && MathF.Abs(p.position.Y) <= 1f && MathF.Abs(p.position.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitZ, direction);
                    break;
            }
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        Vector3 First()
        {
            Random.InitState(42);
            var effect = Effect(looping: true);
            effect.shape = ParticleShapeType.Sphere;
            effect.Emit(3);
            return effect.Particles[2].position;
        }
        Assert.Equal(First(), First());
    }
}
