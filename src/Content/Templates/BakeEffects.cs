using Dravon;

namespace Content;

/// <summary>
/// The effects of the bake, each a particle system on its own child object rising straight up
/// and played by game code: a thin pale smoke while the pizza bakes, a thick dark puff when it
/// burns, steam when it comes out of the oven, and the smoke behind the paddle as it pulls out.
/// </summary>
public static class BakeEffects
{
    static readonly Color PaleSmoke = new(0.9f, 0.88f, 0.85f, 0.3f);
    static readonly Color DarkSmoke = new(0.18f, 0.16f, 0.15f, 0.85f);
    static readonly Color SteamWhite = new(1f, 1f, 1f, 0.6f);

    public static BaseEffect BakeSmoke(Transform parent) =>
        Make("BakeSmoke", parent, PaleSmoke, looping: true, rate: 6f, lifetime: 1.6f, speed: 0.5f, size: 0.35f, radius: 0.8f, burst: 0);

    /// <summary>A burst that darkens the oven at once, then keeps smouldering.</summary>
    public static BaseEffect BurnPuff(Transform parent) =>
        Make("BurnPuff", parent, DarkSmoke, looping: true, rate: 24f, lifetime: 2.2f, speed: 0.9f, size: 0.8f, radius: 0.9f, burst: 30);

    public static BaseEffect Steam(Transform parent) =>
        Make("Steam", parent, SteamWhite, looping: false, rate: 16f, lifetime: 1.4f, speed: 0.8f, size: 0.5f, radius: 0.7f, burst: 12);

    public static BaseEffect PullSmoke(Transform parent) =>
        Make("PullSmoke", parent, PaleSmoke, looping: false, rate: 20f, lifetime: 1.2f, speed: 0.7f, size: 0.5f, radius: 0.6f, burst: 8);

    static BaseEffect Make(string name, Transform parent, Color colour, bool looping, float rate, float lifetime, float speed, float size, float radius, int burst) =>
        PuffParticles.Effect(name, parent, new ParticlePreset(colour, ParticleShapeType.Cone, looping, rate, lifetime, speed, size, radius, MaxParticles: 120)
        {
            Angle = 12f,
            Burst = burst,
            Rising = true,
        });
}
