/*
 * Checks that MeshSlicer cuts a solid into two solids, through both its MeshArrays and its Mesh
 * overloads. Signed volume is the main measure: the halves must add up to the whole, and a hull's
 * volume must not change when it is moved, which holds only if its cut is capped. The helpers
 * build a cube of known volume, shift hulls and check that each lies on its own side of the plane.
 * "Above" means the side the normal points to.
 */
namespace Engine.Tests.Motion;

public class MeshSlicerTests
{
    /// <summary>A unit cube around the origin, four vertices per face, counter-clockwise seen from outside.</summary>
    static MeshArrays Cube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Picks an axis that is not parallel to the normal, since the cross product below
            // would otherwise be zero.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // With v = n cross u, u cross v gives n back, so corners listed in (u, v) order run
            // counter-clockwise seen from outside.
            Vector3 v = Vector3.Cross(n, u);
            int first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((n + a * u + b * v) * 0.5f);
                normals.Add(n);
                uvs.Add(new Vector2((a + 1f) / 2f, (b + 1f) / 2f));
            }
            // Splits the quad along the diagonal from its first corner; first offsets the indices
            // past the faces already added.
            triangles.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }
        return new MeshArrays(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    /// <summary>
    /// The third value is the volume on the normal's side: with -Z at z = 0.4 that is everything
    /// below 0.4, or 0.9. The (1, 1, 1) plane is x + y + z = 0.9 and the corner sums to 1.5, so it
    /// cuts off a tetrahedron with legs of 0.6 and volume 0.6^3 / 6 = 0.036. NaN means no expected
    /// share, so only the sum is checked.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Cuts => new()
    {
        { Vector3.UnitX, Vector3.Zero, 0.5f },
        { Vector3.UnitY, new Vector3(0f, 0.25f, 0f), 0.25f },
        { -Vector3.UnitZ, new Vector3(0f, 0f, 0.4f), 0.9f },
        // Through two opposite edges of the cube, as the pizza cutter's diagonal does.
        { new Vector3(1f, 0f, 1f), Vector3.Zero, 0.5f },
        // Through a corner region, leaving a small three-sided cap.
        { new Vector3(1f, 1f, 1f), new Vector3(0.3f), 0.036f },
        { new Vector3(1f, 2f, 3f), new Vector3(0.1f, -0.05f, 0f), float.NaN },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Cutting_a_box_gives_two_closed_hulls_whose_volumes_add_up(Vector3 normal, Vector3 point, float expectedAbove)
    {
        var cube = Cube();
        // A volume of +1 confirms that the test cube is closed and wound outwards before it is
        // used.
        Assert.Equal(1f, cube.SignedVolume(), 5);

        Assert.True(MeshSlicer.Slice(cube, point, normal, out var above, out var below));

        float upper = above.SignedVolume();
        float lower = below.SignedVolume();
        Assert.True(upper > 0f && lower > 0f, $"volumes {upper} and {lower}");
        Assert.Equal(1f, upper + lower, 4);
        if (!float.IsNaN(expectedAbove)) Assert.Equal(expectedAbove, upper, 3);
        // A closed hull encloses the same volume wherever it stands; an open one does not.
        Assert.Equal(upper, Shifted(above, new Vector3(5f, -7f, 3f)).SignedVolume(), 3);
        Assert.Equal(lower, Shifted(below, new Vector3(5f, -7f, 3f)).SignedVolume(), 3);
        // The normal is made unit length here so that the tolerance in AssertOnSide is a real
        // distance.
        AssertOnSide(above, point, Vector3.Normalize(normal), 1f);
        AssertOnSide(below, point, Vector3.Normalize(normal), -1f);
    }

    [Fact]
    public void Cap_faces_point_out_of_their_hull()
    {
        MeshSlicer.Slice(Cube(), Vector3.Zero, Vector3.UnitY, out var above, out var below);
        // The cube's own bottom face goes to the lower hull, so a -Y normal in the upper one can
        // come only from its cap; the same holds for +Y below.
        Assert.Contains(-Vector3.UnitY, above.normals);
        Assert.Contains(Vector3.UnitY, below.normals);
        Assert.Equal(above.vertices.Length, above.uvs.Length);
    }

    [Fact]
    public void Clockwise_meshes_keep_their_winding_on_the_caps()
    {
        var cube = Cube();
        var flipped = (int[])cube.triangles.Clone();
        // Swapping the last two indices of each triangle reverses its winding; the clone keeps the
        // cube's own array unchanged.
        for (int i = 0; i < flipped.Length; i += 3) (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        var clockwise = new MeshArrays(cube.vertices, cube.normals, cube.uvs, flipped);

        MeshSlicer.Slice(clockwise, Vector3.Zero, Vector3.UnitX, out var above, out var below);

        // Clockwise winding makes signed volume negative, so each half of the unit cube reads
        // -0.5.
        Assert.Equal(-0.5f, above.SignedVolume(), 4);
        Assert.Equal(-0.5f, below.SignedVolume(), 4);
    }

    [Fact]
    public void Plane_that_misses_the_mesh_leaves_it_whole_on_one_side()
    {
        // A miss returns false yet still fills both results: the cube lies under y = 2, so below
        // holds all of it and above is empty.
        Assert.False(MeshSlicer.Slice(Cube(), new Vector3(0f, 2f, 0f), Vector3.UnitY, out var above, out var below));
        Assert.Empty(above.triangles);
        Assert.Equal(1f, below.SignedVolume(), 5);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0f, 0.25f, 0.25f)]
    public void Cutting_a_box_mesh_gives_two_meshes_whose_volumes_add_up(float nx, float ny, float nz, float offset, float expectedAbove)
    {
        var arrays = Cube();
        var box = new Mesh("box");
        box.SetVertices(arrays.vertices);
        box.SetNormals(arrays.normals);
        box.SetUVs(arrays.uvs);
        box.triangles = arrays.triangles;
        var normal = new Vector3(nx, ny, nz);

        // The point is offset units from the origin along the unit normal, while the normal itself
        // is passed unnormalised, as (1, 0, 1) shows.
        Assert.True(MeshSlicer.Slice(box, Vector3.Normalize(normal) * offset, normal, out var above, out var below));

        float upper = Volume(above), lower = Volume(below);
        Assert.Equal(expectedAbove, upper, 3);
        Assert.Equal(1f, upper + lower, 4);
        // Normals and uvs run parallel to the vertices, so vertices added by the cut need both.
        Assert.Equal(above.vertexCount, above.NormalData.Length);
        Assert.Equal(above.vertexCount, above.UvData.Length);
        // Six faces of four vertices: the source mesh must not be altered by the cut.
        Assert.Equal(24, box.vertexCount);
        Assert.True(above.bounds.size.X > 0f);
    }

    [Fact]
    public void Mesh_without_normals_gives_hulls_without_normals()
    {
        var arrays = Cube();
        var box = new Mesh("box");
        box.SetVertices(arrays.vertices);
        box.triangles = arrays.triangles;

        MeshSlicer.Slice(box, Vector3.Zero, Vector3.UnitX, out var above, out var below);

        // An attribute missing from the source stays missing, not filled with made-up values, and
        // the cut still closes the hull.
        Assert.Equal(0, above.NormalData.Length);
        Assert.Equal(0.5f, Volume(below), 4);
    }

    static float Volume(Mesh mesh) => new MeshArrays(mesh.vertices, mesh.normals, mesh.uv, mesh.triangles).SignedVolume();

    /// <summary>
    /// Only the positions are new; the other arrays are shared with the source hull.
    /// </summary>
    static MeshArrays Shifted(MeshArrays mesh, Vector3 offset)
    {
        var moved = new Vector3[mesh.vertices.Length];
        for (int i = 0; i < moved.Length; i++) moved[i] = mesh.vertices[i] + offset;
        return new MeshArrays(moved, mesh.normals, mesh.uvs, mesh.triangles);
    }

    static void AssertOnSide(MeshArrays hull, Vector3 point, Vector3 normal, float side)
    {
        foreach (int index in hull.triangles)
        {
            // A side of -1 flips the test, so one comparison serves both hulls. Cut vertices lie
            // on the plane, where rounding can put them slightly across. Walking the indices
            // checks only vertices that triangles use.
            Assert.True(side * Vector3.Dot(hull.vertices[index] - point, normal) >= -1e-5f);
        }
    }
}
