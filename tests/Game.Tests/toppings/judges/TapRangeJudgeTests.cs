/*
 * Checks the judge that marks a range of the dough with an outline and a trigger collider, inside
 * which a tap puts a piece where it hits. Outlined gives the judge the parts it draws and collides
 * with, and JudgeKitchen.Show then shows it with a green pepper tool. The first tests measure the
 * outline and collider for a whole and a half range. The others follow taps through the tool to
 * the next button, which opens at the third piece, and to the piece limit, which ends the step.
 */
using Game.Tests.Toppings.Tools;
using Pizza;

namespace Game.Tests.Toppings.Judges;

public sealed class TapRangeJudgeTests
{
    const int Angles = 40;
    // The outermost of the trunc(15 x 0.8) = 12 rings the range's cut keeps.
    const int RangeRing = 11;

    /// <summary>
    /// Handed to Show as the set-up of the judge. The layer matters as much as the collider: the
    /// rays in these tests are masked to the judge point layer and would miss the range on another
    /// one.
    /// </summary>
    static void Outlined(TapRangeJudge judge)
    {
        judge.gameObject.layer = Content.PhysicsLayers.JudgePoint;
        judge.gameObject.AddComponent<LineRenderer>().sharedMaterial = new Material("Unlit");
        judge.meshCollider = judge.gameObject.AddComponent<MeshCollider>();
        judge.meshCollider.isTrigger = true;
    }

    [Fact]
    public void A_whole_range_is_outlined_every_5_degrees_along_every_vertex_of_its_ring_and_closed()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, _) = kitchen.Show<TapRangeJudge>(ToppingType.GreenPepper, Outlined);
        var verts = kitchen.Dough.MyMesh.vertices;
        var line = judge.lineRenderer!;
        // 360 / 5 = 72 points, and one more that repeats the first to close the line.
        Assert.Equal(73, line.positionCount);
        Assert.Equal(line.GetPosition(0), line.GetPosition(72));
        var visited = new HashSet<int>();
        for (int i = 0; i < 72; i++)
        {
            // IndexOf gives -1 for a point that is no exact vertex, which the range check then
            // rejects; ring 11 spans vertices 441 to 480.
            int vertex = Array.IndexOf(verts, line.GetPosition(i));
            Assert.InRange(vertex, 1 + RangeRing * Angles, RangeRing * Angles + Angles);
            visited.Add(vertex);
        }
        // The ring's vertices are 9 degrees apart, so steps of 5 degrees skip none and visit some
        // twice.
        Assert.Equal(Angles, visited.Count);
        Assert.True(judge.meshCollider!.enabled);
        Assert.Equal(73, judge.meshCollider.sharedMesh!.vertexCount);
    }

    [Fact]
    public void A_half_range_covers_its_half_and_leaves_the_other()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, _) = kitchen.Show<TapRangeJudge>(ToppingType.GreenPepper, r => { Outlined(r); r.endAngle = 180; });
        // 180 / 5 = 36 points and one more.
        Assert.Equal(37, judge.lineRenderer!.positionCount);
        for (int i = 0; i < 36; i++) Assert.True(judge.lineRenderer.GetPosition(i).Z >= -1e-3f, "a point of the half range lies on the other side");
        var pieces = (BaseToppinger)kitchen.Kit.Tool<IToppinger>(ToppingType.GreenPepper);
        // Rays straight down on either side of Z = 0 show that the collider, not just the line, is
        // cut to the half.
        Assert.False(Physics.Raycast(new Ray(new Vector3(0.5f, 10f, -2f), -Vector3.UnitY), 30f, LayerMask.GetMask(BaseToppinger.JudgePointLayer)));
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.5f, 10f, 2f), -Vector3.UnitY), 30f, LayerMask.GetMask(BaseToppinger.JudgePointLayer)));
        pieces.Destroy();
    }

    [Fact]
    public void A_tap_in_the_range_puts_the_piece_where_it_hit_and_the_third_lifts_the_next_buttons_cover()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, tool) = kitchen.Show<TapRangeJudge>(ToppingType.GreenPepper, Outlined);
        var pieces = (BaseToppinger)tool;
        var next = kitchen.Auto.MyToppingStep!.NextButton!;
        Assert.True(next.IsActive);
        // The button is visible at this point but takes no clicks until the cover lifts.
        Assert.False(next.MyImage!.raycastTarget);
        Assert.True(next.cover!.gameObject.activeSelf);
        Assert.Equal(50, pieces.maxPuttingAmount);
        Assert.Equal(0.1f, pieces.duration);

        var spots = new[] { new Vector3(1.5f, 0f, 0.5f), new Vector3(-1f, 0f, -1.5f), new Vector3(0.5f, 0f, 2f) };
        for (int i = 0; i < spots.Length; i++)
        {
            // The expected place is where the camera's ray meets the range's collider, not the
            // spot itself: the spot is at height 0, and a slanted ray can meet the collider at
            // another X and Z.
            Assert.True(Physics.Raycast(Camera.main!.ScreenPointToRay(new Vector3(ToolKitchen.ScreenOf(spots[i]), 0f)), out var hit, 30f, LayerMask.GetMask(BaseToppinger.JudgePointLayer)));
            kitchen.Kit.Tap(spots[i]);
            Assert.Equal(i + 1, pieces.count);
            var piece = pieces.MySpanwer.GetCurrentActiveObjList()[i];
            Assert.Equal((hit.point.X, hit.point.Z), (piece.position.X, piece.position.Z));
            // Still covered after pieces one and two, open after the third (i = 2).
            Assert.Equal(i < 2, next.cover.gameObject.activeSelf);
        }
        Assert.True(next.MyImage.raycastTarget);
        // Off the dough's range nothing goes down.
        kitchen.Kit.Tap(new Vector3(0f, 0f, 6f));
        Assert.Equal(3, pieces.count);

        judge.Hide();
        Assert.False(judge.lineRenderer!.enabled);
        Assert.False(judge.meshCollider!.enabled);
        Assert.False(next.IsActive);
        // Three pieces are far below the limit of 50, and hiding by itself reports no finish.
        Assert.Empty(kitchen.Finished);
    }

    [Fact]
    public void The_ranges_limit_ends_the_step()
    {
        using var kitchen = new JudgeKitchen();
        var (_, tool) = kitchen.Show<TapRangeJudge>(ToppingType.GreenPepper, r => { Outlined(r); r.maxAmount = 2; });
        kitchen.Kit.Tap(new Vector3(1f, 0f, 1f));
        Assert.Empty(kitchen.Finished);
        kitchen.Kit.Tap(new Vector3(-1f, 0f, 1f));
        Assert.Single(kitchen.Finished);
        Assert.Equal(2, ((BaseToppinger)tool).count);
    }
}
