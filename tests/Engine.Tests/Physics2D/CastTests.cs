/*
 * Checks what rays, circle casts and box casts report: the collider met, the distance, the point
 * and the normal. Each test opens an EngineHost, places colliders (FlatRow's three or a pair from
 * FlatRow.Make) and casts at them. Cases name their shape in a short text that the Cast helper
 * turns into the matching engine call, and FlatRow.NameOf reduces the hit to a name, or "none" for
 * a miss.
 */
namespace Engine.Tests.Physics2D;

public class CastTests
{
    /// <summary>
    /// Two circles of radius 0.5 touch when their centres are 1 apart, so one passing at y 0.9
    /// stops at x = -sqrt(1 - 0.81), about -0.436.
    /// </summary>
    static readonly float Root = MathF.Sqrt(0.19f);

    // shape of the cast ("ray", "circle r", "box w h angle"), { origin, direction }, mask: expected collider, { distance, point, normal }
    public static TheoryData<string, float[], int, string, float[]> Casts => new()
    {
        { "ray", [-5f, 0f, 1f, 0f], Engine.Physics2D.AllLayers, "circle", [4.5f, -0.5f, 0f, -1f, 0f] },
        { "ray", [-5f, 0.2f, 1f, 0f], ~1, "diamond", [5f + FlatRow.DiamondTip + 0.2f, FlatRow.DiamondTip + 0.2f, 0.2f, -MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)] },
        { "ray", [3f, -5f, 0f, 1f], 1 << 3, "block", [7.5f, 3f, 2.5f, 0f, -1f] },
        { "ray", [5f, 4.5f, -1f, -1f], Engine.Physics2D.AllLayers, "block", [MathF.Sqrt(2f) * 1.5f, 3.5f, 3f, 1f, 0f] },
        { "circle 0.5", [-5f, 0.9f, 1f, 0f], Engine.Physics2D.AllLayers, "circle", [5f - Root, -0.5f * Root, 0.45f, -Root, 0.9f] },
        { "circle 0.5", [0f, 3.8f, 1f, 0f], 1 << 3, "block", [2.1f, 2.5f, 3.5f, -0.8f, 0.6f] },
        { "box 1 1 0", [-5f, 0f, 1f, 0f], Engine.Physics2D.AllLayers, "circle", [4f, -0.5f, 0f, -1f, 0f] },
        { "box 1 1 45", [-5f, 0f, 1f, 0f], Engine.Physics2D.AllLayers, "circle", [4.5f - MathF.Sqrt(0.5f), -0.5f, 0f, -1f, 0f] },
        { "box 1 1 0", [0f, 3f, 1f, 0f], 1 << 3, "block", [2f, 2.5f, 3f, -1f, 0f] },
        { "box 1 0.2 0", [3f, 6f, 0f, -1f], ~(1 << 3), "diamond", [6f - 0.1f - MathF.Sqrt(0.5f), 3f, MathF.Sqrt(0.5f), 0f, 1f] },
    };

    /// <summary>
    /// Distance is the travel of the shape's centre in world units, whatever the direction's
    /// length: from (5, 4.5) along (-1, -1) the block's side at x 3.5 is 1.5 × sqrt(2) away. The
    /// circle at y 3.8 stops at x 2.1, where the corner (2.5, 3.5) is 0.4 across and 0.3 down,
    /// exactly its radius of 0.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Casts))]
    public void Casts_meet_the_nearest_collider_with_its_distance_point_and_normal(string shape, float[] ray, int mask, string expected, float[] met)
    {
        using var host = new EngineHost();
        _ = new FlatRow();
        RaycastHit2D hit = Cast(shape, new Vector2(ray[0], ray[1]), new Vector2(ray[2], ray[3]), 100f, mask);
        Assert.Equal(expected, FlatRow.NameOf(hit));
        Assert.Equal(met[0], hit.distance, 1e-4f);
        FlatRow.Near(met[1], met[2], hit.point);
        FlatRow.Near(met[3], met[4], hit.normal);
        Assert.Same(hit.collider!.transform, hit.transform);
    }

    static RaycastHit2D Cast(string shape, Vector2 origin, Vector2 direction, float distance, int mask)
    {
        string[] words = shape.Split(' ');
        // A first word other than "ray" or "circle" is read as a box, which needs width, height
        // and an angle in degrees after it.
        return words[0] switch
        {
            "ray" => Engine.Physics2D.Raycast(origin, direction, distance, mask),
            "circle" => Engine.Physics2D.CircleCast(origin, float.Parse(words[1]), direction, distance, mask),
            _ => Engine.Physics2D.BoxCast(origin, new Vector2(float.Parse(words[1]), float.Parse(words[2])), float.Parse(words[3]), direction, distance, mask),
        };
    }

    /// <summary>
    /// The limits end just short of contact: the ray would meet the circle at 4.5, the other two
    /// shapes, reaching 0.5 ahead, at 4.
    /// </summary>
    [Theory]
    [InlineData("pointing away", "ray", 1f, 100f)]
    [InlineData("too short", "ray", 0f, 4.49f)]
    [InlineData("circle too short", "circle 0.5", 0f, 3.99f)]
    [InlineData("box too short", "box 1 1 0", 0f, 3.99f)]
    [InlineData("no direction", "ray", 2f, 100f)]
    public void Casts_that_reach_nothing_read_false_with_no_collider(string why, string shape, float turn, float distance)
    {
        using var host = new EngineHost();
        _ = new FlatRow();
        // turn 0: towards the circle, 1: away from it, 2: no direction at all
        Vector2 direction = turn switch { 0f => Vector2.UnitX, 1f => -Vector2.UnitX, _ => Vector2.Zero };
        RaycastHit2D hit = Cast(shape, new Vector2(-5f, 0f), direction, distance, Engine.Physics2D.AllLayers);
        Assert.False(hit, why);
        Assert.Null(hit.transform);
    }

    /// <summary>
    /// The normal here is the cast direction reversed, (0, -1) for a cast along +Y, and not the
    /// circle's outward direction at the starting point.
    /// </summary>
    [Theory]
    [InlineData("ray")]
    [InlineData("circle 0.2")]
    [InlineData("box 0.2 0.2 30")]
    public void A_cast_starting_inside_a_collider_meets_it_at_once_facing_back(string shape)
    {
        using var host = new EngineHost();
        _ = new FlatRow();
        RaycastHit2D hit = Cast(shape, new Vector2(0.1f, 0f), Vector2.UnitY, 5f, Engine.Physics2D.AllLayers);
        Assert.Equal("circle", FlatRow.NameOf(hit));
        Assert.Equal(0f, hit.distance);
        FlatRow.Near(0f, -1f, hit.normal);
    }

    [Fact]
    public void Of_two_colliders_met_at_the_same_distance_the_one_made_first_wins()
    {
        using var host = new EngineHost();
        var first = FlatRow.Make<BoxCollider2D>("first", new Vector2(5f, 0f), 0);
        var second = FlatRow.Make<CircleCollider2D>("second", new Vector2(5f, 0f), 0);
        second.radius = 0.5f;
        Assert.Equal("first", FlatRow.NameOf(Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX)));
        // Both fronts stood at x 4.5; this moves the box's to 4.51, so making order decides ties
        // only.
        first.transform.position = new Vector3(5.01f, 0f, 0f);
        Assert.Equal("second", FlatRow.NameOf(Engine.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX)));
    }

    [Fact]
    public void Default_casts_pass_the_ignore_raycast_layer_and_unseen_triggers()
    {
        using var host = new EngineHost();
        var row = new FlatRow();
        // The ray along y 0 now goes on to the diamond, a trigger. With triggers off it meets
        // nothing, as the block starts at y 2.5.
        row.Circle.gameObject.layer = LayerMask.IgnoreRaycastLayer;
        Assert.Equal("diamond", FlatRow.NameOf(Engine.Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX)));
        Engine.Physics2D.queriesHitTriggers = false;
        Assert.Equal("none", FlatRow.NameOf(Engine.Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX)));
    }
}
