/*
 * Tests how MapObject switches on and off, which hooks it runs on the way, and how it stores its
 * kind and its parent. HookProbe overrides the hooks and writes each call down, with the object's
 * switch state or kind at that moment, so the tests can compare order as well as count. IsActive
 * is separate from the engine's own switch: a fresh object can be on in the scene while IsActive
 * is still false.
 */
using Dravon;

namespace Game.Tests.Framework.World;

public class MapObjectActivationTests
{
    /// <summary>
    /// In the fourth row the first Activate logs no OnEnable, as the object is already on.
    /// Deactivate runs its hook while the object is still on and then switches it off, so the
    /// second Activate brings OnEnable first; its kind is Null because no call gave one.
    /// </summary>
    public static TheoryData<string[], bool, string[], bool> Sequences => new()
    {
        // calls, whether CanActivate agrees, hooks seen (with the switch state then), IsActive after
        { ["Activate", "Activate"], true, ["OnActivate:on"], true },
        { ["Deactivate"], true, [], false },
        { ["Activate", "Deactivate", "Deactivate"], true, ["OnActivate:on", "OnDeactivate:on"], false },
        { ["Activate", "Deactivate", "Activate"], true, ["OnActivate:on", "OnDeactivate:on", "OnEnable:Null", "OnActivate:on"], true },
        { ["Activate", "Deactivate"], false, [], false },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Activation_runs_each_hook_once_per_change_of_state(string[] calls, bool canActivate, string[] expected, bool active)
    {
        using var host = WorldFixture.Host();
        var probe = WorldFixture.Make<HookProbe>();
        probe.allowActivation = canActivate;
        // Drops what creation has logged, so the list holds only the hooks of the calls below.
        probe.Calls.Clear();

        foreach (var call in calls)
        {
            if (call == "Activate") probe.Activate();
            else probe.Deactivate();
        }

        Assert.Equal(expected, probe.Calls);
        Assert.Equal(active, probe.IsActive);
    }

    [Fact]
    public void An_object_switched_on_in_the_scene_stays_on_until_it_has_been_activated_once()
    {
        using var host = WorldFixture.Host();
        var probe = WorldFixture.Make<HookProbe>();

        // Does nothing yet, because IsActive is false before the first Activate. The same call
        // after an activation does switch the object off.
        probe.Deactivate();
        Assert.True(probe.gameObject.activeSelf);

        probe.Activate();
        probe.Deactivate();
        Assert.False(probe.gameObject.activeSelf);
    }

    /// <summary>
    /// The second row finds the object already active, so the new kind is ignored with the rest of
    /// the call. In the third, CanActivate refuses and the kind stays Null.
    /// </summary>
    public static TheoryData<ObjectType?, bool, ObjectType> Kinds => new()
    {
        // kind of an earlier activation (none when null), whether CanActivate agrees, kind after Activate(Dough)
        { null, true, ObjectType.Dough },
        { ObjectType.JudgePoint, true, ObjectType.JudgePoint },
        { null, false, ObjectType.Null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Activate_with_a_kind_stores_it_only_when_the_object_switches_on(ObjectType? earlier, bool canActivate, ObjectType expected)
    {
        using var host = WorldFixture.Host();
        var probe = WorldFixture.Make<HookProbe>();
        // Comes before allowActivation is set, so this earlier activation goes through whatever
        // the row says.
        if (earlier is ObjectType kind) probe.Activate(kind);
        probe.allowActivation = canActivate;

        probe.Activate(ObjectType.Dough);

        Assert.Equal(expected, probe.MyObjectType);
    }

    [Fact]
    public void A_pooled_object_knows_its_kind_when_it_is_switched_on()
    {
        using var host = WorldFixture.Host();
        var probe = WorldFixture.Make<HookProbe>();
        // Switched off directly and not through Deactivate, as the object was never activated. The
        // kind has to be stored before the switch-on, which runs OnEnable at once; stored later,
        // the log would read OnEnable:Null.
        probe.gameObject.SetActive(false);
        probe.Calls.Clear();

        probe.Activate(ObjectType.JudgePoint);

        Assert.Equal(["OnEnable:JudgePoint", "OnActivate:on"], probe.Calls);
    }

    [Theory]
    [InlineData(true, new[] { "Hide" })]
    [InlineData(false, new string[0])]
    public void Creation_hides_the_object_only_when_asked(bool hideOnCreated, string[] expected)
    {
        using var host = WorldFixture.Host();
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var probe = holder.AddComponent<HookProbe>();
        probe.hideOnCreated = hideOnCreated;

        holder.SetActive(true);

        // Switching on logs OnEnable too, so only the Hide calls are picked out.
        Assert.Equal(expected, probe.Calls.FindAll(call => call == "Hide"));
    }

    [Fact]
    public void SetParent_keeps_the_world_placement()
    {
        using var host = WorldFixture.Host();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(5f, 0f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var target = WorldFixture.Make<MapObject>();
        target.MyWorldPos = new Vector3(1f, 2f, 3f);

        target.SetParent(parent);

        Assert.Same(parent, target.transform.parent);
        WorldFixture.Near(new Vector3(1f, 2f, 3f), target.MyWorldPos);
        // The local position makes up for the parent's offset and scale: (1 - 5) / 2 = -2, 2 / 2 =
        // 1 and 3 / 2 = 1.5.
        WorldFixture.Near(new Vector3(-2f, 1f, 1.5f), target.MyLocalPos);
    }
}
