namespace Motion.Bench;

/// <summary>Steps a particle simulation in Update on game time, as an effect component would.</summary>
public sealed class ParticleEffect : Behaviour
{
    public readonly ParticleSimulation simulation = new();

    public override void Update() => simulation.Step(Time.deltaTime);
}
