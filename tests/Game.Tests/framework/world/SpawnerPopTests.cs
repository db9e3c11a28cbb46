/*
 * Pins down how a Spawner hands out pooled copies: which switched-off copy Pop takes again, where
 * new and reused copies stand, and what a changed template affects. Each test opens a WorldFixture
 * host and gets its spawner from PoolFixture, whose holder is moved, turned and scaled so that
 * local and world placement cannot be mistaken for each other. Remove makes a copy available by
 * switching it off, and Pop looks for such a copy before making a new one.
 */
using Game.Tests.Framework.World;

namespace Game.Tests.Framework.World;

public class SpawnerPopTests
{
    // Steps: "pop"; "remove:i", "destroy:i", "hideParent:i" act on the i-th copy made; "clear"; "removeAll".
    // The last step is a pop; expected is the index of the copy it returns, or -1 for a new copy.
    public static TheoryData<string[], int> Sequences => new()
    {
        { ["pop"], -1 },
        { ["pop", "pop", "pop", "remove:1", "pop"], 1 },
        { ["pop", "pop", "pop", "pop"], -1 },
        { ["pop", "pop", "pop", "remove:2", "remove:0", "pop"], 0 },
        { ["pop", "pop", "removeAll", "pop"], 0 },
        { ["pop", "pop", "hideParent:0", "pop"], -1 },
        { ["pop", "remove:0", "clear", "pop"], -1 },
        { ["pop", "pop", "remove:0", "destroy:0", "remove:1", "pop"], 1 },
        { ["pop", "remove:0", "destroy:0", "pop"], -1 },
    };

    /// <summary>
    /// The search follows pool order, not removal order: after "remove:2", "remove:0" the next pop
    /// gives copy 0. A copy under a switched-off parent still has its own switch on, so it is not
    /// taken, and destroyed copies are passed over.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Pop_reuses_the_first_copy_whose_own_switch_is_off(string[] steps, int expected)
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var made = new List<Transform>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);

        Transform? last = null;
        bool lastWasNew = false;
        foreach (var step in steps)
        {
            var parts = step.Split(':');
            // Indexes point into the list of distinct copies, where a reused copy is not added
            // again, so they stay stable through a sequence. Steps without a colon have no target.
            var copy = parts.Length > 1 ? made[int.Parse(parts[1])] : null;
            switch (parts[0])
            {
                case "pop":
                    last = spawner.Pop();
                    lastWasNew = !made.Contains(last);
                    if (lastWasNew) made.Add(last);
                    break;
                case "remove": spawner.Remove(copy!.gameObject); break;
                case "destroy": Object.Destroy(copy!.gameObject); break;
                case "hideParent": copy!.SetParent(hidden.transform); break;
                case "clear": spawner.Clear(); break;
                case "removeAll": spawner.RemoveAll(); break;
            }
        }

        // A new last copy is already in the list by now, so IndexOf would give its position; the
        // flag turns that case into -1.
        Assert.Equal(expected, lastWasNew ? -1 : made.IndexOf(last!));
        Assert.True((bool)last);
        Assert.True(last!.gameObject.activeSelf);
    }

    [Fact]
    public void A_reused_copy_comes_back_where_it_was_switched_off()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var copy = spawner.Spawn(new Vector3(4f, 5f, 6f), new Vector3(0f, 30f, 0f));
        spawner.Remove(copy.gameObject);

        // Pop does not put a reused copy back to the template's placement. It keeps the local
        // position and angles from its last use, so a caller that needs a certain place must set
        // it.
        var again = spawner.Pop();

        Assert.Same(copy, again);
        Assert.Same(spawner.transform, again.parent);
        WorldFixture.Near(new Vector3(4f, 5f, 6f), again.localPosition);
        WorldFixture.Near(new Vector3(0f, 30f, 0f), again.localEulerAngles);
    }

    [Fact]
    public void A_new_copy_hangs_under_the_spawner_at_the_template_s_own_world_placement()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();

        var copy = spawner.Pop();

        Assert.Same(spawner.transform, copy.parent);
        // The spawner stands at x = 10, turned and doubled in size, so this holds only if the
        // template's placement is kept as a world placement when the copy is attached.
        WorldFixture.Near(PoolFixture.TemplatePosition, copy.position);
        Assert.True(copy.gameObject.activeInHierarchy);
    }

    public static TheoryData<string, Vector3, Vector3> Placements => new()
    {
        // overload, expected local position, expected local Euler angles
        // Without a rotation the copy keeps its world-unturned placement under the turned spawner.
        { "position", new Vector3(1f, -2f, 0.5f), new Vector3(0f, 270f, 0f) },
        { "position+rotation", new Vector3(1f, -2f, 0.5f), new Vector3(10f, 20f, 30f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Spawn_places_the_copy_in_the_spawner_s_own_space(string overload, Vector3 localPosition, Vector3 localEuler)
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var position = new Vector3(1f, -2f, 0.5f);

        var copy = overload == "position"
            ? spawner.Spawn(position)
            : spawner.Spawn(position, new Vector3(10f, 20f, 30f));

        WorldFixture.Near(localPosition, copy.localPosition);
        // Without a rotation the copy stays unturned in the world; under a spawner turned 90
        // degrees about y that is -90 locally, read back as 270. A given rotation is applied as
        // local angles instead.
        WorldFixture.Near(localEuler, copy.localEulerAngles);
    }

    [Fact]
    public void UpdateTemplate_changes_later_copies_only()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner(PoolFixture.Template("Old"));
        var old = spawner.Pop();

        spawner.UpdateTemplate(PoolFixture.Template("New"));
        // The old copy is still on, so the pool has nothing to reuse and must build from the new
        // template.
        var fresh = spawner.Pop();
        // Switching the old copy off only now lets the next Pop find it. It returns still named
        // "Old", so changing the template neither empties the pool nor rebuilds its copies.
        spawner.Remove(old.gameObject);
        var reused = spawner.Pop();

        Assert.Equal("New", fresh.name);
        Assert.Same(old, reused);
        Assert.Equal("Old", reused.name);
    }
}
