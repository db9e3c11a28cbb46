/*
 * Checks the rules Mesh keeps between its vertices, per-vertex arrays, triangles, bounds and
 * version counters. Most tests start from FloorQuad, change one array and look at what else did or
 * did not change. Vertices go in first throughout, because triangles and per-vertex arrays are
 * checked against the current vertex count. Further tests cover calculated normals and tangents,
 * and the reuse of a destroyed mesh's arrays.
 */
namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // A unit quad on the floor, wound clockwise seen from above so its front faces up.
    static Mesh FloorQuad()
    {
        var mesh = new Mesh("quad")
        {
            vertices = new[] { V(0, 0, 0), V(0, 0, 1), V(1, 0, 1), V(1, 0, 0) },
            uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
        };
        // Set after the vertices, since an index is refused unless a vertex with that number
        // exists.
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3 };
        return mesh;
    }

    /// <summary>
    /// Winding decides the side: for 0, 1, 2 the edges (0, 0, 1) and (1, 0, 1) have the cross
    /// product (0, 1, 0), and swapping two corners negates it.
    /// </summary>
    public static TheoryData<int[], Vector3> FlatQuads => new()
    {
        { new[] { 0, 1, 2, 0, 2, 3 }, V(0, 1, 0) },
        { new[] { 0, 2, 1, 0, 3, 2 }, V(0, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(FlatQuads))]
    public void RecalculateNormals_of_a_flat_quad_points_out_of_its_front(int[] triangles, Vector3 expected)
    {
        Mesh mesh = FloorQuad();
        mesh.triangles = triangles;

        mesh.RecalculateNormals();

        Assert.Equal(new[] { expected, expected, expected, expected }, mesh.normals);
    }

    [Fact]
    public void RecalculateNormals_sums_the_triangles_sharing_each_vertex()
    {
        // Floor quad 0-1-2-3 joined along x = 1 to a wall quad 3-2-4-5 rising to y = 1.
        var mesh = new Mesh
        {
            vertices = new[] { V(0, 0, 0), V(0, 0, 1), V(1, 0, 1), V(1, 0, 0), V(1, 1, 1), V(1, 1, 0) },
        };
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3, 3, 2, 4, 3, 4, 5 };

        mesh.RecalculateNormals();

        // Vertex 2 touches two floor triangles and one wall triangle, vertex 3 the reverse.
        Vector3[] normals = mesh.normals;
        Assert.Equal(V(0, 1, 0), normals[0]);
        Assert.Equal(V(-1, 0, 0), normals[4]);
        // Every triangle here has area 0.5, so the sum is a plain count: two floor normals (0, 1,
        // 0) and one wall normal (-1, 0, 0) give (-1, 2, 0) before normalizing.
        Assert.True(Vector3.Distance(Vector3.Normalize(V(-1, 2, 0)), normals[2]) < 1e-5f, $"seam normal {normals[2]}");
        Assert.True(Vector3.Distance(Vector3.Normalize(V(-2, 1, 0)), normals[3]) < 1e-5f, $"seam normal {normals[3]}");
    }

    [Fact]
    public void Bounds_follow_the_vertices()
    {
        Mesh mesh = FloorQuad();
        Assert.Equal(new Bounds(V(0.5f, 0, 0.5f), V(1, 0, 1)), mesh.bounds);

        // No recalculation is asked for: setting vertices alone must refresh the bounds, which
        // take the lowest and highest value of each axis separately.
        mesh.SetVertices(new[] { V(-2, 0, 0), V(0, 3, 1), V(1, 0, 5), V(1, -1, 0) });
        Assert.Equal(V(-2, -1, 0), mesh.bounds.min);
        Assert.Equal(V(1, 3, 5), mesh.bounds.max);
    }

    /// <summary>
    /// Editing a returned array does not reach the mesh; a change counts only once the array is
    /// assigned back or passed to SetVertices.
    /// </summary>
    [Fact]
    public void Array_properties_hand_out_copies()
    {
        Mesh mesh = FloorQuad();

        Vector3[] copy = mesh.vertices;
        copy[0] = V(9, 9, 9);

        Assert.Equal(V(0, 0, 0), mesh.vertices[0]);
        Assert.Equal(V(0, 0, 0), mesh.VertexData[0]);
    }

    [Fact]
    public void Each_array_has_its_own_version_so_only_changes_are_uploaded()
    {
        Mesh mesh = FloorQuad();
        // The tuple elements take their names from the properties, which is why
        // before.VerticesVersion can be read below.
        var before = (mesh.VerticesVersion, mesh.NormalsVersion, mesh.UvVersion, mesh.ColorsVersion, mesh.TrianglesVersion);

        var deformed = new List<Vector3>();
        mesh.GetVertices(deformed);
        deformed[2] += V(0, 0.5f, 0);
        // The vertex count stays at 4, so the other arrays remain valid and their versions must
        // stand still. Normals are not refreshed until RecalculateNormals is called.
        mesh.SetVertices(deformed);

        Assert.Equal(before.VerticesVersion + 1, mesh.VerticesVersion);
        Assert.Equal((before.NormalsVersion, before.UvVersion, before.ColorsVersion, before.TrianglesVersion),
            (mesh.NormalsVersion, mesh.UvVersion, mesh.ColorsVersion, mesh.TrianglesVersion));

        mesh.RecalculateNormals();
        Assert.Equal(before.NormalsVersion + 1, mesh.NormalsVersion);
    }

    [Fact]
    public void Submeshes_keep_their_own_triangles()
    {
        Mesh mesh = FloorQuad();
        // Submesh 1 must exist before it is given triangles, as an index beyond the count is
        // refused.
        mesh.subMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 0, 2, 3 }, 1);

        Assert.Equal(new[] { 0, 1, 2 }, mesh.GetTriangles(0));
        Assert.Equal(new[] { 0, 2, 3 }, mesh.GetTriangles(1));
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.triangles);

        // Assigning the whole triangle list folds the mesh back into a single submesh, while
        // reading it joins the submeshes in order.
        mesh.triangles = new[] { 3, 2, 1 };
        Assert.Equal(1, mesh.subMeshCount);
    }

    /// <summary>
    /// In turn: a length that is no multiple of three, an index equal to the vertex count of 4, a
    /// negative index, and a submesh the mesh does not have.
    /// </summary>
    public static TheoryData<int[], int> BadTriangles => new()
    {
        { new[] { 0, 1 }, 0 },
        { new[] { 0, 1, 4 }, 0 },
        { new[] { 0, 1, -1 }, 0 },
        { new[] { 0, 1, 2 }, 1 },
    };

    [Theory]
    [MemberData(nameof(BadTriangles))]
    public void Triangles_that_do_not_fit_the_mesh_are_refused(int[] triangles, int submesh)
    {
        Mesh mesh = FloorQuad();
        Assert.ThrowsAny<ArgumentException>(() => mesh.SetTriangles(triangles, submesh));
    }

    [Fact]
    public void Per_vertex_arrays_must_match_the_vertex_count()
    {
        Mesh mesh = FloorQuad();
        Assert.Throws<ArgumentException>(() => mesh.normals = new Vector3[3]);
        Assert.Throws<ArgumentException>(() => mesh.colors = new Color[5]);
    }

    [Fact]
    public void A_new_vertex_count_drops_the_old_per_vertex_arrays()
    {
        var mesh = new Mesh { vertices = new Vector3[3], colors = new Color[3] };
        mesh.triangles = new[] { 0, 1, 2 };

        // Three colours cannot describe six vertices, so they go, but indices 0 to 2 still name
        // existing vertices, so the triangles stay.
        mesh.vertices = new Vector3[6];

        Assert.Empty(mesh.colors);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.triangles);
    }

    [Fact]
    public void Fewer_vertices_than_the_triangles_use_drop_the_triangles()
    {
        Mesh mesh = FloorQuad();
        int before = mesh.TrianglesVersion;

        // Index 3 no longer exists. The whole list is dropped, including the triangle 0, 1, 2 that
        // would still fit, and the version rises so that the change is noticed.
        mesh.vertices = new[] { V(0, 0, 0), V(0, 0, 1), V(1, 0, 1) };

        Assert.Empty(mesh.triangles);
        Assert.True(mesh.TrianglesVersion > before);
    }

    [Fact]
    public void Rebuilding_from_lists_of_changing_length_keeps_exactly_the_latest_arrays()
    {
        var mesh = new Mesh();
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        var read = new List<Vector3>();
        // The lengths both grow and shrink, so leftovers of a longer round would show as a wrong
        // length or content. Each is a multiple of three, which lets the same count serve for the
        // triangle indices.
        foreach (int count in new[] { 3, 9, 6, 12, 3 })
        {
            positions.Clear();
            triangles.Clear();
            for (int i = 0; i < count; i++)
            {
                positions.Add(V(i, count, 0));
                // Counting down makes the highest index count - 1, so the list differs from round
                // to round and always fits the vertices just set.
                triangles.Add(count - 1 - i);
            }
            mesh.SetVertices(positions);
            mesh.SetTriangles(triangles, 0);
            mesh.RecalculateNormals();

            mesh.GetVertices(read);
            Assert.Equal(positions, read);
            Assert.Equal(triangles, mesh.triangles);
            Assert.Equal(count, mesh.normals.Length);
            Assert.Equal(count, mesh.VertexData.Length);
        }
    }

    // A grid of vertices whose positions tell the round apart, with every vertex in a triangle.
    static Mesh Grid(int vertexCount, float round)
    {
        var mesh = new Mesh("grid");
        var positions = new Vector3[vertexCount];
        for (int i = 0; i < vertexCount; i++) positions[i] = V(i % 100, round, i / 100);
        mesh.SetVertices(positions);
        var triangles = new int[(vertexCount - 2) * 3];
        // A strip of overlapping triples: the last t is vertexCount - 3, whose t + 2 is the last
        // vertex.
        for (int t = 0; t < vertexCount - 2; t++) (triangles[3 * t], triangles[3 * t + 1], triangles[3 * t + 2]) = (t, t + 2, t + 1);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        return mesh;
    }

    [Fact]
    public void A_destroyed_mesh_is_empty_and_the_next_mesh_of_its_size_takes_its_arrays_with_none_of_its_contents()
    {
        // A size no other test uses, so only this test's mesh can have left arrays of it.
        const int Count = 12_347;
        Mesh first = Grid(Count, round: 1f);
        Object.Destroy(first);

        Assert.False(first);
        Assert.Equal(0, first.vertexCount);
        Assert.Empty(first.GetTriangleData(0).ToArray());
        Assert.Empty(first.NormalData.ToArray());
        Assert.Equal(default, first.bounds);

        var second = new Mesh("grid");
        var positions = new Vector3[Count];
        // Read after the positions array is made, so that the test's own array of this size is not
        // counted.
        long arrays = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Count; i++) positions[i] = V(i % 100, 2f, i / 100);
        second.SetVertices(positions);
        second.RecalculateNormals();
        long taken = GC.GetAllocatedBytesForCurrentThread() - arrays;

        // The vertices and normals came from the destroyed mesh: no new array of that size.
        Assert.True(taken < Count * 12 / 10, $"{taken} B allocated for the second mesh's arrays");
        Assert.All(second.VertexData.ToArray(), p => Assert.Equal(2f, p.Y));
        // No triangles yet, so every normal is the zero a fresh mesh gives, not the first mesh's.
        Assert.All(second.NormalData.ToArray(), n => Assert.Equal(Vector3.Zero, n));
    }

    [Fact]
    public void Clear_empties_every_array()
    {
        Mesh mesh = FloorQuad();
        mesh.subMeshCount = 3;

        mesh.Clear();

        Assert.Equal(0, mesh.vertexCount);
        Assert.Empty(mesh.uv);
        Assert.Empty(mesh.triangles);
        Assert.Equal(1, mesh.subMeshCount);
        Assert.Equal(default, mesh.bounds);
    }

    /// <summary>
    /// In FloorQuad u rises with x, so the tangent is (1, 0, 0). W carries only a sign, and either
    /// sign is accepted.
    /// </summary>
    [Fact]
    public void RecalculateTangents_points_along_increasing_u()
    {
        Mesh mesh = FloorQuad();
        mesh.RecalculateNormals();

        mesh.RecalculateTangents();

        foreach (Vector4 tangent in mesh.tangents)
        {
            Assert.True(Vector3.Distance(V(1, 0, 0), new Vector3(tangent.X, tangent.Y, tangent.Z)) < 1e-5f, $"tangent {tangent}");
            Assert.Equal(1f, MathF.Abs(tangent.W));
        }
    }
}
