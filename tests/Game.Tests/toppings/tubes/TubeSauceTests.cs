/*
 * Drives a real sauce tool in a test kitchen with simulated touches, then checks the meshes,
 * pieces and heights that come out. Tube selects a tool and waits until it can operate, Stroke
 * plays a press, moves and a lift one frame at a time, and Lines picks out the pieces that became
 * drawn lines. The oven test goes on from there by calling the tool's spawner directly instead of
 * stepping the host. Each test makes and disposes its own kitchen, so nothing carries over between
 * them.
 */
using Game.Tests.Toppings.Tools;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings.Tubes;

/// <summary>
/// A sauce tube in the kitchen: a stroke grows a half tube along the finger ring by ring, a still
/// finger draws nothing, each stroke begins its own line, and in the oven the lines settle on top.
/// </summary>
public sealed class TubeSauceTests
{
    /// <summary>
    /// The 40 frames after OnSelect give the tool time to become operable. Asserting canOperate
    /// here makes a tool that isn't ready fail at this point, not later as a missing line.
    /// </summary>
    static BaseTubeSauceToppinger Tube(ToolKitchen kit, ToppingType type = SrirachaTubeSauce)
    {
        var tool = kit.Tool<BaseTubeSauceToppinger>(type);
        tool.OnSelect();
        kit.Host.Step(40);
        Assert.True(tool.canOperate);
        return tool;
    }

    /// <summary>A stroke from <paramref name="from"/> in <paramref name="frames"/> equal moves to <paramref name="to"/>, then lifted.</summary>
    static void Stroke(ToolKitchen kit, Vector3 from, Vector3 to, int frames)
    {
        kit.Host.Input.Press(ToolKitchen.ScreenOf(from));
        kit.Host.Step();
        // Counting starts at 1 because the press already stands at the start point. The float cast
        // matters: integer division would keep the finger at the start until the last move. With
        // the press and the lift, a stroke takes frames + 2 steps.
        for (int f = 1; f <= frames; f++)
        {
            kit.Host.Input.MoveTo(ToolKitchen.ScreenOf(Vector3.Lerp(from, to, (float)f / frames)));
            kit.Host.Step();
        }
        kit.Host.Input.Release();
        kit.Host.Step();
    }

    /// <summary>
    /// The spawner's active list also holds pieces without a drawn mesh, such as the one left by
    /// the touch start, so counting lines needs the IsMakeMesh filter.
    /// </summary>
    static List<BaseTubeSauce> Lines(BaseTubeSauceToppinger tool) =>
        tool.MySpanwer.GetCurrentActiveObjList().ConvertAll(t => t.GetComponent<BaseTubeSauce>()!).FindAll(line => line.IsMakeMesh);

    /// <summary>
    /// The stroke is about 3.04 units long. Ten moves of 0.3 each leave a ring, which with the
    /// start makes 11. Moves of 0.1 or 0.03 are shorter than the ring spacing, so 30 and 90 moves
    /// share one range: the count follows distance, not frames.
    /// </summary>
    public static TheoryData<int, int, int> Strokes => new()
    {
        // moves over a 3-unit stroke, fewest rings, most rings
        { 10, 11, 11 },
        { 30, 16, 20 },
        { 90, 16, 20 },
    };

    [Theory, MemberData(nameof(Strokes))]
    public void A_stroke_grows_closed_half_rings_turned_about_its_direction_at_least_a_minimum_step_apart(int moves, int fewest, int most)
    {
        using var kit = new ToolKitchen();
        var tool = Tube(kit);
        Stroke(kit, new Vector3(-1.5f, 0.3f, 0f), new Vector3(1.5f, 0.3f, 0.5f), moves);
        var line = Assert.Single(Lines(tool));
        Assert.InRange(line.points.Count, fewest, most);
        Assert.Equal(line.points.Count * BaseTubeSauce.SemicircleVertices, line.vertices.Count);
        // Neighbouring rings are joined by one strip, with a quad of two triangles (6 indices)
        // between each pair of neighbouring vertices. So 11 rings give 10 strips, with no faces
        // for end caps or an underside.
        Assert.Equal((line.points.Count - 1) * (BaseTubeSauce.SemicircleVertices - 1) * 6, line.tris.Count);
        Assert.Equal(line.vertices.Count, line.mesh!.vertexCount);
        Assert.Same(line.mesh, line.GetComponent<MeshFilter>()!.sharedMesh);
        float half = tool.lineWidth / 2f;
        for (int r = 0; r < line.points.Count; r++)
        {
            var ring = line.points[r];
            if (r > 0) Assert.True(Vector3.DistanceSquared(ring.centerPos, line.points[r - 1].centerPos) >= BaseTubeSauce.MinStepSquared - 1e-5f);
            // The direction turned a quarter in the ground plane: forward (1, 0, 0) gives left (0,
            // 0, 1).
            var left = Vector3.Normalize(new Vector3(-ring.pointForward.Z, 0f, ring.pointForward.X));
            for (int k = 0; k < ring.verticesList.Count; k++)
            {
                var arm = ring.verticesList[k] - ring.centerPos;
                Assert.False(float.IsNaN(arm.X) || float.IsNaN(arm.Y) || float.IsNaN(arm.Z));
                Assert.Equal(half, arm.Length(), 3);
                // Each ring stands across the path.
                Assert.Equal(0f, Vector3.Dot(arm, ring.pointForward), 3);
            }
            // From the left edge over the top to the right edge: the arc closes on the line's far side.
            Assert.True(Vector3.Distance(ring.verticesList[0], ring.centerPos + left * half) < 1e-3f);
            Assert.True(Vector3.Distance(ring.verticesList[^1], ring.centerPos - left * half) < 1e-3f);
            // More than 0.9 of the radius up means vertex 5 lies within about 26 degrees of the
            // top, so the arc bulges upwards and not into the dough.
            Assert.True(ring.verticesList[5].Y > ring.centerPos.Y + half * 0.9f);
        }
        Assert.Equal(0, kit.Tips.transform.childCount);
        Assert.True(kit.Dough.HasTopping(SrirachaTubeSauce));
    }

    [Fact]
    public void A_still_finger_draws_nothing_and_the_touch_start_piece_stays_as_an_empty_mesh()
    {
        using var kit = new ToolKitchen();
        var tool = Tube(kit);
        kit.Host.Input.Press(ToolKitchen.ScreenOf(new Vector3(0.5f, 0.3f, 0.5f)));
        for (int f = 0; f < 30; f++) kit.Host.Step();
        Assert.Empty(Lines(tool));
        Assert.False(tool.currentSauce!.IsMakeMesh);
        // Thirty held frames still count as one touch.
        Assert.Equal(1, tool.count);
        // The base tool's piece of the touch start and the line waiting for the finger to move.
        var pieces = tool.MySpanwer.GetCurrentActiveObjList();
        Assert.Equal(2, pieces.Count);
        foreach (var piece in pieces)
        {
            var mesh = piece.GetComponent<MeshFilter>()!.sharedMesh;
            Assert.True(mesh == null || mesh.vertexCount == 0);
        }
        Assert.Equal(3f, pieces[0].position.Y, 3);
        // A single move of one unit is enough to turn the waiting line into a drawn one, with one
        // ring at each end.
        kit.Host.Input.MoveTo(ToolKitchen.ScreenOf(new Vector3(1.5f, 0.3f, 0.5f)));
        kit.Host.Step();
        kit.Host.Input.Release();
        kit.Host.Step();
        Assert.Equal(2, Assert.Single(Lines(tool)).points.Count);
    }

    [Fact]
    public void Each_stroke_begins_its_own_line_also_one_that_slides_onto_the_dough_and_strokes_past_the_limit_show_no_toast()
    {
        using var kit = new ToolKitchen();
        var tool = Tube(kit, ChocolateTubeSauce);
        // With a limit of 1, the later strokes are past it, yet each must still draw its line and
        // raise no tip.
        tool.maxPuttingAmount = 1;
        Stroke(kit, new Vector3(-2f, 0.3f, -1f), new Vector3(2f, 0.3f, -1f), 20);
        var first = tool.MySpanwer.GetCurrentActiveObjList().Count;
        Stroke(kit, new Vector3(-2f, 0.3f, 1f), new Vector3(2f, 0.3f, 1f), 20);
        // Begun on the table, slid onto the dough.
        Stroke(kit, new Vector3(-7f, 0f, 2f), new Vector3(0f, 0.3f, 2f), 30);
        Stroke(kit, new Vector3(-2f, 0.3f, 0f), new Vector3(2f, 0.3f, 0f), 20);
        var lines = Lines(tool);
        Assert.Equal(4, lines.Count);
        Assert.Equal(4, new HashSet<BaseTubeSauce>(lines).Count);
        // Each line lies along its own stroke.
        Assert.Equal(-1f, lines[0].points[2].centerPos.Z, 0);
        // Zero decimals compares rounded values, which is enough to tell strokes a whole unit
        // apart.
        Assert.Equal(1f, lines[1].points[2].centerPos.Z, 0);
        Assert.True(lines[2].points[0].centerPos.X > -4.2f, "the slid-on line began off the dough");
        Assert.True(first >= 2);
        Assert.Equal(0, kit.Tips.transform.childCount);
    }

    /// <summary>
    /// On cheese the rows at 1 and 3.2 seconds pin a climb of 0.1 a second, and the last row pins
    /// its end at BakedHeight. Without cheese the full height is due at 0 seconds, before any timed
    /// step.
    /// </summary>
    public static TheoryData<bool, float, float> Bakes => new()
    {
        // cheese on the dough, bake seconds, height of the line
        { false, 0f, BaseTubeSauce.BakedHeight },
        { false, 5f, BaseTubeSauce.BakedHeight },
        { true, 0f, 0f },
        { true, 1f, 0.1f },
        { true, 3.2f, 0.32f },
        { true, 5f, BaseTubeSauce.BakedHeight },
    };

    [Theory, MemberData(nameof(Bakes))]
    public void In_the_oven_a_line_is_lifted_at_once_without_cheese_and_climbs_slowly_on_cheese(bool cheese, float seconds, float height)
    {
        using var kit = new ToolKitchen();
        var tool = Tube(kit);
        Stroke(kit, new Vector3(-1f, 0.3f, 0f), new Vector3(1f, 0.3f, 0f), 10);
        // Cheese goes on after the stroke but before PrepareBake, by which time hasCheese must be
        // set.
        if (cheese) kit.Dough.Putted(Cheese);
        var line = Assert.Single(Lines(tool));
        Assert.Equal(0f, line.transform.position.Y);
        var spawner = tool.MySpanwer;
        spawner.PrepareBake();
        Assert.Equal(cheese, line.hasCheese);
        spawner.Bake();
        float dt = ToolKitchen.FrameSeconds;
        // Stopping half a frame early keeps rounding in the summed time from adding an extra step.
        // At 0 seconds the loop doesn't run, leaving only the effect of PrepareBake and the plain
        // Bake call.
        for (float t = 0f; t < seconds - dt / 2f; t += dt) spawner.Bake(t, dt);
        Assert.Equal(height, line.transform.position.Y, 2);
    }
}
