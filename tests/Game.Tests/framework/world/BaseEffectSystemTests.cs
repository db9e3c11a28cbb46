/*
 * Covers how a BaseEffect finds its ParticleSystem and what its operations do with or without one.
 * Binding happens when the object is first switched on and again on InitEffect, and MyEffect shows
 * the result. The tests therefore control when components are added relative to those two moments,
 * then compare MyEffect with the system they added, or with null.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public class BaseEffectSystemTests
{
    public static TheoryData<string, bool> Holders => new()
    {
        // where the system is added before the object is first switched on, bound at creation
        { "own object, before the effect", true },
        { "own object, after the effect", true },
        { "child", false },
        { "nowhere", false },
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void Creation_binds_the_system_on_the_effect_own_object_only(string where, bool expectedBound)
    {
        using var host = WorldFixture.Host();
        var holder = new GameObject("effect");
        holder.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(holder.transform, worldPositionStays: false);
        // Stays null for the child and nowhere cases, which check only that nothing was bound.
        ParticleSystem? system = where == "own object, before the effect" ? holder.AddComponent<ParticleSystem>() : null;
        var effect = holder.AddComponent<BaseEffect>();
        if (where == "own object, after the effect") system = holder.AddComponent<ParticleSystem>();
        if (where == "child") child.AddComponent<ParticleSystem>();

        // Still unbound while the object is off. Because binding waits for the switch-on below, a
        // system added after the effect is found as well as one added before it.
        Assert.True(effect.MyEffect == null);
        holder.SetActive(true);

        Assert.Equal(expectedBound, effect.MyEffect != null);
        if (expectedBound) Assert.True(effect.MyEffect == system);
    }

    /// <summary>
    /// The last row shows that InitEffect also clears: with the old system gone and no new one,
    /// MyEffect must end up null and not keep what it had.
    /// </summary>
    public static TheoryData<bool, bool> Rebindings => new()
    {
        // the effect's old system is destroyed first, a new system is added before InitEffect
        { true, true },
        { false, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Rebindings))]
    public void InitEffect_binds_the_system_the_object_holds_now(bool destroyOld, bool addNew)
    {
        using var host = WorldFixture.Host();
        var effect = destroyOld ? EffectFixture.Make() : EffectFixture.MakeWithoutSystem();
        // No frame is stepped between this and InitEffect, so the destroyed system must already be
        // passed over when the object is searched again.
        if (destroyOld) Object.Destroy(EffectFixture.System(effect));
        var added = addNew ? effect.gameObject.AddComponent<ParticleSystem>() : null;

        effect.InitEffect();

        if (addNew) Assert.True(effect.MyEffect == added);
        else Assert.True(effect.MyEffect == null);
    }

    public static TheoryData<float, float, float, float> Colours => new()
    {
        { 1f, 0f, 0f, 1f },
        { 0.2f, 0.4f, 0.6f, 0.5f },
        // bright colours above 1 pass unclamped
        { 2f, 1f, 0.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void UpdateColor_gives_particles_born_afterwards_the_single_new_colour(float r, float g, float b, float a)
    {
        using var host = WorldFixture.Host();
        // White differs from each colour in the rows, so a particle's colour tells whether it was
        // born before or after the change.
        var effect = EffectFixture.Make(s => s.startColor = Vector4.One);
        var system = EffectFixture.System(effect);
        var colour = new Color(r, g, b, a);
        effect.Emit(1);

        effect.UpdateColor(colour);
        effect.Emit(1);

        // Compared as vectors without tolerance, so a clamp would show: (2, 1, 0.5, 1) would come
        // back as (1, 1, 0.5, 1).
        Assert.Equal((Vector4)colour, (Vector4)system.startColor);
        // Particles are listed in the order of their birth: the first keeps its white, as a new
        // start colour doesn't reach back to living particles.
        Assert.Equal(Vector4.One, system.simulation.Particles[0].color);
        Assert.Equal((Vector4)colour, system.simulation.Particles[1].color);
    }

    static readonly Dictionary<string, Action<BaseEffect>> Operations = new()
    {
        ["Play"] = e => e.Play(),
        ["Stop"] = e => e.Stop(),
        ["Emit"] = e => e.Emit(3),
        ["UpdateColor"] = e => e.UpdateColor(Color.red),
        ["PlayEffect emitting"] = e => e.PlayEffect(Vector3.One, 5),
        ["PlayEffect playing"] = e => e.PlayEffect(Vector3.One, 0),
    };

    /// <summary>
    /// Built from the dictionary's keys, so an operation added there becomes a test case without
    /// another edit.
    /// </summary>
    public static TheoryData<string> OperationNames => new(Operations.Keys);

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Operations_on_an_object_without_a_system_do_nothing_and_log_nothing(string operation)
    {
        using var host = WorldFixture.Host();
        var effect = EffectFixture.MakeWithoutSystem();

        Operations[operation](effect);
        // Two frames give work that an operation might put off, such as a started routine, the
        // chance to log its error before the check.
        host.Step(2);

        Assert.True(effect.MyEffect == null);
        Assert.Empty(host.Errors);
    }
}
