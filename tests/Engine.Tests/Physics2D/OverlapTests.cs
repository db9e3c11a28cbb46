/*
 * Checks which colliders the circle and box overlap queries of Physics2D return, and in what
 * order. Each test opens an EngineHost, builds FlatRow's three colliders or its own, and compares
 * the names found with the expected ones. The two tables cover geometry; the other tests cover
 * layer masks, triggers, colliders taken out of play, and shapes under a moved, scaled or turned
 * transform.
 */
namespace Engine.Tests.Physics2D;

public class OverlapTests
{
    /// <summary>
    /// Touching counts as overlap: at x 1 with radius 0.5 the query meets the circle's edge at
    /// exactly 0.5. The block's corner (2.5, 2.5) is 0.283 from (2.3, 2.3), within 0.3, but 0.424
    /// from (2.2, 2.2), so true distance to the corner decides.
    /// </summary>
    public static TheoryData<string, float, float, float, string[]> Circles => new()
    {
        { "edges just touching", 1f, 0f, 0.5f, ["circle"] },
        { "in the gap between circle and diamond", 1.6f, 0f, 0.6f, [] },
        { "reaching the diamond's tip only", 1.6f, 0f, 0.75f, ["diamond"] },
        { "over the block's corner", 2.3f, 2.3f, 0.3f, ["block"] },
        { "near the block's corner but off it", 2.2f, 2.2f, 0.3f, [] },
        { "wide enough for all three, in making order", 1.5f, 1.5f, 2f, ["circle", "diamond", "block"] },
    };

    [Theory]
    [MemberData(nameof(Circles))]
    public void Circle_overlap_lists_every_touching_collider_in_making_order(string where, float x, float y, float radius, string[] expected)
    {
        using var host = new EngineHost();
        _ = new FlatRow();
        FlatRow.Found(expected, Engine.Physics2D.OverlapCircleAll(new Vector2(x, y), radius, Engine.Physics2D.AllLayers), where);
        // The single-result query must agree with the list: its first entry, or null when the list
        // is empty.
        Collider2D? first = Engine.Physics2D.OverlapCircle(new Vector2(x, y), radius, Engine.Physics2D.AllLayers);
        Assert.Equal(expected.Length > 0 ? expected[0] : null, first == null ? null : first!.name);
    }

    /// <summary>
    /// Turning matters because a unit square reaches 0.5 down when straight but 0.707 when turned
    /// 45 degrees: from y 1.2 that is 0.7, above the circle's top at 0.5, against 0.493, just
    /// inside it.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, string[]> Boxes => new()
    {
        { "above the circle, unturned", 0f, 1.2f, 1f, 1f, 0f, [] },
        { "above the circle, turned so its corner dips in", 0f, 1.2f, 1f, 1f, 45f, ["circle"] },
        { "long and thin, across the diamond", 3f, 0f, 4f, 0.1f, 0f, ["diamond"] },
        { "long and thin, turned along the diagonal to the block", 1.5f, 1.5f, 4.5f, 0.1f, 45f, ["circle", "block"] },
        { "edge on edge with the block", 4f, 3f, 1f, 1f, 0f, ["block"] },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Box_overlap_turns_the_box_by_its_angle(string where, float x, float y, float width, float height, float angle, string[] expected)
    {
        using var host = new EngineHost();
        _ = new FlatRow();
        FlatRow.Found(expected, Engine.Physics2D.OverlapBoxAll(new Vector2(x, y), new Vector2(width, height), angle, Engine.Physics2D.AllLayers), where);
    }

    /// <summary>
    /// The query circle touches all three colliders, so a name missing from the result was removed
    /// by the mask or the trigger setting alone.
    /// </summary>
    [Theory]
    [InlineData("all layers", Engine.Physics2D.AllLayers, true, new[] { "circle", "diamond", "block" })]
    [InlineData("without layer 0", ~1, true, new[] { "diamond", "block" })]
    [InlineData("layers 0 and 1", 0b11, true, new[] { "circle", "diamond" })]
    [InlineData("triggers unseen", Engine.Physics2D.AllLayers, false, new[] { "circle", "block" })]
    [InlineData("an empty layer", 1 << 7, true, new string[0])]
    public void Overlaps_see_only_masked_layers_and_triggers_when_allowed(string rule, int mask, bool hitTriggers, string[] expected)
    {
        using var host = new EngineHost();
        _ = new FlatRow();
        Engine.Physics2D.queriesHitTriggers = hitTriggers;
        FlatRow.Found(expected, Engine.Physics2D.OverlapCircleAll(new Vector2(1.5f, 1.5f), 2f, mask), rule);
    }

    [Theory]
    [InlineData("object switched off")]
    [InlineData("collider disabled")]
    [InlineData("collider destroyed")]
    [InlineData("object destroyed")]
    public void Colliders_out_of_play_are_not_seen_and_come_back_when_switched_on(string how)
    {
        using var host = new EngineHost();
        var row = new FlatRow();
        switch (how)
        {
            case "object switched off": row.Circle.gameObject.SetActive(false); break;
            case "collider disabled": row.Circle.enabled = false; break;
            case "collider destroyed": Object.Destroy(row.Circle); break;
            default: Object.Destroy(row.Circle.gameObject); break;
        }
        // Asked before any step, so the collider must vanish at once, even when Destroy was called
        // in the same frame.
        Assert.Empty(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, Engine.Physics2D.AllLayers));
        host.Step();
        Assert.Empty(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, Engine.Physics2D.AllLayers));

        // Only the two reversible cases go on; they must be found again without another step.
        if (how == "object switched off") row.Circle.gameObject.SetActive(true);
        else if (how == "collider disabled") row.Circle.enabled = true;
        else return;
        Assert.Equal(["circle"], FlatRow.Names(Engine.Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f, Engine.Physics2D.AllLayers)));
    }

    [Fact]
    public void Shapes_follow_offset_scale_and_turn_of_their_transform_and_ignore_depth()
    {
        using var host = new EngineHost();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10f, 0f, 5f);
        parent.localScale = new Vector3(2f, 1f, 1f);
        var circle = FlatRow.Make<CircleCollider2D>("circle", Vector2.Zero, 0);
        // Passing false keeps the local position, so the circle moves to the parent's place at x
        // 10 and z 5.
        circle.transform.SetParent(parent, false);
        circle.offset = new Vector2(1f, 0f);
        var bar = FlatRow.Make<BoxCollider2D>("bar", new Vector2(-10f, 0f), 0);
        bar.size = new Vector2(4f, 0.2f);
        bar.transform.rotation = Quaternions.Euler(0f, 0f, 90f);

        // Centre at x 12 (offset times the X scale), radius 0.5 times the larger scale.
        Assert.Equal(["circle"], FlatRow.Names(Engine.Physics2D.OverlapCircleAll(new Vector2(13f, 0f), 0.05f, Engine.Physics2D.AllLayers)));
        // The circle's edge is at x 13, and this query reaches back only to 13.05.
        Assert.Empty(Engine.Physics2D.OverlapCircleAll(new Vector2(13.1f, 0f), 0.05f, Engine.Physics2D.AllLayers));
        // Turned a quarter, the bar stands upright.
        Assert.Equal(["bar"], FlatRow.Names(Engine.Physics2D.OverlapCircleAll(new Vector2(-10f, 1.9f), 0.05f, Engine.Physics2D.AllLayers)));
        // An unturned bar would span x -12 to -8 and be met here; upright it ends at x -9.9.
        Assert.Empty(Engine.Physics2D.OverlapCircleAll(new Vector2(-9f, 0f), 0.05f, Engine.Physics2D.AllLayers));
    }
}
