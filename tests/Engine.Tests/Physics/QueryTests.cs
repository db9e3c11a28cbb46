/*
 * Checks rays, swept shapes and overlap tests of the physics world against distances worked out by
 * hand. Most tests build a fresh QueryScene, whose four shapes stand along X on layers 0 to 3, so
 * a mask such as 1 << 2 singles out one shape and a cast from x = -5 meets them in a known order.
 * The later tests use the dome instead, for rays along shared edges, casts without a length limit,
 * and a pile of dropped pieces where two kinds of ray query must agree. Theory rows hold the
 * inputs followed by the expected result.
 */
namespace Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Allowed error in world units, for lengths as well as for the parts of unit normals.
    /// </summary>
    const float Tolerance = 1e-3f;

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Each row gives the shape, ray origin, ray direction, expected point and expected normal. The
    /// box is turned 45 degrees, so the ray along -Z meets its upright edge at z = 0.7071, where
    /// two faces tie and the expected normal is that of the +X +Z face. The mesh is hit from both
    /// sides, with the normal turned towards the ray's origin; its first ray, at y = z = 0.5, runs
    /// into the diagonal shared by the wall's two triangles.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> RaysAtEachShape => new()
    {
        { "sphere", V(0, 5, 0), -Vector3.UnitY, V(0, 0.5f, 0), Vector3.UnitY },
        { "sphere", V(0, 0, -4), Vector3.UnitZ, V(0, 0, -0.5f), -Vector3.UnitZ },
        { "box", V(3, 5, 0), -Vector3.UnitY, V(3, 0.5f, 0), Vector3.UnitY },
        { "box", V(3, 0, 5), -Vector3.UnitZ, V(3, 0, MathF.Sqrt(0.5f)), Vector3.Normalize(V(1, 0, 1)) },
        { "capsule", V(6, 5, 0), -Vector3.UnitY, V(6, 1, 0), Vector3.UnitY },
        { "capsule", V(6, 0.3f, 5), -Vector3.UnitZ, V(6, 0.3f, 0.5f), Vector3.UnitZ },
        { "mesh", V(12, 0.5f, 0.5f), -Vector3.UnitX, V(9, 0.5f, 0.5f), Vector3.UnitX },
        { "mesh", V(8, -0.5f, 0), Vector3.UnitX, V(9, -0.5f, 0), -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(RaysAtEachShape))]
    public void Raycast_reports_point_normal_distance_and_shape(string shape, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        var scene = new QueryScene();
        Assert.True(scene.World.Raycast(origin, direction, out ShapeHit hit));
        Assert.Equal(scene.ByName(shape), hit.shape);
        Near(point, hit.point);
        Near(normal, hit.normal);
        Assert.Equal(Vector3.Distance(origin, point), hit.distance, Tolerance);
    }

    /// <summary>
    /// In order: the sphere lies behind the ray; the ray passes 0.3 above its top; the top is 4.5
    /// away but the limit is 4; the ray starts inside the sphere; the direction has no length. The
    /// last two must give no hit, not a hit at distance zero.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> RaysThatMiss => new()
    {
        { V(0, 5, 0), Vector3.UnitY, 100f },
        { V(0, 0.8f, -5), Vector3.UnitZ, 100f },
        { V(0, 5, 0), -Vector3.UnitY, 4f },
        { V(0, 0, 0), Vector3.UnitY, 100f },
        { V(6, 3, 0), Vector3.Zero, 100f },
    };

    [Theory]
    [MemberData(nameof(RaysThatMiss))]
    public void Raycast_misses_away_beside_beyond_reach_and_from_inside(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var scene = new QueryScene();
        Assert.False(scene.World.Raycast(origin, direction, out _, maxDistance));
    }

    /// <summary>
    /// Distances run from x = -5. The sphere's near side at -0.5 gives 4.5, the box's corner at
    /// 2.293 gives 7.293, the capsule's side at 5.5 gives 10.5 and the wall at 9 gives 14. Leaving
    /// out layer 0 uncovers the box, and ignoring triggers as well uncovers the capsule. No shape
    /// is on layer 5.
    /// </summary>
    public static TheoryData<int, TriggerRule, string, float> MasksAlongTheRow => new()
    {
        { PhysicsWorld.AllLayers, TriggerRule.Include, "sphere", 4.5f },
        { ~(1 << 0), TriggerRule.Include, "box", 5f + QueryScene.BoxCorner },
        { ~(1 << 0), TriggerRule.Ignore, "capsule", 10.5f },
        { 1 << 3, TriggerRule.Include, "mesh", 14f },
        { 1 << 5, TriggerRule.Include, "none", 0f },
    };

    [Theory]
    [MemberData(nameof(MasksAlongTheRow))]
    public void Raycast_sees_only_masked_layers_and_triggers_by_rule(int mask, TriggerRule rule, string first, float distance)
    {
        var scene = new QueryScene();
        bool hit = scene.World.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out ShapeHit h, 100f, mask, rule);
        Assert.Equal(first != "none", hit);
        // On a miss the row's distance of 0 is only a filler, so nothing more is compared.
        if (!hit) return;
        Assert.Equal(scene.ByName(first), h.shape);
        Assert.Equal(distance, h.distance, Tolerance);
    }

    /// <summary>
    /// The box is the scene's one trigger, so the Ignore rule drops it and keeps the order of the
    /// rest.
    /// </summary>
    [Theory]
    [InlineData(TriggerRule.Include, new[] { "sphere", "box", "capsule", "mesh" })]
    [InlineData(TriggerRule.Ignore, new[] { "sphere", "capsule", "mesh" })]
    public void RaycastAll_lists_every_shape_nearest_first(TriggerRule rule, string[] expected)
    {
        var scene = new QueryScene();
        var hits = new List<ShapeHit>();
        scene.World.RaycastAll(new Vector3(-5f, 0f, 0f), Vector3.UnitX, hits, 100f, PhysicsWorld.AllLayers, rule);
        Assert.Equal(expected.Length, hits.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(scene.ByName(expected[i]), hits[i].shape);
        for (int i = 1; i < hits.Count; i++) Assert.True(hits[i - 1].distance <= hits[i].distance);
    }

    [Fact]
    public void Raycast_hit_carries_the_shape_owner()
    {
        var scene = new QueryScene();
        Assert.True(scene.World.Raycast(new Vector3(6f, 5f, 0f), -Vector3.UnitY, out ShapeHit hit));
        Assert.Equal("capsule", hit.userData);
    }

    /// <summary>
    /// The distance is how far the sphere's centre travels, so it is the plain ray's distance less
    /// the radius: 4.5 - 0.25 = 4.25 for the sphere, and 5 - 0.25 plus the corner's x for the box.
    /// </summary>
    public static TheoryData<int, string, float, Vector3> SphereCastsAlongTheRow => new()
    {
        { 1 << 0, "sphere", 4.25f, -Vector3.UnitX },
        { 1 << 1, "box", 4.75f + QueryScene.BoxCorner, -Vector3.UnitX },
        { 1 << 2, "capsule", 10.25f, -Vector3.UnitX },
        { 1 << 3, "mesh", 13.75f, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(SphereCastsAlongTheRow))]
    public void SphereCast_stops_where_the_sphere_first_touches(int mask, string shape, float distance, Vector3 normal)
    {
        var scene = new QueryScene();
        Assert.True(scene.World.SphereCast(new Vector3(-5f, 0f, 0f), 0.25f, Vector3.UnitX, out ShapeHit hit, 100f, mask));
        Assert.Equal(scene.ByName(shape), hit.shape);
        Assert.Equal(distance, hit.distance, Tolerance);
        Near(normal, hit.normal);
        // The hit point lies on the touched surface, one radius ahead of the stopped centre, not
        // at the centre itself.
        Near(new Vector3(-5f + distance + 0.25f, 0f, 0f), hit.point);
    }

    /// <summary>
    /// Two spheres of radius 0.5 touch when their centres are 1 apart. The path runs 0.5 + offset
    /// above the target's centre, so 1.1 clears it and 0.9 hits.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.4f, true)]
    public void SphereCast_passes_a_shape_it_clears_by_its_radius(float offset, bool hits)
    {
        var scene = new QueryScene();
        Assert.Equal(hits, scene.World.SphereCast(new Vector3(-5f, 0.5f + offset, 0f), 0.5f, Vector3.UnitX, out _, 100f, 1 << 0));
    }

    /// <summary>
    /// Radii sit just above or below the real gap. The box's top is 0.1 below y = 0.6, so 0.2
    /// reaches it and 0.05 does not. Beside the capsule's round top, (6, 1.3, 0.4) is 0.894 from
    /// the cap's centre at y = 0.5, a gap of 0.394 that 0.35 cannot close, though the bounding
    /// boxes overlap. The last row lies wholly inside the sphere and still counts, unlike a ray
    /// that starts inside.
    /// </summary>
    public static TheoryData<Vector3, float, string[]> SphereOverlaps => new()
    {
        { new(3f, 0.6f, 0f), 0.2f, ["box"] },
        { new(3f, 0.6f, 0f), 0.05f, [] },
        { new(1.5f, 0f, 0f), 1.1f, ["sphere", "box"] },
        { new(6f, 1.3f, 0f), 0.35f, ["capsule"] },
        { new(6f, 1.3f, 0.4f), 0.35f, [] },
        { new(8.8f, 0.9f, 0.9f), 0.25f, ["mesh"] },
        { new(8.6f, 0f, 0f), 0.3f, [] },
        { new(0f, 0f, 0f), 0.1f, ["sphere"] },
    };

    [Theory]
    [MemberData(nameof(SphereOverlaps))]
    public void OverlapSphere_and_CheckSphere_find_the_touched_shapes(Vector3 centre, float radius, string[] expected)
    {
        var scene = new QueryScene();
        var found = new List<int>();
        scene.World.OverlapSphere(centre, radius, found);
        // The lists are compared in order, so the sphere must come before the box when both are
        // touched.
        Assert.Equal(Array.ConvertAll(expected, scene.ByName), found);
        Assert.Equal(expected.Length > 0, scene.World.CheckSphere(centre, radius));
    }

    /// <summary>
    /// Both queries sit at the centre of the box, the trigger on layer 1. The last row asks for
    /// layer 0, which has nothing at that spot.
    /// </summary>
    [Theory]
    [InlineData(TriggerRule.Include, 1 << 1, true)]
    [InlineData(TriggerRule.Ignore, 1 << 1, false)]
    [InlineData(TriggerRule.Include, 1 << 0, false)]
    public void Overlap_queries_respect_masks_and_trigger_rule(TriggerRule rule, int mask, bool found)
    {
        var scene = new QueryScene();
        Assert.Equal(found, scene.World.CheckSphere(new Vector3(3f, 0f, 0f), 0.1f, mask, rule));
        var shapes = new List<int>();
        Assert.Equal(found ? 1 : 0, scene.World.OverlapBox(new Vector3(3f, 0f, 0f), new Vector3(0.1f), Quaternion.Identity, shapes, mask, rule));
    }

    /// <summary>
    /// Rows give centre, half extents, turn about Y and the shapes found. The turned box reaches z
    /// = 0.707; the bar at z = 1.1 comes only to 1.05 when straight, but to 0.6 after a quarter
    /// turn. Near the wall at x = 9, a box centred at 9.2 with half extent 0.1 stops short at 9.1.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, string[]> BoxOverlaps => new()
    {
        // A thin bar beside the turned box touches it only when turned to reach in.
        { new(3f, 0f, 1.1f), new(0.5f, 0.05f, 0.05f), 0f, [] },
        { new(3f, 0f, 1.1f), new(0.5f, 0.05f, 0.05f), MathF.PI / 2f, ["box"] },
        { new(6f, 1.2f, 0.7f), new(0.1f, 0.1f, 0.1f), 0f, [] },
        { new(6f, 0f, 0.55f), new(0.1f, 0.1f, 0.1f), 0f, ["capsule"] },
        { new(9f, 0.5f, 0.5f), new(0.1f, 0.1f, 0.1f), MathF.PI / 4f, ["mesh"] },
        { new(9.2f, 0.5f, 0.5f), new(0.1f, 0.1f, 0.1f), 0f, [] },
        { new(0.55f, 0f, 0f), new(0.1f, 0.1f, 0.1f), 0f, ["sphere"] },
    };

    [Theory]
    [MemberData(nameof(BoxOverlaps))]
    public void OverlapBox_tests_the_rotated_box(Vector3 centre, Vector3 half, float turn, string[] expected)
    {
        var scene = new QueryScene();
        var found = new List<int>();
        scene.World.OverlapBox(centre, half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn), found);
        Assert.Equal(Array.ConvertAll(expected, scene.ByName), found);
    }

    /// <summary>
    /// The half extent of 0.25 is taken off the ray distance, as with the swept sphere: the leading
    /// face meets the sphere's near side at x = -0.5 after 4.25.
    /// </summary>
    [Theory]
    [InlineData(1 << 0, "sphere", 4.25f)]
    [InlineData(1 << 2, "capsule", 10.25f)]
    [InlineData(1 << 3, "mesh", 13.75f)]
    public void BoxCast_stops_where_the_box_first_touches(int mask, string shape, float distance)
    {
        var scene = new QueryScene();
        Assert.True(scene.World.BoxCast(new Vector3(-5f, 0f, 0f), new Vector3(0.25f), Vector3.UnitX, Quaternion.Identity, out ShapeHit hit, 100f, mask));
        Assert.Equal(scene.ByName(shape), hit.shape);
        Assert.Equal(distance, hit.distance, 2e-3f);
        Near(-Vector3.UnitX, hit.normal);
    }

    [Fact]
    public void BoxCast_misses_when_the_box_passes_beside()
    {
        var scene = new QueryScene();
        // The box's underside runs at 0.8 - 0.25 = 0.55, just above the sphere's top at 0.5.
        Assert.False(scene.World.BoxCast(new Vector3(-5f, 0.8f, 0f), new Vector3(0.25f), Vector3.UnitX, Quaternion.Identity, out _, 100f, 1 << 0));
    }

    // Rays in the planes of the dome's seams, as the camera's ray is when the finger is on the
    // screen's middle column: each runs along edges shared by two triangles all the way.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void Raycast_down_a_seam_of_a_mesh_hits_it_everywhere_along_the_seam(float x, float z)
    {
        var world = new PhysicsWorld();
        world.AddMesh(Dome.Mesh());
        var direction = Vector3.Normalize(new Vector3(0.4f * x, -1f, 0.4f * z));
        // The walk stays 0.1 away from the centre vertex and the rim. Between rings the flat
        // triangles lie at most about 0.00044 below HeightAt, so comparing with the smooth surface
        // still fits the tolerance of 0.001.
        for (float r = 0.1f; r < Dome.Radius - 0.1f; r += 0.05f)
        {
            var surface = new Vector3(r * x, Dome.HeightAt(r), r * z);
            // The ray starts 10 back along its own direction, so it is aimed exactly at the chosen
            // surface point.
            Assert.True(world.Raycast(surface - direction * 10f, direction, out ShapeHit hit), $"missed at {surface}");
            Near(surface, hit.point);
        }
    }

    // Straight down, a sweep's bounds have no width across; without a limit they must still be a box.
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(false, float.PositiveInfinity)]
    [InlineData(true, 10f)]
    [InlineData(true, float.PositiveInfinity)]
    public void Casts_straight_down_onto_a_mesh_hit_it_with_or_without_a_limit(bool sphere, float maxDistance)
    {
        var world = new PhysicsWorld();
        world.AddMesh(Dome.Mesh());
        var origin = new Vector3(0.3f, 5f, 0.2f);
        bool hit = sphere
            ? world.SphereCast(origin, 0.1f, -Vector3.UnitY, out ShapeHit h, maxDistance)
            : world.Raycast(origin, -Vector3.UnitY, out h, maxDistance);
        Assert.True(hit);
        float surface = Dome.HeightAt(new Vector2(origin.X, origin.Z).Length());
        // A swept sphere stops about one radius earlier than the ray. At 0.36 from the centre the
        // dome is 0.398 high, giving roughly 4.602 for the ray and 4.502 for the sphere.
        Assert.Equal(origin.Y - surface - (sphere ? 0.1f : 0f), h.distance, 0.01f);
    }

    /// <summary>
    /// Pairs of layer mask and length limit. From y = 5 a limit of 4.7 takes a vertical ray down to
    /// y = 0.3, below the dome's top at 0.4 but above its outer parts, so the limit cuts off some
    /// hits and not others.
    /// </summary>
    public static TheoryData<int, float> PileRays => new()
    {
        { PhysicsWorld.AllLayers, float.PositiveInfinity },
        { PhysicsWorld.AllLayers, 4.7f },
        { 1 << 0, float.PositiveInfinity },
        { 1 << 1, 6f },
    };

    // The nearest-first walks skip whatever lies beyond the nearest hit so far; listing every
    // shape the ray enters skips nothing, so its first hit is the one to find.
    [Theory]
    [MemberData(nameof(PileRays))]
    public void Raycast_among_a_pile_finds_the_first_of_every_shape_the_ray_enters(int mask, float maxDistance)
    {
        var world = new PhysicsWorld();
        world.AddMesh(Dome.Mesh());
        List<int> pieces = PieceDrop.Run(world, 40, 0.5f);
        // Moves 14 of the 40 pieces to layer 1 so that the masks split the pile. This comes after
        // the drop, so it has no part in how the pieces settle.
        for (int i = 0; i < pieces.Count; i += 3) world.SetLayer(pieces[i], 1);
        // A fixed seed makes each run use the same rays.
        var random = new System.Random(3);
        var all = new List<ShapeHit>();
        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            var origin = new Vector3(6f * (float)random.NextDouble() - 3f, 5f, 6f * (float)random.NextDouble() - 3f);
            // A quarter of the rays go straight down and a quarter lean along X only, so
            // directions with zero components are covered beside general ones.
            Vector3 direction = (i % 4) switch
            {
                0 => -Vector3.UnitY,
                1 => new Vector3((float)random.NextDouble() - 0.5f, -1f, 0f),
                _ => new Vector3((float)random.NextDouble() - 0.5f, -1f, (float)random.NextDouble() - 0.5f),
            };
            bool hit = world.Raycast(origin, direction, out ShapeHit first, maxDistance, mask);
            world.RaycastAll(origin, direction, all, maxDistance, mask);
            // The list is reused for the 400 rays, so this check also relies on RaycastAll
            // dropping the hits of the ray before.
            Assert.Equal(all.Count > 0, hit);
            if (!hit) continue;
            hits++;
            Assert.Equal(all[0].shape, first.shape);
            // Compared without a tolerance: both queries must work out the very same number for a
            // shape.
            Assert.Equal(all[0].distance, first.distance);
            Assert.Equal(all[0].normal, first.normal);
        }
        // Without a minimum, a mask or limit that let every ray miss would pass with nothing
        // compared.
        Assert.True(hits >= 10, $"only {hits} rays hit");
    }
}
