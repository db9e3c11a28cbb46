/*
 * Checks where a BaseEffect ends up, and whether its system emits, after PlayEffect, Play with a
 * position, and Init. Each test starts a host before it makes any object, builds the effect
 * through EffectFixture, makes one call and then reads the transform or the particle system back.
 * Two of the tests hang the effect under the fixture's moved, turned and scaled parent, where
 * mixing up local and world values gives a wrong place.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public class BaseEffectPlacementTests
{
    static readonly Vector3 Target = new(3f, -1f, 7f);

    /// <summary>
    /// Overrides the fixture's one-shot settings, since Make runs this callback after them. At 100
    /// particles a second, three frames of about 1/60 s are due around five particles, enough to
    /// tell a playing system from a still one.
    /// </summary>
    static BaseEffect StreamingEffect() => EffectFixture.Make(s =>
    {
        s.looping = true;
        s.rateOverTime = 100f;
    });

    /// <summary>
    /// Only zero starts the system: a negative count takes the emitting way, adds no particle and
    /// leaves the system still.
    /// </summary>
    public static TheoryData<int, int, bool> Counts => new()
    {
        // count, particles right after the call, system emitting on its own
        { 0, 0, true },
        { 5, 5, false },
        { 1, 1, false },
        { -2, 0, false },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void PlayEffect_plays_the_system_for_count_zero_and_else_only_emits_the_count(int count, int expectedParticles, bool expectedEmitting)
    {
        using var host = WorldFixture.Host();
        var effect = StreamingEffect();
        var system = EffectFixture.System(effect);

        effect.PlayEffect(Target, count);

        Assert.Equal(expectedParticles, system.particleCount);
        Assert.Equal(expectedEmitting, system.isEmitting);
        // The fixture's lifetime of 10 s outlasts these frames, so an emitted count must stay
        // exactly the same, while a playing system must have added to its zero.
        host.Step(3);
        if (expectedEmitting) Assert.True(system.particleCount > 0);
        else Assert.Equal(expectedParticles, system.particleCount);
    }

    static readonly Dictionary<string, Action<BaseEffect, Vector3>> PlacingCalls = new()
    {
        ["PlayEffect playing"] = (e, p) => e.PlayEffect(p, 0),
        ["PlayEffect emitting"] = (e, p) => e.PlayEffect(p, 5),
        ["Play with a callback"] = (e, p) => e.Play(() => { }, p),
    };

    public static TheoryData<string, bool> Placings => new()
    {
        { "PlayEffect playing", true },
        { "PlayEffect emitting", true },
        { "Play with a callback", true },
        { "PlayEffect playing", false },
        { "Play with a callback", false },
    };

    [Theory]
    [MemberData(nameof(Placings))]
    public void Placing_calls_move_the_object_to_a_world_position_and_keep_its_turn_and_size(string call, bool holdsSystem)
    {
        using var host = WorldFixture.Host();
        var effect = holdsSystem ? EffectFixture.Make() : EffectFixture.MakeWithoutSystem();
        // The parent's scale of 2 exposes a target written as a local position: its height of -1
        // would come out as -2 in the world.
        EffectFixture.UnderParent(effect);
        var turn = Quaternions.Euler(0f, 0f, 30f);
        var size = new Vector3(3f, 1f, 2f);
        effect.transform.localRotation = turn;
        effect.transform.localScale = size;

        PlacingCalls[call](effect, Target);

        WorldFixture.Near(Target, effect.transform.position);
        // A quaternion and its negative are the same turn, so the sign of the dot product is
        // dropped. The limit allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, effect.transform.localRotation)) > 0.9999f);
        WorldFixture.Near(size, effect.transform.localScale);
        Assert.Empty(host.Errors);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        // local position, local Euler angles, local scale
        { new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 30f), new Vector3(2f, 2f, 2f) },
        { Vector3.Zero, new Vector3(0f, 180f, 0f), Vector3.One },
        { new Vector3(-5f, 0f, 4f), Vector3.Zero, new Vector3(0.5f, 3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Init_puts_the_object_back_on_its_parent_origin_unturned_and_unscaled(Vector3 position, Vector3 euler, Vector3 scale)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.Make();
        EffectFixture.UnderParent(effect);
        effect.transform.localPosition = position;
        effect.transform.localRotation = Quaternions.Euler(euler);
        effect.transform.localScale = scale;

        effect.Init();

        WorldFixture.Near(Vector3.Zero, effect.transform.localPosition);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, effect.transform.localRotation)) > 0.9999f);
        WorldFixture.Near(Vector3.One, effect.transform.localScale);
        // Tells a local reset from a world one: moving the effect to the world origin would leave
        // it ten units off its parent.
        WorldFixture.Near(EffectFixture.ParentPosition, effect.transform.position);
    }
}
