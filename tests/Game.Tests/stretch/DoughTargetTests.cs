/*
 * Tests what Prepare works out for each vertex before any press: its target, its outward
 * direction, its bump and its distance to go. A test lays an outline, or only registers the
 * layers, then makes a dough, prepares it and reads the records. The order matters, because the
 * outline is looked for during Prepare and changes made later would not show in the targets. The
 * last two tests cover the check for arrival at a target and the handing on of a destroyed dough's
 * records to the next one.
 */
using Game.Tests.Dough;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Stretch;

public class DoughTargetTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(9)]
    [InlineData(3)]
    [InlineData(0)]
    public void Every_ring_aims_at_the_outline_scaled_by_its_radius_over_the_target_radius(int ring)
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.PreparedOnCircle();

        // The ring's share of the dough's radius over 1.1: ring 14 aims at 15 / 16.5 = 0.91 of the
        // outline's radius, ring 3 at 4 / 16.5 = 0.24 and ring 0 at 0.06.
        float t = (ring + 1f) / 15f / 1.1f;
        for (int a = 0; a < 40; a++)
        {
            var record = dough.DisplacedVerts[StretchFixture.Vertex(ring, a)];
            Assert.Equal(StretchFixture.Radius * t, StretchFixture.Flat(record.idealPos), 0.04f);
            // The height is dropped before normalising, since the direction has to run level along
            // the table.
            Vector3 outward = Vector3.Normalize(new Vector3(record.initialPos.X, 0f, record.initialPos.Z));
            WorldFixture.Near(outward, record.directionFromCenter, 1e-4f);
            Assert.Equal(record.edgeRate * 0.55f, record.idealHeight, 1e-5f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Raised_vertices_aim_a_little_higher_and_the_rim_at_table_height_does_not(bool withOutline)
    {
        using var host = WorldFixture.Host();
        if (withOutline) StretchFixture.Circle();
        else StretchFixture.RegisterLayers();
        var dough = StretchFixture.Dough();
        dough.Prepare();

        foreach (var record in dough.DisplacedVerts)
        {
            // The raise depends on the starting height alone, which is why the same rule is
            // checked with and without an outline.
            float raise = record.initialPos.Y > 0f ? 0.1f : 0f;
            Assert.Equal(record.initialPos.Y + raise, record.idealPos.Y, 1e-5f);
        }
        Assert.Equal(dough.Verts[0].Y + 0.1f, dough.DisplacedVerts[0].idealPos.Y, 1e-5f);
    }

    [Fact]
    public void Without_an_outline_every_vertex_aims_at_where_it_lies_with_no_bump()
    {
        using var host = WorldFixture.Host();
        StretchFixture.RegisterLayers();
        var dough = StretchFixture.Dough();
        dough.Prepare();

        foreach (var record in dough.DisplacedVerts)
        {
            Assert.Equal(0f, record.maxDistance);
            Assert.Equal(0f, record.heightBuffer);
            // X and Z are compared exactly and Y is left out, because raised vertices aim 0.1
            // higher even when there is no outline.
            Assert.Equal(record.initialPos.X, record.idealPos.X);
            Assert.Equal(record.initialPos.Z, record.idealPos.Z);
        }
    }

    [Fact]
    public void Only_the_inner_rings_get_small_random_bumps()
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.PreparedOnCircle();

        int bumped = 0;
        for (int i = 1; i < dough.MaxVertsCount; i++)
        {
            var record = dough.DisplacedVerts[i];
            // The centre is vertex 0, so vertices 1 to 40 are ring 0. With targets at (ring + 1) /
            // 16.5, ring 12 lies at 0.79 and ring 13 at 0.85, on either side of the 0.8 border.
            int ring = (i - 1) / 40;
            Assert.InRange(record.heightBuffer, 0f, 0.1f);
            // Rings 13 and 14 lie at 0.8 of the target radius or beyond.
            if (ring >= 13) Assert.Equal(0f, record.heightBuffer);
            if (record.heightBuffer > 0f) bumped++;
        }
        // About three in ten of the 520 inner vertices.
        Assert.InRange(bumped, 100, 220);
    }

    [Fact]
    public void The_outline_is_found_only_on_its_own_layer()
    {
        using var host = WorldFixture.Host();
        StretchFixture.Circle();
        // The parts keep their places and only their layer changes, before Prepare casts, so a
        // dough that looked on other layers would still find them.
        foreach (var part in Object.FindObjectsOfType<BoxCollider>()) part.gameObject.layer = 0;
        var dough = StretchFixture.Dough();
        dough.Prepare();

        Assert.All(dough.DisplacedVerts, record => Assert.Equal(0f, record.maxDistance));
    }

    /// <summary>
    /// Only the part along +x decides: an offset of (0, 0.5, 0.5) has none and counts as arrived,
    /// while 0.01 behind the target does not, even 3 above it.
    /// </summary>
    public static TheoryData<Vector3, bool> Offsets => new()
    {
        // offset from the target, with the direction +x
        { Vector3.Zero, true },
        { new Vector3(0.01f, 0f, 0f), true },
        { new Vector3(-0.01f, 0f, 0f), false },
        { new Vector3(0f, 0.5f, 0.5f), true },
        { new Vector3(-0.01f, 3f, 0f), false },
        { new Vector3(0.001f, -3f, 2f), true },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_position_is_out_of_range_once_its_offset_along_the_direction_is_not_behind_the_target(Vector3 offset, bool outOfRange)
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.Dough();
        var record = new NeoDough.MyVerticesInfo { idealPos = new Vector3(3f, 0.2f, 0f), directionFromCenter = Vector3.UnitX };

        Assert.Equal(outOfRange, dough.IsOutOfRange(record.idealPos + offset, record));
    }

    [Fact]
    public void A_dough_made_after_one_went_takes_over_its_records_and_prepares_them_exactly_as_a_fresh_dough_does()
    {
        using var host = WorldFixture.Host();
        StretchFixture.Circle();
        var gone = StretchFixture.Dough();
        // The same seed goes before each of the three Prepare calls, so the random bumps match and
        // any difference comes from the records.
        Random.InitState(7);
        gone.Prepare();
        // Every field of every record away from its fresh value, as a played pizza could leave it.
        foreach (var record in gone.DisplacedVerts) Records.Dirty(record);
        // Kept aside now, because the destroyed dough gives up its array and shows an empty one.
        var goneRecords = gone.DisplacedVerts;
        Object.Destroy(gone.gameObject);
        host.Step();

        Assert.Empty(gone.DisplacedVerts);
        Assert.Empty(gone.Verts);
        var next = StretchFixture.Dough();
        Random.InitState(7);
        next.Prepare();
        // Made while the second dough still holds the old records, so this one has its own and can
        // serve as the measure. Swapping the two would hand the used records to the wrong dough.
        var fresh = StretchFixture.Dough();
        Random.InitState(7);
        fresh.Prepare();

        Assert.Same(goneRecords, next.DisplacedVerts);
        Assert.NotSame(next.DisplacedVerts, fresh.DisplacedVerts);
        Assert.Equal(fresh.Verts, next.Verts);
        Records.Equal(fresh.DisplacedVerts, next.DisplacedVerts);
    }
}
