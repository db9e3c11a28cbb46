/*
 * Tests the two halves of a stretch frame by direct calls, without the running routine:
 * AddPointForce marks and pushes the vertices a press reaches, and UpdateVerts then moves them,
 * snaps those that arrive and keeps the rings in order. Most tests set up one vertex or line by
 * hand, make a few calls and read the shared records back. Lines belong to angles and carry the
 * spring that a press starts; a line whose rim has snapped counts as stretched and takes no new
 * spring. Vertices are numbered centre first, then ring by ring with 40 to a ring.
 */
using Dravon;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Stretch;

public class DoughPressTests
{
    /// <summary>
    /// The outline has to stand before Prepare runs, because that is when each vertex gets its
    /// target; without one, the targets stay where the vertices start.
    /// </summary>
    static NeoDough Prepared(bool withOutline = true, float attenuation = StretchFixture.Attenuation)
    {
        if (withOutline) StretchFixture.Circle();
        else StretchFixture.RegisterLayers();
        var dough = StretchFixture.Dough(attenuation);
        dough.Prepare();
        return dough;
    }

    [Fact]
    public void A_press_at_the_centre_reaches_every_vertex_of_a_fresh_dough()
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();

        // The last argument, the strength of the push, is 0 here: a vertex is marked and counted
        // by reach alone.
        Assert.Equal(601, dough.AddPointForce(TouchInfo.Moved, 0f, StretchFixture.PressAt(0f, 0f), Vector3.Zero, 0f));
        Assert.All(dough.DisplacedVerts, record => Assert.True(record.isTouched));
    }

    [Theory]
    [InlineData(-1e-3f, true)]
    [InlineData(1e-3f, false)]
    public void A_vertex_is_reached_up_to_its_reach_and_not_beyond(float beyond, bool reached)
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        int rim = StretchFixture.Vertex(14, 0);
        Vector3 p = dough.Verts[rim];
        // |p| = 1 on the rim: reach = lerp(2.5, 0.35, 0.125).
        float reach = 2.5f + (0.35f - 2.5f) * 0.125f;

        dough.AddPointForce(TouchInfo.Moved, 0f, p + new Vector3(0f, reach + beyond, 0f), Vector3.Zero, 0f);

        Assert.Equal(reached, dough.DisplacedVerts[rim].isTouched);
    }

    [Fact]
    public void A_press_that_reaches_only_held_vertices_counts_none()
    {
        using var host = WorldFixture.Host();
        // Without an outline every target is the start, so the first update holds everything.
        var dough = Prepared(withOutline: false);
        dough.UpdateVerts(WorldFixture.Frame * 14f);

        Assert.All(dough.DisplacedVerts, record => Assert.True(record.isFixed));
        // The same press counts 601 on a fresh dough, so the 0 comes from the hold and not from
        // the distance.
        Assert.Equal(0, dough.AddPointForce(TouchInfo.Moved, 0f, StretchFixture.PressAt(0f, 0f), Vector3.Zero, 1f));
    }

    [Fact]
    public void The_centre_never_moves_sideways_and_is_held_from_the_first_update()
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        for (int frame = 0; frame < 10; frame++)
        {
            // The press is off centre on purpose, so that a centre free to move would be pushed
            // sideways.
            dough.AddPointForce(TouchInfo.Moved, 0f, StretchFixture.PressAt(0.3f, 0f), Vector3.Zero, 1f);
            dough.UpdateVerts(WorldFixture.Frame * 14f);
            Assert.True(dough.DisplacedVerts[0].isFixed);
            Assert.Equal(0f, StretchFixture.Flat(dough.Verts[0]), 1e-6f);
        }
    }

    /// <summary>
    /// The cases at 19 and 20 fix the frame of the halving. The one at 45 shows there is no second:
    /// another at 40 would leave 0.02. A stationary press does not count as rubbing, however long
    /// it lasts.
    /// </summary>
    [Theory]
    [InlineData(TouchInfo.Moved, 19, 0.08f)]
    [InlineData(TouchInfo.Moved, 20, 0.04f)]
    [InlineData(TouchInfo.Moved, 45, 0.04f)]
    [InlineData(TouchInfo.Stationary, 45, 0.08f)]
    public void Rubbing_a_held_vertex_halves_its_bump_once_on_the_twentieth_moving_press(TouchInfo phase, int presses, float bump)
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        int vertex = StretchFixture.Vertex(5, 0);
        var record = dough.DisplacedVerts[vertex];
        record.isFixed = true;
        record.heightBuffer = 0.08f;
        // One above the vertex is well within its reach, and a push of 0 leaves the count of
        // presses as the only thing that changes.
        Vector3 over = dough.Verts[vertex] + new Vector3(0f, 1f, 0f);

        for (int i = 0; i < presses; i++) dough.AddPointForce(phase, 0f, over, Vector3.Zero, 0f);

        Assert.Equal(bump, record.heightBuffer, 1e-6f);
    }

    [Fact]
    public void Without_damping_or_spring_a_pushed_vertex_keeps_its_speed_until_it_passes_its_target_and_snaps()
    {
        using var host = WorldFixture.Host();
        var dough = Prepared(attenuation: 0f);
        // A stretched line takes no spring from a press, so with the damping at 0 too nothing is
        // left to change the speed.
        foreach (var line in dough.GetComponent<DoughStretcher>()!.MyLineList) line.isStretched = true;
        int rim = StretchFixture.Vertex(14, 0);
        var record = dough.DisplacedVerts[rim];
        dough.AddPointForce(TouchInfo.Moved, 0f, dough.Verts[rim] + new Vector3(-1f, 1f, 0f), Vector3.Zero, 1f);

        // Negative means not measured yet; the first move sets it, and each later one must match
        // it.
        float step = -1f;
        int updates = 0;
        while (!record.isFixed && updates < 2000)
        {
            float before = dough.Verts[rim].X;
            dough.UpdateVerts(WorldFixture.Frame * 14f);
            updates++;
            // The snap sets the position itself, so that last move is not compared.
            if (record.isFixed) break;
            float moved = dough.Verts[rim].X - before;
            if (step < 0f) step = moved;
            Assert.Equal(step, moved, 1e-4f);
        }
        Assert.True(record.isFixed);
        Assert.True(record.isReachedIdeal);
        // The snap may leave the vertex short of its target by one step at most.
        Assert.True(dough.Verts[rim].X >= record.idealPos.X - step);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(12, false)]
    public void While_its_line_springs_only_an_inner_vertex_can_snap(int ring, bool snaps)
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        int vertex = StretchFixture.Vertex(ring, 0);
        var record = dough.DisplacedVerts[vertex];
        // Placed 0.05 past its target, where it would snap if its line were at rest, so the spring
        // and the ring decide the result. Rings 4 and 5 mark the border.
        dough.Verts[vertex] = record.idealPos + record.directionFromCenter * 0.05f;
        dough.GetComponent<DoughStretcher>()!.MyLineList[0].Shrink(0.15f);

        dough.UpdateVerts(WorldFixture.Frame * 14f);

        Assert.Equal(snaps, record.isFixed);
    }

    [Fact]
    public void Once_the_rim_of_an_angle_snaps_presses_start_no_spring_on_that_angle_but_do_on_others()
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        var lines = dough.GetComponent<DoughStretcher>()!.MyLineList;
        int rim = StretchFixture.Vertex(14, 0);
        // Lying exactly on the target already counts as having arrived, so a single update snaps
        // the rim and marks its line as stretched.
        dough.Verts[rim] = dough.DisplacedVerts[rim].idealPos;
        dough.UpdateVerts(WorldFixture.Frame * 14f);
        Assert.True(lines[0].isStretched);

        dough.AddPointForce(TouchInfo.Moved, 0f, StretchFixture.PressAt(0f, 0f), Vector3.Zero, 0f);

        Assert.False(lines[0].isShrink);
        Assert.True(lines[20].isShrink);
        Assert.Equal(0.15f, lines[20].springforce);
    }

    [Theory]
    [InlineData(5, 0.1f)]
    [InlineData(10, 0.1f)]
    [InlineData(11, 0.2f)]
    [InlineData(14, 0.2f)]
    public void A_vertex_pushed_inside_the_ring_before_goes_just_outside_it(int ring, float share)
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        int vertex = StretchFixture.Vertex(ring, 7);
        // Minus 40 is the same angle one ring in, and minus 80 two rings in: ring 5, angle 7 is
        // vertex 208, with 168 and 128 inside it.
        Vector3 inner = dough.Verts[vertex - 40];
        Vector3 dir = dough.DisplacedVerts[vertex].directionFromCenter;
        dough.Verts[vertex] = new Vector3(inner.X * 0.9f, dough.Verts[vertex].Y, inner.Z * 0.9f);

        dough.UpdateVerts(WorldFixture.Frame * 14f);

        // The two rings inside as this update left them.
        Vector3 q = dough.Verts[vertex - 40];
        Vector3 o = dough.Verts[vertex - 80];
        // Only q is flattened, so the height of the vertex two rings in counts towards the gap.
        // The share of that gap doubles from ring 11 on.
        float gap = Vector3.Distance(new Vector3(q.X, 0f, q.Z), o) * share;
        Vector3 p = dough.Verts[vertex];
        WorldFixture.Near(new Vector3(q.X, 0f, q.Z) + dir * gap, new Vector3(p.X, 0f, p.Z), 1e-4f);
    }

    [Fact]
    public void A_vertex_pushed_across_the_centre_comes_back_a_small_step_out_on_its_own_angle()
    {
        using var host = WorldFixture.Host();
        var dough = Prepared();
        int vertex = StretchFixture.Vertex(2, 7);
        Vector3 dir = dough.DisplacedVerts[vertex].directionFromCenter;
        dough.Verts[vertex] = -dir * 0.5f + new Vector3(0f, 0.8f, 0f);

        dough.UpdateVerts(WorldFixture.Frame * 14f);

        // The expected point has no height, so the 0.8 given above must be gone as well as the
        // sideways error.
        WorldFixture.Near(dir * 0.15f, dough.Verts[vertex], 1e-4f);
    }

    [Fact]
    public void A_line_spring_decays_and_ends_below_its_threshold()
    {
        using var host = WorldFixture.Host();
        var line = new DoughStretcher.LineInfo(1f, 0f);
        line.Shrink(0.15f);
        int frames = 0;
        // The cap keeps a spring that fails to end from hanging the test; it would then fail the
        // range check with 100.
        while (line.isShrink && frames < 100)
        {
            line.UpdateShrink();
            frames++;
        }
        // About 22 frames at 60 frames per second.
        Assert.InRange(frames, 20, 24);
        Assert.True(line.springforce < 0.05f);
    }
}
