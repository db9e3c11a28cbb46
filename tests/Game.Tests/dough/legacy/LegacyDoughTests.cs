/*
 * Checks how a dough mesh stretches towards an outline, by driving the dough components directly
 * and reading back their vertex records. Make lays the outline and builds the object around the
 * dough; tests that need the records then call Prepare, which fills MyVerts and MyMesh, and move
 * the vertices by hand with AddPointForce and UpdateVerts. The hand made dough builds its own mesh
 * from a host frame instead. Each test opens its host first, because the objects are created
 * inside that engine.
 */
using Game.Tests.Framework.World;
using Game.Tests.Stretch;
using Dravon;
using Pizza;

namespace Game.Tests.Dough.Legacy;

public sealed class LegacyDoughTests
{
    /// <summary>
    /// Comes to 0.25 seconds, so one update stands for fifteen frames; expected values that depend
    /// on time are worked out from it.
    /// </summary>
    const float Step = 1f / 60f * 15f;

    /// <summary>A dough of kind T over an authored flat disc of radius 1, its outline on the +x side only (parts facing -x left out).</summary>
    static T Make<T>(bool halfOutline = true, Vector3? scale = null, Action<T>? author = null) where T : BaseDough
    {
        // Part k stands at the angle k / Parts of a full turn, so a negative cosine marks the -x
        // half. A null predicate keeps the full circle.
        StretchFixture.Circle(skip: halfOutline ? k => MathF.Cos(k * MathF.Tau / StretchFixture.Parts) < 0f : null);
        var holder = new GameObject(typeof(T).Name);
        // The object stays off until its fields are set, so that start-up code of the dough sees
        // the mesh, the body and whatever author changed, not the defaults.
        holder.SetActive(false);
        holder.transform.localScale = scale ?? Vector3.One;
        holder.AddComponent<MeshFilter>().sharedMesh = Content.ShapeMeshes.Disc(1f, 4, 16);
        holder.AddComponent<MeshRenderer>();
        holder.AddComponent<MeshCollider>();
        holder.AddComponent<Rigidbody>();
        var dough = holder.AddComponent<T>();
        author?.Invoke(dough);
        holder.SetActive(true);
        return dough;
    }

    /// <summary>
    /// Cosine of the vertex's angle around the Y axis: 1 on +x, -1 on -x, height ignored. The floor
    /// under the divisor turns the centre into 0 instead of 0 / 0.
    /// </summary>
    static float Cos(Vector3 p) => p.X / MathF.Max(new Vector2(p.X, p.Z).Length(), 1e-6f);

    // A vertex facing away from every outline part aims at its own place, and the first update pins it there instead of at the centre.
    [Fact]
    public void A_dough_vertex_that_meets_no_outline_keeps_its_place_and_the_others_aim_at_it()
    {
        using var host = WorldFixture.Host();
        var dough = Make<Pizza.Dough>(author: d => d.attenuation = 1f);
        dough.Prepare();
        var start = dough.MyMesh.vertices;
        dough.UpdateVerts(Step);
        // Vertex 0 is left out. Vertices with a cosine between -0.2 and 0.2 are not judged either,
        // since they lie near the ends of the half outline, where meeting a part or not is a close
        // call.
        for (int i = 1; i < start.Length; i++)
        {
            var record = dough.MyVerts[i];
            if (Cos(start[i]) < -0.2f)
            {
                Assert.True(record.isFixed);
                Assert.Equal(start[i], record.pos);
                Assert.Equal(start[i], dough.MyMesh.vertices[i]);
            }
            else if (Cos(start[i]) > 0.2f)
            {
                // A vertex keeps its share of the way out: one at distance 0.5 on the unit disc
                // aims at half the outline's radius, one on the rim at the outline itself.
                float t = Math.Clamp(new Vector2(start[i].X, start[i].Z).Length(), 0f, 1f);
                Assert.Equal(StretchFixture.Radius * t, StretchFixture.Flat(record.idealPos), 0.1f);
                Assert.False(record.isFixed);
            }
        }
    }

    [Fact]
    public void A_new_dough_vertex_that_meets_no_outline_is_pinned_where_it_is()
    {
        using var host = WorldFixture.Host();
        var dough = Make<NewDough>();
        dough.Prepare();
        var start = dough.MyMesh.vertices;
        dough.UpdateVerts(Step);
        for (int i = 1; i < start.Length; i++)
        {
            if (Cos(start[i]) >= -0.2f) continue;
            var record = dough.MyVerts[i];
            Assert.True(record.isFixed);
            // Only X and Z are compared, unlike in the test above, so the height of a pinned
            // vertex is left open here.
            Assert.Equal((start[i].X, start[i].Z), (record.pos.X, record.pos.Z));
        }
    }

    // A fixed vertex drops by its height buffer on its fifteenth rub, and only then.
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(30, true)]
    public void A_pinned_dough_vertex_sinks_once_after_fifteen_rubs(int rubs, bool sunk)
    {
        using var host = WorldFixture.Host();
        var dough = Make<Pizza.Dough>();
        dough.Prepare();
        // Picks a vertex that points almost along X and has some way to go to its target.
        // FindIndex gives -1 if there is none, and the next line then throws.
        int i = Array.FindIndex(dough.MyVerts, r => r.directionToCenter.X > 0.9f && r.maxDistance > 0f);
        // The record is shared with the dough, not a copy: the values set here steer
        // AddPointForce, and its changes are read back through the same variable.
        var record = dough.MyVerts[i];
        record.isFixed = true;
        record.heightBuffer = 0.2f;
        float height = record.idealPos.Y;
        for (int k = 0; k < rubs; k++) dough.AddPointForce(TouchInfo.Moved, 1f, record.pos, Vector3.Zero, 0f);
        // With a target height h the result is h after 14 rubs and h - 0.2 after 15. The case of
        // 30 rubs still expects h - 0.2, which rules out a second drop at every further fifteen.
        Assert.Equal(sunk ? height - 0.2f : height, record.idealPos.Y, 5);
        if (sunk) Assert.Equal(record.idealPos, record.pos);
    }

    [Theory]
    [InlineData(TouchInfo.Began)]
    [InlineData(TouchInfo.Moved)]
    public void A_press_pushes_the_free_vertices_in_reach_outwards(TouchInfo touch)
    {
        using var host = WorldFixture.Host();
        var dough = Make<Pizza.Dough>(halfOutline: false, author: d => d.attenuation = 1f);
        dough.Prepare();
        int reached = dough.AddPointForce(touch, 1f, Vector3.Zero, Vector3.Zero, 1f);
        // The return value counts the vertices reached; a press at the centre of the unit disc has
        // to reach the whole mesh.
        Assert.Equal(dough.MyVerts.Length, reached);
        // Cloned so that the update cannot change the positions it is compared with.
        var before = (Vector3[])dough.MyMesh.vertices.Clone();
        dough.UpdateVerts(Step);
        int i = Array.FindIndex(dough.MyVerts, r => r.directionToCenter.X > 0.9f && r.maxDistance > 0f);
        Assert.True(StretchFixture.Flat(dough.MyVerts[i].pos) > StretchFixture.Flat(before[i]));
        // A moving touch leaves a spring force of 0.17 that wears off by 0.05 a second, so 0.17 -
        // 0.25 * 0.05 = 0.1575 remains after one update. A touch that has just begun leaves none.
        Assert.Equal(touch == TouchInfo.Moved ? 0.17f - Step * 0.05f : 0f, dough.MyVerts[i].springforce, 4);
    }

    // A vertex pushed past its target lands on it at once and stays; one short of it moves on.
    [Theory]
    [InlineData(1.05f, true)]
    [InlineData(0.9f, false)]
    public void A_dough_vertex_past_its_target_is_placed_on_it_and_pinned(float share, bool pinned)
    {
        using var host = WorldFixture.Host();
        var dough = Make<Pizza.Dough>(halfOutline: false, author: d => d.attenuation = 1f);
        dough.Prepare();
        int i = Array.FindIndex(dough.MyVerts, r => r.directionToCenter.X > 0.9f && r.maxDistance > 0f);
        var record = dough.MyVerts[i];
        // Puts the vertex on the flat line to its target, 5% beyond it or 10% short of it, at its
        // old height.
        record.pos = new Vector3(record.idealPos.X * share, record.pos.Y, record.idealPos.Z * share);
        dough.UpdateVerts(Step);
        // The second update shows that a pinned vertex stays put, and that one starting short has
        // still not arrived after half a second.
        dough.UpdateVerts(Step);
        Assert.Equal(pinned, record.isFixed);
        Assert.Equal(pinned, record.pos == record.idealPos);
    }

    [Fact]
    public void A_default_hand_made_dough_builds_a_centre_and_twelve_rings_of_thirty()
    {
        using var host = WorldFixture.Host();
        var dough = Make<HandMadeDough>();
        // Prepare is not called: creation and one frame have to be enough to build the mesh and
        // hand it to the filter.
        host.Step();
        var mesh = dough.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Same(dough.MyMesh, mesh);
        Assert.Equal(1 + 30 * 12, mesh.vertexCount);
        // The innermost ring makes a fan of 30 triangles around the centre, and each of the 11
        // bands between rings has 30 quads of two triangles: 690 triangles, 2070 indices.
        Assert.Equal((30 + 2 * 30 * 11) * 3, mesh.triangles.Length);
        Assert.Equal(2f, StretchFixture.Flat(mesh.vertices[^1]), 4);
        Assert.Equal(dough.initVertPos.Count, mesh.vertexCount);
    }

    [Fact]
    public void A_hand_made_dough_takes_its_heights_from_its_dome_profile()
    {
        using var host = WorldFixture.Host();
        var dough = Make<HandMadeDough>(author: d => d.doughShape = AnimationCurve.Linear(0f, 0f, 1f, 1f));
        host.Step();
        var points = dough.MyMesh.vertices;
        Assert.Equal(1f * 2f * 0.6f, points[0].Y, 4);
        // Index 151 is the first vertex of the sixth ring, halfway out of twelve. The profile is
        // read from the rim inwards, so it gives 0.5 there and a height of 0.6, against 1.2 at the
        // centre and 0 on the rim.
        Assert.Equal((1f - 6f / 12f) * 2f * 0.6f, points[1 + 5 * 30].Y, 4);
        Assert.Equal(0f, points[^1].Y, 4);
    }

    // The scale factor reduces parts above 1 by 1; the damping comes out finite even with no volume, which keeps the body's mass.
    [Theory]
    [InlineData(1f, 1f, 1f, 1.8f)]
    [InlineData(2f, 2f, 2f, 1.8f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1.9f)]
    [InlineData(3f, 1f, 1f, 1.7333333f)]
    public void Automatic_damping_follows_the_scale_and_never_reads_NaN(float x, float y, float z, float damping)
    {
        using var host = WorldFixture.Host();
        var dough = Make<Pizza.Dough>(scale: new Vector3(x, y, z), author: d => d.useManualSetting = false);
        var newDough = Make<NewDough>(scale: new Vector3(x, y, z), author: d => d.useManualSetting = false);
        float mass = dough.GetComponent<Rigidbody>()!.mass;
        dough.Prepare();
        newDough.Prepare();
        // The expected values equal 2 - 0.2 * the mean of the reduced scale parts: (3, 1, 1)
        // becomes (2, 1, 1) with mean 4/3, which gives 1.7333.
        Assert.Equal(damping, dough.attenuation, 4);
        Assert.Equal(damping, newDough.attenuation, 4);
        Assert.Equal(mass, dough.GetComponent<Rigidbody>()!.mass);
    }

    [Fact]
    public void A_set_volume_gives_the_body_ten_times_its_mass()
    {
        using var host = WorldFixture.Host();
        var dough = Make<Pizza.Dough>(author: d => (d.useManualSetting, d.volume) = (false, 0.3f));
        dough.Prepare();
        Assert.Equal(3f, dough.GetComponent<Rigidbody>()!.mass, 5);
    }

    [Fact]
    public void Baking_swaps_in_the_baked_material()
    {
        using var host = WorldFixture.Host();
        var baked = new Material("Lit");
        var dough = Make<NewDough>(author: d => d.bakedMat = baked);
        // Bake runs without Prepare, so the swap must not depend on the vertex records.
        dough.Bake();
        Assert.Same(baked, dough.GetComponent<MeshRenderer>()!.sharedMaterial);
    }
}
