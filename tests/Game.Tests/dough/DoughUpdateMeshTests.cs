/*
 * Tests UpdateMesh, through which a dough takes over the shape of another mesh, and Prepare, which
 * makes the per-vertex records Verts and DisplacedVerts. Prepare comes first in normal use:
 * UpdateMesh then copies the new points into the dough's own mesh and into those records. The
 * dough keeps its mesh object and texture coordinates throughout, so only shape and shading
 * change. DoughFixture.Stretched supplies the incoming meshes.
 */
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Dough;

public class DoughUpdateMeshTests
{
    public static TheoryData<string, bool> Channels => new()
    {
        { "vertices", true },
        { "triangles", true },
        { "normals", true },
        { "tangents", true },
        { "uv", false },
        { "colors", false },
    };

    /// <summary>
    /// Compares change counters instead of contents, so a channel rewritten with equal values still
    /// counts as changed. Names not listed fall through to the colour counter.
    /// </summary>
    static int Version(Mesh mesh, string channel) => channel switch
    {
        "vertices" => mesh.VerticesVersion,
        "triangles" => mesh.TrianglesVersion,
        "normals" => mesh.NormalsVersion,
        "tangents" => mesh.TangentsVersion,
        "uv" => mesh.UvVersion,
        _ => mesh.ColorsVersion,
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void Taking_a_stretched_mesh_rewrites_shape_and_shading_but_not_the_texture_mapping(string channel, bool changes)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();
        dough.Prepare();
        int before = Version(dough.MyMesh, channel);

        dough.UpdateMesh(DoughFixture.Stretched(dough, 4f, 0.5f));

        Assert.Equal(changes, Version(dough.MyMesh, channel) != before);
    }

    /// <summary>
    /// The incoming mesh has no texture coordinates, so copying that channel too would lose the
    /// dough's mapping. The indices sample the centre, the first ring, a middle ring and the rim.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(300)]
    [InlineData(600)]
    public void Taking_a_stretched_mesh_moves_vertices_records_and_keeps_texture_coordinates(int index)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();
        dough.Prepare();
        Vector2 uv = dough.MyMesh.UvData[index];
        var stretched = DoughFixture.Stretched(dough, 4f, 0.5f);

        dough.UpdateMesh(stretched);

        Vector3 expected = stretched.VertexData[index];
        Assert.Equal(expected, dough.MyMesh.VertexData[index]);
        Assert.Equal(expected, dough.Verts[index]);
        Assert.Equal(expected.Y, dough.DisplacedVerts[index].currentHeight);
        Assert.Equal(uv, dough.MyMesh.UvData[index]);
    }

    [Fact]
    public void Taking_a_stretched_mesh_refits_bounds_and_hands_the_mesh_to_filter_and_collider()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();
        dough.Prepare();
        // Both references are cleared so that the checks below pass only if UpdateMesh assigns the
        // mesh again.
        dough.GetComponent<MeshFilter>()!.sharedMesh = null;
        dough.GetComponent<MeshCollider>()!.sharedMesh = null;

        dough.UpdateMesh(DoughFixture.Stretched(dough, 4f, 0.5f));

        // Radius 1 stretched four times spans 8 in X and Z, and the centre height of 1 halved
        // gives 0.5. Bounds left from the built mesh would be 2 wide.
        WorldFixture.Near(new Vector3(8f, 0.5f, 8f), dough.MyMesh.bounds.size, 1e-3f);
        Assert.Same(dough.MyMesh, dough.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(dough.MyMesh, dough.GetComponent<MeshCollider>()!.sharedMesh);
    }

    /// <summary>
    /// A rate of 0.1 gives a flat mesh of one ring, 41 vertices, against 601 records. The
    /// unprepared row has no records to fill, and the mesh must still be taken over.
    /// </summary>
    [Theory]
    [InlineData(false, 41)]
    [InlineData(true, 41)]
    [InlineData(true, 601)]
    public void Taking_a_mesh_before_preparing_or_with_fewer_vertices_keeps_the_records_it_cannot_fill(bool prepared, int vertices)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();
        if (prepared) dough.Prepare();
        var small = dough.GetMiniMesh(vertices == 601 ? 1f : 0.1f, false, 0f);

        dough.UpdateMesh(small);

        Assert.Equal(vertices, dough.MyMesh.vertexCount);
        if (prepared)
        {
            Assert.Equal(0f, dough.DisplacedVerts[vertices - 1].currentHeight);
            // Record 46 is angle 5 of ring 1, beyond the 41 vertices received, so it keeps its
            // dome height of about 0.998. With all 601 received it is flattened to 0.
            Assert.Equal(vertices == 601 ? 0f : DoughFixture.RingHeight(1), dough.Verts[41 + 5].Y, 1e-5f);
        }
    }

    [Fact]
    public void Taking_a_mesh_of_the_same_size_again_allocates_nothing()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();
        dough.Prepare();
        var stretched = DoughFixture.Stretched(dough, 2f, 0.8f);
        // This first update lets buffers reach their size, and the stretched mesh is made before
        // measuring, so the count below covers the repeated update alone.
        dough.UpdateMesh(stretched);

        long before = GC.GetAllocatedBytesForCurrentThread();
        dough.UpdateMesh(stretched);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Records line up with vertices by index, and the current height starts as the vertex's own Y,
    /// so a prepared dough matches its built mesh before any stretch.
    /// </summary>
    [Fact]
    public void Preparing_takes_one_record_per_vertex_at_its_built_place()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        dough.Prepare();

        Assert.Equal(601, dough.MaxVertsCount);
        Assert.Equal(601, dough.DisplacedVerts.Length);
        for (int i = 0; i < dough.MaxVertsCount; i++)
        {
            Assert.Equal(i, dough.DisplacedVerts[i].index);
            Assert.Equal(dough.MyMesh.VertexData[i], dough.Verts[i]);
            Assert.Equal(dough.Verts[i].Y, dough.DisplacedVerts[i].currentHeight);
        }
    }
}
