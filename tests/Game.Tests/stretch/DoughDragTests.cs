/*
 * Tests the stretch as a player drives it: a scripted finger sets a press point, the host steps a
 * frame, and the dough's own routine moves the vertices and writes them to the mesh. Each test
 * opens a host, prepares a dough on a circular outline and calls StartStretch before it steps,
 * since the routine works only between StartStretch and EndStretch. A record fetched from
 * DisplacedVerts is a shared object and shows later state, whereas a position from Verts is a
 * value and must be read again.
 */
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>Scripted drags through the running update routine, one press per frame.</summary>
public class DoughDragTests
{
    /// <summary>
    /// Rings count from 0 at the inside, so 14 is the outermost of 15.
    /// </summary>
    const int RimRing = 14;

    // Drags the finger from the centre out along +x to beyond the rim, then lifts it.
    static void DragOutAlongX(EngineHost host, Finger finger, int frames, float to)
    {
        finger.pressing = true;
        // The distance covered per frame: 4.5 over 90 frames gives 0.05, with presses at 0.05,
        // 0.10 and so on up to 4.5.
        finger.holdSpeed = to / frames;
        for (int f = 1; f <= frames; f++)
        {
            finger.point = StretchFixture.PressAt(to * f / frames, 0f);
            host.Step();
        }
        // No step follows here, so the dough can see the lift only at the caller's next step.
        finger.pressing = false;
    }

    [Fact]
    public void A_drag_out_to_the_outline_snaps_the_rim_there_and_holds_it()
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.PreparedOnCircle();
        dough.StartStretch();
        var finger = StretchFixture.Finger(dough);

        DragOutAlongX(host, finger, 90, 4.5f);
        host.Step(60);

        var rim = dough.DisplacedVerts[StretchFixture.Vertex(RimRing, 0)];
        Assert.True(rim.isFixed);
        Assert.True(dough.GetComponent<DoughStretcher>()!.MyLineList[0].isStretched);
        Vector3 held = dough.Verts[rim.index];
        // The rim stops at 1 / 1.1, about 0.91, of the outline's radius, not on the outline
        // itself.
        Assert.Equal(StretchFixture.Radius / 1.1f, StretchFixture.Flat(held), 0.05f);

        host.Step(120);
        WorldFixture.Near(held, dough.Verts[rim.index], 0.02f);
        Assert.Equal(dough.Verts[rim.index], dough.MyMesh.VertexData[rim.index]);
    }

    [Fact]
    public void A_short_press_that_does_not_reach_the_outline_springs_back_part_of_the_way()
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.PreparedOnCircle();
        dough.StartStretch();
        var finger = StretchFixture.Finger(dough);
        int vertex = StretchFixture.Vertex(RimRing, 0);
        var rim = dough.DisplacedVerts[vertex];

        float farthest = 0f;
        finger.pressing = true;
        finger.point = StretchFixture.PressAt(0.4f, 0f);
        for (int f = 0; f < 6; f++)
        {
            host.Step();
            farthest = MathF.Max(farthest, StretchFixture.Flat(dough.Verts[vertex]));
        }
        finger.pressing = false;
        // The vertex may still travel outwards after the lift, so its peak is followed for ten
        // more frames.
        for (int f = 0; f < 10; f++)
        {
            host.Step();
            farthest = MathF.Max(farthest, StretchFixture.Flat(dough.Verts[vertex]));
        }
        host.Step(60);

        float rest = StretchFixture.Flat(dough.Verts[vertex]);
        Assert.False(rim.isReachedIdeal);
        Assert.True(farthest > 1.1f, $"pushed out to {farthest}");
        Assert.True(rest < farthest - 0.02f, $"rest {rest}, farthest {farthest}");
    }

    [Fact]
    public void The_update_waits_a_frame_after_it_starts_and_stops_at_the_end_of_the_stretch()
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.PreparedOnCircle();
        int version = dough.MyMesh.VerticesVersion;

        dough.StartStretch();
        // StartStretch itself writes nothing to the mesh; the first write comes with the step.
        Assert.Equal(version, dough.MyMesh.VerticesVersion);
        host.Step();
        Assert.NotEqual(version, dough.MyMesh.VerticesVersion);

        dough.EndStretch();
        version = dough.MyMesh.VerticesVersion;
        host.Step(3);
        Assert.Equal(version, dough.MyMesh.VerticesVersion);
    }

    [Fact]
    public void A_moving_press_lifts_nothing_above_the_bump_and_flattens_the_centre_towards_its_ideal_height()
    {
        using var host = WorldFixture.Host();
        var dough = StretchFixture.PreparedOnCircle();
        dough.StartStretch();
        var finger = StretchFixture.Finger(dough);

        finger.pressing = true;
        finger.point = StretchFixture.PressAt(0f, 0f);
        host.Step(30);

        var centre = dough.DisplacedVerts[0];
        Assert.True(centre.currentHeight < 0.2f, $"centre height {centre.currentHeight}");
        // The ceiling is 1.1 plus 1e-4 for rounding; 0.1 is also the largest bump that
        // DoughTargetTests allows.
        for (int i = 0; i < dough.MaxVertsCount; i++)
            Assert.True(dough.Verts[i].Y <= 1f + 0.1f + 1e-4f);
    }
}
