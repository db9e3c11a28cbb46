/*
 * Covers what a Spawner reports about its copies and how it switches off, forgets or destroys
 * them. Copies from Pop are tracked in the pool, while copies from SpawnNow only hang under the
 * spawner, and the tests mix both to show which calls go by the pool and which by the children.
 * RemoveAll, Clear and GetCurrentActiveObjList work on the pool; GetChildrenActiveObjList and
 * DeleteAll work on what is below the spawner.
 */
using Game.Tests.Framework.World;

namespace Game.Tests.Framework.World;

public class SpawnerQueryTests
{
    // Three pooled copies are made first; then the listed ones are switched off ("remove:i"),
    // have their parent switched off ("hideParent:i") or are destroyed ("destroy:i").
    public static TheoryData<string[], string[]> States => new()
    {
        { [], ["0", "1", "2"] },
        { ["remove:1"], ["0", "2"] },
        { ["remove:0", "remove:1", "remove:2"], [] },
        { ["hideParent:2"], ["0", "1", "2"] },
        { ["destroy:0"], ["1", "2"] },
    };

    /// <summary>
    /// Only a copy's own switch counts, so "hideParent:2" still lists all three although copy 2 is
    /// no longer active in the scene. A destroyed copy drops out, and the others keep their order.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void Active_pooled_copies_are_those_with_their_own_switch_on_in_pool_order(string[] steps, string[] expected)
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var made = new List<Transform>();
        for (int i = 0; i < 3; i++)
        {
            made.Add(spawner.Pop());
            // Naming each copy by its index lets the expected arrays show both which copies remain
            // and their order.
            made[i].name = i.ToString();
        }
        // This extra single-use copy is on throughout; a query that looked at children instead of
        // the pool would report it as "Piece" and be one too high.
        spawner.SpawnNow();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        foreach (var step in steps)
        {
            var parts = step.Split(':');
            var copy = made[int.Parse(parts[1])];
            if (parts[0] == "remove") spawner.Remove(copy.gameObject);
            else if (parts[0] == "hideParent") copy.SetParent(hidden.transform);
            else Object.Destroy(copy.gameObject);
        }

        Assert.Equal(expected, spawner.GetCurrentActiveObjList().ConvertAll(copy => copy.name));
        Assert.Equal(expected.Length, spawner.GetCountOfCurrentActivateObj());
    }

    [Fact]
    public void RemoveAll_switches_off_the_pooled_copies_and_leaves_single_use_copies_on()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var pooled = new[] { spawner.Pop(), spawner.Pop() };
        var single = spawner.SpawnNow();

        spawner.RemoveAll();

        Assert.All(pooled, copy => Assert.False(copy.gameObject.activeSelf));
        // The single-use copy hangs under the same spawner, so its staying on shows that RemoveAll
        // goes through the pool and not through the children.
        Assert.True(single.gameObject.activeSelf);
    }

    [Fact]
    public void A_single_use_copy_is_never_reused_nor_counted()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var single = spawner.SpawnNow();
        // Switched off under the spawner, this copy looks just like a reusable one. Pop must still
        // make a new copy, because single-use copies never enter the pool.
        spawner.Remove(single.gameObject);

        var pooled = spawner.Pop();

        Assert.NotSame(single, pooled);
        Assert.Same(spawner.transform, single.parent);
        WorldFixture.Near(PoolFixture.TemplatePosition, single.position);
        Assert.Equal([pooled], spawner.GetCurrentActiveObjList());
    }

    /// <summary>
    /// Each piece brings one child, so two active pieces give four names. Switching a piece off
    /// hides its child too, though the child's own switch stays on. With nothing active the result
    /// is null, unlike the pooled list, which is then empty.
    /// </summary>
    public static TheoryData<string[], string[]?> Children => new()
    {
        // what is made under the spawner (a pooled copy named "pool", a single-use one "single",
        // the pooled copy switched off "off"), then every transform active below it
        { ["pool", "single"], ["Piece", "PieceChild", "Piece", "PieceChild"] },
        { ["pool", "off", "single"], ["Piece", "PieceChild"] },
        { ["pool", "off"], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(Children))]
    public void GetChildrenActiveObjList_lists_every_active_transform_below_the_spawner_or_gives_null(string[] made, string[]? expected)
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        Transform? pooled = null;
        // An "off" step acts on the latest pooled copy, so a "pool" step must come before it.
        foreach (var step in made)
        {
            if (step == "pool") pooled = spawner.Pop();
            else if (step == "single") spawner.SpawnNow();
            else spawner.Remove(pooled!.gameObject);
        }

        var below = spawner.GetChildrenActiveObjList();

        Assert.Equal(expected, below == null ? null : below.ConvertAll(found => found.name).ToArray());
    }

    [Fact]
    public void DeleteAll_destroys_every_child_and_starts_the_pool_afresh()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var pooled = spawner.Pop();
        spawner.Remove(pooled.gameObject);
        var single = spawner.SpawnNow();
        // An object the spawner did not make, placed below it to show that DeleteAll destroys
        // children whatever their origin.
        var stranger = new GameObject("stranger").transform;
        stranger.SetParent(spawner.transform);

        spawner.DeleteAll();
        // The pooled copy was switched off before DeleteAll, so a pool that still remembered it
        // could offer it here. The child count of 1 below confirms that only the fresh copy
        // exists.
        var fresh = spawner.Pop();

        // These references are not null; a destroyed object reads as false when used as a bool.
        Assert.False(pooled);
        Assert.False(single);
        Assert.False(stranger);
        Assert.Equal(1, spawner.transform.childCount);
        Assert.Same(fresh, spawner.transform.GetChild(0));
    }

    [Fact]
    public void Clear_forgets_the_pool_but_leaves_the_copies_where_they_are()
    {
        using var host = WorldFixture.Host();
        var spawner = PoolFixture.Spawner();
        var copy = spawner.Pop();

        spawner.Clear();

        // Clear neither switches off nor destroys anything. The copy stays on under the spawner
        // but is no longer counted, so whoever calls Clear has to deal with the remaining copies,
        // for instance through DeleteAll.
        Assert.True(copy.gameObject.activeSelf);
        Assert.Same(spawner.transform, copy.parent);
        Assert.Equal(0, spawner.GetCountOfCurrentActivateObj());
    }
}
