/*
 * Checks how an ObjectPutter gets its spawner tables, keeps one spawner per object kind and hands
 * out copies through them. Most tests open a WorldFixture host, register tables with PutterFixture
 * and only then create the putter, because the tables are looked up while the component is being
 * created. PutObject makes a missing spawner on demand, and GetSpawner and HasSpawner let the
 * assertions see which one is registered. The host also collects the logs and errors that several
 * tests compare.
 */
using Dravon;
using Game.Tests.Framework.World;

namespace Game.Tests.Framework.World;

public class ObjectPutterTests
{
    /// <summary>
    /// Expected names follow the enum's value order, not the order of registration: Scene
    /// registered before MapObject still gives MapObject first. With nothing usable registered the
    /// list is empty, not null.
    /// </summary>
    public static TheoryData<string[], string[]> Loads => new()
    {
        // spawner kinds whose table is registered ("Effect:other" registers an asset of another type there), tables loaded
        { ["MapObject", "Effect", "Scene"], ["SpawnerTable_MapObject", "SpawnerTable_Effect", "SpawnerTable_Scene"] },
        { ["Scene", "MapObject"], ["SpawnerTable_MapObject", "SpawnerTable_Scene"] },
        { ["Effect:other"], [] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Creation_loads_one_table_per_spawner_kind_in_value_order(string[] registered, string[] expected)
    {
        using var host = WorldFixture.Host();
        foreach (var entry in registered)
        {
            // A plain Asset sits at the very path where the Effect table is looked up, so the
            // lookup meets something that is not a SpawnerTable. The expected empty list shows
            // that it is left out and adds no null entry.
            if (entry == "Effect:other") Resources.Register("Spawner/SpawnerTable_Effect", new Asset());
            else PutterFixture.Register(Enum.Parse<SpawnerType>(entry));
        }

        var putter = PutterFixture.Putter();

        Assert.Equal(expected, putter.tableList!.ConvertAll(table => table.name));
        // Each kind's name is logged once, in value order, even when its table is missing. The
        // filter keeps only lines that parse as a SpawnerType, so other log lines cannot break the
        // comparison.
        Assert.Equal(["MapObject", "Effect", "Scene"], host.Logs.FindAll(line => Enum.TryParse<SpawnerType>(line, out _)));
        Assert.Same(Pizza.GameStructure.LevelDesign, putter.transform.parent);
    }

    [Fact]
    public void Authored_tables_are_kept_and_nothing_is_loaded()
    {
        using var host = WorldFixture.Host();
        // This table is bait: if loading ran in spite of the authored list, it would show up in
        // tableList, in the logs and in the result of PutObject.
        PutterFixture.Register(SpawnerType.MapObject, ObjectType.Dough);
        var holder = new GameObject("ObjectPutter");
        // The holder is switched off before the component is added, so the creation step waits.
        // That leaves time to fill tableList; SetActive(true) then runs the step with the authored
        // list in place.
        holder.SetActive(false);
        var putter = holder.AddComponent<ObjectPutter>();
        var authored = PutterFixture.Table(SpawnerType.Scene, ObjectType.MakingScene);
        putter.tableList = [authored];

        holder.SetActive(true);

        Assert.Equal([authored], putter.tableList);
        Assert.DoesNotContain("MapObject", host.Logs);
        // The only table here is of kind Scene, so a MapObject request finds no table and yields
        // null.
        Assert.Null(putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, false));
    }

    [Fact]
    public void Creation_registers_the_switched_on_spawners_below_it_the_later_of_a_kind_winning()
    {
        using var host = WorldFixture.Host();
        var holder = new GameObject("ObjectPutter");
        // Makes a spawner already initialised for its kind and hangs it below the holder, with its
        // own switch set as asked.
        Spawner Below(string name, ObjectType type, bool on)
        {
            var spawner = PoolFixture.Spawner(type: type);
            spawner.name = name;
            spawner.transform.SetParent(holder.transform);
            spawner.gameObject.SetActive(on);
            return spawner;
        }
        Below("first dough", ObjectType.Dough, true);
        var later = Below("later dough", ObjectType.Dough, true);
        Below("off judge", ObjectType.JudgePoint, false);

        // The putter is added last because it collects the spawners below it at creation; children
        // attached afterwards would not be covered by this test.
        var putter = holder.AddComponent<ObjectPutter>();

        Assert.Same(later, putter.GetSpawner(ObjectType.Dough));
        Assert.False(putter.HasSpawner(ObjectType.JudgePoint));
        Assert.Null(putter.GetSpawner(ObjectType.JudgePoint));
    }

    /// <summary>
    /// The two ways to get null differ. PutterFixture.Standard has no Effect table, which is
    /// silent, while a table that exists but lacks the row logs an error naming both the object
    /// kind and the table.
    /// </summary>
    public static TheoryData<SpawnerType, ObjectType, string?, string[]> Puts => new()
    {
        // spawner kind, object kind, name of the copy handed out (null: none), errors logged
        { SpawnerType.MapObject, ObjectType.Dough, "Dough", [] },
        { SpawnerType.Scene, ObjectType.DeliveryScene, "DeliveryScene", [] },
        { SpawnerType.Effect, ObjectType.ConfettiEffect, null, [] },
        { SpawnerType.MapObject, ObjectType.TapJudgePoint, null, ["error. has't TapJudgePoint in SpawnerTable_MapObject"] },
        { SpawnerType.Scene, ObjectType.Dough, null, ["error. has't Dough in SpawnerTable_Scene"] },
    };

    [Theory]
    [MemberData(nameof(Puts))]
    public void PutObject_hands_out_a_copy_from_the_row_of_the_first_table_of_the_spawner_kind(SpawnerType spawnerType, ObjectType objType, string? expected, string[] errors)
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();

        var copy = putter.PutObject(spawnerType, objType, false);

        Assert.Equal(expected, copy == null ? null : copy!.name);
        Assert.Equal(errors, host.Errors);
        // A spawner is registered only when a copy was handed out, so a refused put leaves no
        // empty spawner behind.
        Assert.Equal(expected != null, putter.HasSpawner(objType));
    }

    [Fact]
    public void A_made_spawner_is_named_after_its_template_and_sits_at_the_registry()
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();
        // Moving the putter away from the origin before the spawner exists makes a spawner left at
        // world zero fail the position check below.
        putter.transform.position = new Vector3(5f, 0f, 0f);

        var copy = putter.PutObject(SpawnerType.MapObject, ObjectType.JudgePoint, false)!;

        var spawner = putter.GetSpawner(ObjectType.JudgePoint)!;
        // The name is the template's name plus "Spawner"; PutterFixture names each template after
        // its kind, hence "JudgePoint" plus "Spawner".
        Assert.Equal("JudgePointSpawner", spawner.name);
        Assert.Same(putter.transform, spawner.transform.parent);
        WorldFixture.Near(new Vector3(5f, 0f, 0f), spawner.transform.position);
        Assert.Equal(ObjectType.JudgePoint, spawner.MyObjectType);
        Assert.Same(spawner.transform, copy.parent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_pooled_puts_reuse_a_switched_off_copy(bool isDisposable, bool reused)
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();

        var first = putter.PutObject(SpawnerType.Scene, ObjectType.DeliveryScene, isDisposable)!;
        var spawner = putter.GetSpawner(ObjectType.DeliveryScene)!;
        // Remove only switches the copy off. A pooled copy can then be taken again by the next
        // put, while a single-use copy stays off and the next put makes another.
        spawner.Remove(first.gameObject);
        var second = putter.PutObject(SpawnerType.Scene, ObjectType.DeliveryScene, isDisposable)!;

        Assert.Equal(reused, first == second);
        Assert.Same(spawner, putter.GetSpawner(ObjectType.DeliveryScene));
        Assert.Same(spawner.transform, second.parent);
        // Only pooled copies are counted. The pooled case gives 1 because the reused copy is on
        // again; the single-use case gives 0 although the second copy is on.
        Assert.Equal(isDisposable ? 0 : 1, spawner.GetCountOfCurrentActivateObj());
    }

    [Fact]
    public void Two_single_use_puts_give_two_live_copies_from_one_spawner()
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();

        var first = putter.PutObject(SpawnerType.Scene, ObjectType.DeliveryScene, true)!;
        var second = putter.PutObject(SpawnerType.Scene, ObjectType.DeliveryScene, true)!;

        Assert.NotSame(first, second);
        // The second put must not take over or switch off the first copy, so both stay on under
        // the same spawner.
        Assert.True(first.gameObject.activeSelf && second.gameObject.activeSelf);
        Assert.Same(first.parent, second.parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_object_copy_is_activated_as_its_kind(bool isDisposable)
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();

        var copy = putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, isDisposable)!;

        // PutterFixture gives the MapObject part to Dough templates only, so Dough is the kind
        // that can show this. Both the pooled and the single-use path must activate the part and
        // set its kind.
        var mapObject = copy.GetComponent<MapObject>()!;
        Assert.True(mapObject.IsActive);
        Assert.Equal(ObjectType.Dough, mapObject.MyObjectType);
    }

    [Fact]
    public void One_spawner_serves_a_kind_whichever_table_asks()
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();
        var dough = putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, false)!;

        // The Scene table has no Dough row, and without a Dough spawner this request would log an
        // error and return null. It succeeds because the spawner registered by the first put is
        // found by object kind alone.
        var again = putter.PutObject(SpawnerType.Scene, ObjectType.Dough, false);

        Assert.Empty(host.Errors);
        Assert.Same(dough.parent, again!.parent);
    }

    [Fact]
    public void A_destroyed_spawner_is_replaced_on_the_next_put()
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();
        putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, false);
        Object.Destroy(putter.GetSpawner(ObjectType.Dough)!.gameObject);

        // Destroying the spawner does not tell the putter, so HasSpawner has to test whether the
        // spawner is still alive, not merely whether the kind was once registered.
        Assert.False(putter.HasSpawner(ObjectType.Dough));
        var copy = putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, false);

        // The cast to bool asks whether the object is alive; a plain null check on the reference
        // would also pass for a destroyed one.
        Assert.True((bool)copy);
        Assert.True((bool)putter.GetSpawner(ObjectType.Dough));
    }

    [Fact]
    public void Spawn_without_a_registered_spawner_is_refused()
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();

        // The MapObject table does have a Dough row, but Spawn and SpawnNow do not make a spawner
        // from it. A put of that kind, or a spawner present at creation, has to come first.
        Assert.Throws<InvalidOperationException>(() => putter.Spawn(ObjectType.Dough));
        Assert.Throws<InvalidOperationException>(() => putter.SpawnNow(ObjectType.Dough));
    }

    public static TheoryData<SpawnerType, string[]?, string[]> Kinds => new()
    {
        // spawner kind, its switched-on pooled copies row by row (null: no table), what stays on after RemoveAllOnSpawnerType
        { SpawnerType.MapObject, ["Dough", "Dough", "JudgePoint"], ["DeliveryScene", "MakingScene"] },
        { SpawnerType.Scene, ["DeliveryScene"], ["Dough", "Dough", "JudgePoint", "MakingScene"] },
        { SpawnerType.Effect, null, ["Dough", "Dough", "JudgePoint", "DeliveryScene", "MakingScene"] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Active_copies_are_listed_counted_and_removed_by_spawner_kind(SpawnerType spawnerType, string[]? active, string[] left)
    {
        using var host = WorldFixture.Host();
        var putter = PutterFixture.Standard();
        // Judge points first, so row order, not making order, decides the list.
        var everything = new List<Transform>
        {
            putter.PutObject(SpawnerType.MapObject, ObjectType.JudgePoint, false)!,
            putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, false)!,
            putter.PutObject(SpawnerType.MapObject, ObjectType.Dough, false)!,
            putter.PutObject(SpawnerType.Scene, ObjectType.DeliveryScene, false)!,
            putter.PutObject(SpawnerType.Scene, ObjectType.MakingScene, true)!,
        };
        // The first DeliveryScene copy is still on, so this put makes a second one. Switched off
        // on the next line, it must be missing from both the list and the count.
        var removed = putter.PutObject(SpawnerType.Scene, ObjectType.DeliveryScene, false)!;
        putter.GetSpawner(ObjectType.DeliveryScene)!.Remove(removed.gameObject);

        // Listing and counting come before the removal, which switches off the very copies they
        // report.
        var listed = putter.GetAllCurrentActiveObjs(spawnerType);
        int counted = putter.CountAllCurrentActiveObj(spawnerType);
        putter.RemoveAllOnSpawnerType(spawnerType);

        // A kind without a table gives a null list but a count of 0, so callers of the list must
        // handle null.
        Assert.Equal(active, listed == null ? null : listed.ConvertAll(copy => copy.name).ToArray());
        Assert.Equal(active == null ? 0 : active.Length, counted);
        // MakingScene was put as single-use, so it stays on even when its own kind, Scene, is
        // removed.
        var stillOn = everything.FindAll(copy => copy.gameObject.activeSelf).ConvertAll(copy => copy.name);
        // Copies were made in another order than the rows name them, so both sides are sorted. The
        // expected names are sorted in a new list, which leaves the theory data unchanged.
        stillOn.Sort(StringComparer.Ordinal);
        var expectedLeft = new List<string>(left);
        expectedLeft.Sort(StringComparer.Ordinal);
        Assert.Equal(expectedLeft, stillOn);
    }
}
