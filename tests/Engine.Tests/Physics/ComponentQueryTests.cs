/*
 * Checks the component-level queries: rays, sphere and box casts, overlaps, closest points and
 * scaled colliders. Most tests open a host, build a ColliderRow and compare the answer with
 * expected names, points and distances. The row lies along X: a sphere at 0, a trigger box at 3, a
 * capsule at 6 and a mesh wall at 9, on layers 0 to 3 in that order. Several theories borrow their
 * data from QueryTests, so the same expectations hold for the world and for the components on top
 * of it.
 */
namespace Engine.Tests.Physics;

/// <summary>
/// Queries through <see cref="Engine.Physics"/> answer as the world does for the same row, in terms
/// of colliders. The capsule's layer 2 is the one default rays pass, so rows that need it say their mask.
/// </summary>
public class ComponentQueryTests
{
    const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares by distance because hit points and normals are computed in floats and may differ in
    /// the last digits.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Only the first count entries are read, since a buffer filled by a NonAlloc call can be
    /// longer than the number of hits and its tail holds no collider.
    /// </summary>
    static string[] Names(Collider[] colliders, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = colliders[i].name;
        return names;
    }

    [Theory]
    [MemberData(nameof(QueryTests.RaysAtEachShape), MemberType = typeof(QueryTests))]
    public void Raycast_hits_each_collider_where_its_transform_puts_it(string shape, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // The full mask lets the ray see the capsule on layer 2, and Collide lets it see the
        // trigger box whatever the global setting says.
        Assert.True(Engine.Physics.Raycast(origin, direction, out RaycastHit hit, 100f, Engine.Physics.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Equal(shape, ColliderRow.NameOf(hit.collider));
        Assert.Same(hit.collider!.transform, hit.transform);
        Near(point, hit.point);
        Near(normal, hit.normal);
        Assert.Equal(Vector3.Distance(origin, point), hit.distance, Tolerance);
    }

    /// <summary>
    /// The mask ~(1 &lt;&lt; 0) removes the sphere, which makes the trigger box the next candidate.
    /// UseGlobal follows the hitTriggers value, while Ignore and Collide override it: Ignore with
    /// true still gives the capsule, Collide with false still gives the box. No collider is on
    /// layer 5, so that row misses.
    /// </summary>
    [Theory]
    [InlineData(Engine.Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, "sphere")]
    [InlineData(~(1 << 0), QueryTriggerInteraction.UseGlobal, true, "box")]
    [InlineData(~(1 << 0), QueryTriggerInteraction.UseGlobal, false, "capsule")]
    [InlineData(~(1 << 0), QueryTriggerInteraction.Ignore, true, "capsule")]
    [InlineData(~(1 << 0), QueryTriggerInteraction.Collide, false, "box")]
    [InlineData(1 << 3, QueryTriggerInteraction.UseGlobal, true, "mesh")]
    [InlineData(1 << 5, QueryTriggerInteraction.UseGlobal, true, "none")]
    public void Raycast_sees_masked_layers_and_triggers_by_rule(int mask, QueryTriggerInteraction rule, bool hitTriggers, string first)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        Engine.Physics.queriesHitTriggers = hitTriggers;
        // The returned bool is not checked because the layer 5 row is meant to miss; the name
        // "none" then stands for a hit without a collider.
        Engine.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out RaycastHit hit, 100f, mask, rule);
        Assert.Equal(first, ColliderRow.NameOf(hit.collider));
    }

    [Fact]
    public void Default_rays_pass_the_ignore_raycast_layer_and_all_rays_list_nearest_first()
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // The sphere is the nearest shape, so putting it on the ignored layer makes the default
        // ray's first hit move on to the box.
        row.Sphere.gameObject.layer = LayerMask.IgnoreRaycastLayer;
        Engine.Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out RaycastHit hit);
        Assert.Equal("box", ColliderRow.NameOf(hit.collider));
        RaycastHit[] all = Engine.Physics.RaycastAll(new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX), 100f, Engine.Physics.AllLayers);
        Assert.Equal(["sphere", "box", "capsule", "mesh"], Array.ConvertAll(all, h => ColliderRow.NameOf(h.collider)));
        // The buffer is smaller than the four hits, so the call must fill it, return 2 and keep
        // the nearest ones, in order.
        var some = new RaycastHit[2];
        Assert.Equal(2, Engine.Physics.RaycastNonAlloc(new Vector3(-5f, 0f, 0f), Vector3.UnitX, some, 100f, Engine.Physics.AllLayers));
        Assert.Equal(["sphere", "box"], Array.ConvertAll(some, h => ColliderRow.NameOf(h.collider)));
    }

    [Fact]
    public void A_hit_on_a_child_collider_names_the_body_above_it()
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // The ray comes down at X = 6, straight onto the capsule, and needs the full mask because
        // of layer 2.
        Assert.True(Engine.Physics.Raycast(new Vector3(6f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f, Engine.Physics.AllLayers));
        Assert.Same(row.Capsule.transform, hit.transform);
        // The transform is that of the collider that was hit, while the rigidbody is the one that
        // carries it, so the two can belong to different objects.
        Assert.Same(row.CapsuleBody, hit.rigidbody);
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        // The sphere has no body, so the hit must report null and not keep the body of the earlier
        // hit in the same variable.
        Assert.Null(hit.rigidbody);
    }

    [Theory]
    [MemberData(nameof(QueryTests.SphereCastsAlongTheRow), MemberType = typeof(QueryTests))]
    public void SphereCast_stops_where_the_sphere_first_touches_a_collider(int mask, string shape, float distance, Vector3 normal)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        Assert.True(Engine.Physics.SphereCast(new Vector3(-5f, 0f, 0f), 0.25f, Vector3.UnitX, out RaycastHit hit, 100f, mask));
        Assert.Equal(shape, ColliderRow.NameOf(hit.collider));
        Assert.Equal(distance, hit.distance, Tolerance);
        Near(normal, hit.normal);
    }

    [Theory]
    [MemberData(nameof(QueryTests.SphereOverlaps), MemberType = typeof(QueryTests))]
    public void OverlapSphere_CheckSphere_and_the_NonAlloc_form_agree(Vector3 centre, float radius, string[] expected)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // Names are compared in order, so the overlap calls must list colliders in the same
        // sequence as the data rows.
        Assert.Equal(expected, Names(Engine.Physics.OverlapSphere(centre, radius), expected.Length));
        var buffer = new Collider[8];
        Assert.Equal(expected, Names(buffer, Engine.Physics.OverlapSphereNonAlloc(centre, radius, buffer)));
        // The check must be true exactly when the expected list has entries. It gets the full mask
        // so that no layer is left out of the comparison.
        Assert.Equal(expected.Length > 0, Engine.Physics.CheckSphere(centre, radius, Engine.Physics.AllLayers));
    }

    [Theory]
    [MemberData(nameof(QueryTests.BoxOverlaps), MemberType = typeof(QueryTests))]
    public void OverlapBox_tests_the_turned_box_against_colliders(Vector3 centre, Vector3 half, float turn, string[] expected)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // The turn is an angle in radians about the vertical axis.
        Quaternion orientation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        Assert.Equal(expected, Names(Engine.Physics.OverlapBox(centre, half, orientation), expected.Length));
        // Eight places are more than the row's four colliders, so the buffer never cuts the result
        // short.
        var buffer = new Collider[8];
        Assert.Equal(expected, Names(buffer, Engine.Physics.OverlapBoxNonAlloc(centre, half, buffer, orientation)));
    }

    /// <summary>
    /// Distance is how far the box's centre travels before its front face touches. From -5 with
    /// half size 0.25, the sphere's near side at -0.5 gives 5 - 0.5 - 0.25 = 4.25, the capsule's at
    /// 5.5 gives 10.25 and the wall at 9 gives 13.75.
    /// </summary>
    [Theory]
    [InlineData(1 << 0, "sphere", 4.25f)]
    [InlineData(1 << 1, "none", 0f)]
    [InlineData(1 << 2, "capsule", 10.25f)]
    [InlineData(1 << 3, "mesh", 13.75f)]
    public void BoxCast_unturned_by_default_stops_at_the_first_collider(int mask, string shape, float distance)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // The box at 3 is a trigger: with triggers ignored the cast passes it.
        Engine.Physics.BoxCast(new Vector3(-5f, 0f, 0f), new Vector3(0.25f), Vector3.UnitX, out RaycastHit hit,
            maxDistance: 100f, layerMask: mask, queryTriggerInteraction: QueryTriggerInteraction.Ignore);
        Assert.Equal(shape, ColliderRow.NameOf(hit.collider));
        // A miss has no distance worth comparing, so the trigger row checks only the name.
        if (shape != "none") Assert.Equal(distance, hit.distance, 2e-3f);
    }

    /// <summary>
    /// The default radius 0.5 is multiplied by both scales: 2 * 1.5 * 0.5 = 1.5 for the last row.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(2f, 1.5f, 1.5f)]
    public void A_collider_takes_the_lossy_scale_of_its_tree(float parentScale, float ownScale, float top)
    {
        using var host = new EngineHost();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(parentScale);
        var ball = new GameObject("ball");
        ball.transform.SetParent(parent.transform, false);
        ball.transform.localScale = new Vector3(ownScale);
        ball.AddComponent<SphereCollider>();
        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(top, hit.point.Y, Tolerance);
        // The bounds span the full diameter on each axis, 3 for the last row, and are compared
        // exactly.
        Assert.Equal(new Vector3(2f * top), hit.collider!.bounds.size);
    }

    /// <summary>
    /// A point outside maps to the nearest surface point; one inside, like (0.1, 0, 0) in the
    /// sphere, comes back unchanged. The capsule stands upright with radius 0.5 and half height 1,
    /// so from (8, 0.2, 0) the nearest point is on its side at X = 6.5, and from straight above it
    /// is the tip at Y = 1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ClosestPoints => new()
    {
        { "sphere", new(0f, 3f, 0f), new(0f, 0.5f, 0f) },
        { "sphere", new(0.1f, 0f, 0f), new(0.1f, 0f, 0f) },
        { "box", new(3f, 3f, 0f), new(3f, 0.5f, 0f) },
        { "capsule", new(8f, 0.2f, 0f), new(6.5f, 0.2f, 0f) },
        { "capsule", new(6f, 4f, 0f), new(6f, 1f, 0f) },
        { "mesh", new(12f, 0.5f, 0.5f), new(9f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ClosestPoints))]
    public void ClosestPoint_lies_on_the_collider_or_is_the_point_inside_it(string shape, Vector3 from, Vector3 closest)
    {
        using var host = new EngineHost();
        var row = new ColliderRow();
        // The last arm serves "mesh": the wall is the row's mesh collider.
        Collider collider = shape switch
        {
            "sphere" => row.Sphere,
            "box" => row.Box,
            "capsule" => row.Capsule,
            _ => row.Wall,
        };
        Near(closest, collider.ClosestPoint(from));
    }
}
