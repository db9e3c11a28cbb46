/*
 * Tests a ribbon mesh built from a path of points, and the point type the path is made of. Maker
 * supplies an object with the components a build fills, Path supplies the rows, and the tests read
 * the result back from those components or from MyMesh. The tests that build a mesh start a
 * stepped host before making their objects and dispose it at the end.
 */
using Dravon;

namespace Game.Tests.Framework.Meshes;

public sealed class MeshMakerTests
{
    static MeshMaker Maker()
    {
        // The filter, renderer and collider are in place before the maker is added, as the tests
        // find the built mesh, the material and the collider there.
        var ribbon = new GameObject("Ribbon", typeof(MeshFilter), typeof(MeshRenderer), typeof(MeshCollider));
        return ribbon.AddComponent<MeshMaker>();
    }

    /// <summary>Points along x at the given centres, each 1 wide to either side.</summary>
    static List<MeshInfo> Path(params float[] xs)
    {
        // The edge at z = -1 is passed before the one at z = 1, so it becomes the even vertex of
        // its row, the right one.
        var path = new List<MeshInfo>();
        foreach (float x in xs)
            path.Add(new MeshInfo(new Vector3(x, 0f, 0f), new Vector3(x, 0f, -1f), new Vector3(x, 0f, 1f)));
        return path;
    }

    // Each row takes the path's length up to its own point over 12, so no two rows share a coordinate.
    [Theory]
    [InlineData(new[] { 0f }, 2, 0, new[] { 0f })]
    [InlineData(new[] { 0f, 6f }, 4, 2, new[] { 0f, 0.5f })]
    [InlineData(new[] { 0f, 6f, 9f }, 6, 4, new[] { 0f, 0.5f, 0.75f })]
    [InlineData(new[] { 0f, 12f, 36f, 48f }, 8, 6, new[] { 0f, 1f, 3f, 4f })]
    public void A_ribbon_has_two_vertices_a_row_and_two_triangles_between_rows(float[] xs, int vertexCount, int triangleCount, float[] along)
    {
        using var host = SteppedHost.Start();
        var maker = Maker();
        var last = maker.MakeMesh(Path(xs), false, 0.02f);
        var mesh = maker.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(xs[^1], last.Pos.X);
        // The index array holds three entries a triangle: four rows give 8 vertices, 6 triangles
        // and 18 indices. A single row has nothing to join to, so it gives none.
        Assert.Equal((vertexCount, triangleCount * 3), (mesh.vertexCount, mesh.triangles.Length));
        var uv = mesh.uv;
        for (int row = 0; row < xs.Length; row++)
        {
            // Vertices 2 * row and 2 * row + 1 are the two edges of one row and share its
            // distance. The path 0, 6, 9 reads 0, 6 / 12 = 0.5 and 9 / 12 = 0.75.
            Assert.Equal(along[row], uv[2 * row].Y, 5);
            Assert.Equal(along[row], uv[2 * row + 1].Y, 5);
        }
    }

    [Fact]
    public void Rows_join_by_two_triangles_right_left_and_the_next_right()
    {
        using var host = SteppedHost.Start();
        var maker = Maker();
        maker.MakeMesh(Path(0f, 1f, 2f), false, 0.02f);
        var mesh = maker.GetComponent<MeshFilter>()!.sharedMesh!;
        // Rows are the vertex pairs 0-1, 2-3 and 4-5. The first two rows join as 0 1 2 and 1 3 2,
        // and the next pair repeats that with 2 added to each index.
        Assert.Equal(new[] { 0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4 }, mesh.triangles);
        Assert.Equal(new Vector3(1f, 0f, -1f), mesh.vertices[2]);
        Assert.Equal(new Vector3(1f, 0f, 1f), mesh.vertices[3]);
    }

    [Theory]
    [InlineData(true, 0.02f, 1f, 0.02f)]
    [InlineData(false, 0.02f, 0.02f, 1f)]
    [InlineData(true, 0.3f, 1f, 0.3f)]
    public void Across_the_ribbon_one_edge_reads_one_and_the_other_the_margin(bool clockwise, float margin, float right, float left)
    {
        using var host = SteppedHost.Start();
        var maker = Maker();
        // The direction is set before the build because it decides which edge reads 1: clockwise
        // gives it to the even, right vertices, and the other way round to the odd ones.
        maker.UpdateDirect(clockwise);
        maker.MakeMesh(Path(0f, 1f), false, margin);
        var uv = maker.GetComponent<MeshFilter>()!.sharedMesh!.uv;
        Assert.Equal((right, left, right, left), (uv[0].X, uv[1].X, uv[2].X, uv[3].X));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_build_gives_the_collider_the_convex_mesh_or_switches_it_off(bool hasCollider)
    {
        using var host = SteppedHost.Start();
        var maker = Maker();
        var material = new Material("Lit");
        maker.MakeMesh(Path(0f, 1f), material, hasCollider, 0.02f);
        var collider = maker.GetComponent<MeshCollider>()!;
        Assert.Equal(hasCollider, collider.enabled);
        // The convex flag and the shared mesh matter only while the collider is on, so they are
        // not checked in the other case.
        if (hasCollider) Assert.True(collider.convex && collider.sharedMesh == maker.MyMesh);
        Assert.Same(material, maker.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void Each_build_starts_afresh_with_a_new_mesh()
    {
        using var host = SteppedHost.Start();
        var maker = Maker();
        maker.MakeMesh(Path(0f, 1f, 2f, 3f), false, 0.02f);
        var first = maker.MyMesh;
        maker.MakeMesh(Path(0f, 24f), false, 0.02f);
        Assert.NotSame(first, maker.MyMesh);
        Assert.Equal(4, maker.MyMesh!.vertexCount);
        // The second path is 24 long, so its end reads 24 / 12 = 2. Length carried over from the
        // first path, 3, would make it 2.25, and kept rows would raise the vertex count above 4.
        Assert.Equal(2f, maker.MyMesh.uv[2].Y, 5);
    }

    [Fact]
    public void A_point_reads_its_width_and_the_way_to_its_right_edge()
    {
        var info = new MeshInfo(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, -3f), new Vector3(1f, 0f, 3f));
        // Width runs from the centre to one edge, so it is 3 here although the edges lie 6 apart.
        // HorizontalVec is that same way cut to length 1.
        Assert.Equal(3f, info.Width);
        Assert.Equal(new Vector3(0f, 0f, -1f), info.HorizontalVec);
        Assert.Equal(Vector3.UnitX, new MeshInfo(Vector3.Zero, Vector3.UnitX).DirectVec);
    }
}
