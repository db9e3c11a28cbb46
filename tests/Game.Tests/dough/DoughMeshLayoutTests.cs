/*
 * Fixes the exact layout of the mesh a dough builds when its object is switched on: vertex order,
 * dome heights, texture coordinates, triangle order and the stretch lines beside it. Other dough
 * code finds vertices by number, so a change in this order breaks index lookups and the smaller
 * meshes cut from the dough. Most tests build the default 40 by 15 dough through DoughFixture and
 * compare it with positions worked out from angle and ring.
 */
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Dough;

public class DoughMeshLayoutTests
{
    /// <summary>
    /// Vertices are 1 + A * D. Indices are 3 * (A + 2 * A * (D - 1)): for 40 by 15 that is 3 * (40
    /// + 1120) = 3480. With a single ring only the fan remains, so 4 by 1 has 12.
    /// </summary>
    [Theory]
    [InlineData(40, 15, 601, 3480)]
    [InlineData(4, 1, 5, 12)]
    [InlineData(6, 3, 19, 90)]
    public void Built_mesh_has_a_centre_plus_A_by_D_vertices_and_a_fan_plus_strips(int angles, int rings, int vertices, int indices)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make(angles, rings);

        Assert.Equal(vertices, dough.MyMesh.vertexCount);
        Assert.Equal(indices, dough.MyMesh.GetTriangleData(0).Length);
    }

    /// <summary>
    /// Guards against state carried from one build to the next, whether the earlier dough was
    /// smaller, larger or the same size.
    /// </summary>
    [Theory]
    [InlineData(40, 15, 6, 3)]
    [InlineData(6, 3, 40, 15)]
    [InlineData(40, 15, 40, 15)]
    public void A_dough_built_after_another_has_the_mesh_of_one_built_first(int angles, int rings, int earlierAngles, int earlierRings)
    {
        Vector3[] vertices;
        Vector2[] uvs;
        int[] triangles;
        // The reference dough gets a host of its own, disposed before the second one starts, so
        // nothing was built ahead of it there. ToArray copies the triangle span, which lets the
        // numbers outlive this block.
        using (var host = DoughFixture.Host())
        {
            var first = DoughFixture.Make(angles, rings);
            (vertices, uvs, triangles) = (first.MyMesh.vertices, first.MyMesh.uv, first.MyMesh.GetTriangleData(0).ToArray());
        }

        using var later = DoughFixture.Host();
        DoughFixture.Make(earlierAngles, earlierRings);
        var dough = DoughFixture.Make(angles, rings);

        Assert.Equal(vertices, dough.MyMesh.vertices);
        Assert.Equal(uvs, dough.MyMesh.uv);
        Assert.Equal(triangles, dough.MyMesh.GetTriangleData(0).ToArray());
    }

    /// <summary>
    /// Ring r lies at radius (r + 1) / 15, so the innermost ring is already off the centre and ring
    /// 14 is at radius 1. Vertex 1 + 20 + 7 * 40 is angle 20 of ring 7: 180 degrees at 8 / 15.
    /// </summary>
    public static TheoryData<int, float, float> RingVertices => new()
    {
        // index, degrees, radius
        { 1, 0f, 1f / 15f },
        { 41, 0f, 2f / 15f },
        { 11, 90f, 1f / 15f },
        { 561, 0f, 1f },
        { 600, 351f, 1f },
        { 1 + 20 + 7 * 40, 180f, 8f / 15f },
    };

    [Theory]
    [MemberData(nameof(RingVertices))]
    public void Ring_vertex_lies_on_its_angle_at_its_ring_radius_and_dome_height(int index, float degrees, float radius)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        float theta = degrees * Mathf.Deg2Rad;
        // Integer division drops the angle: 600 gives 599 / 40 = 14. The centre vertex does not
        // fit this formula and has its own test.
        int ring = (index - 1) / 40;
        var expected = new Vector3(MathF.Cos(theta) * radius, DoughFixture.RingHeight(ring), MathF.Sin(theta) * radius);
        WorldFixture.Near(expected, dough.MyMesh.VertexData[index], 1e-4f);
    }

    /// <summary>
    /// The height is 1 - 2^(10 * (t - 1)) with t = (ring + 1) / 15. For ring 11, t is 0.8 and the
    /// height 1 - 2^-2 = 0.75; at the rim t is 1 and the height exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.998f)]
    [InlineData(9, 0.90f)]
    [InlineData(11, 0.75f)]
    [InlineData(13, 0.37f)]
    [InlineData(14, 0f)]
    public void Dome_stays_high_over_most_of_the_radius_and_falls_to_zero_at_the_rim(int ring, float height)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        for (int a = 0; a < 40; a++)
            Assert.Equal(height, dough.MyMesh.VertexData[1 + a + ring * 40].Y, 0.005f);
    }

    [Fact]
    public void Centre_vertex_is_vertex_zero_at_full_height_with_the_texture_centre()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        WorldFixture.Near(new Vector3(0f, 1f, 0f), dough.MyMesh.VertexData[0], 1e-6f);
        Assert.Equal(new Vector2(0.5f, 0.5f), dough.MyMesh.UvData[0]);
    }

    /// <summary>
    /// The coordinates are 0.5 + cos and 0.5 + sin of the angle, not scaled by radius, so all 15
    /// rings share one value per angle and may leave the 0 to 1 range. Only the centre vertex has
    /// 0.5, 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 0.5f)]
    [InlineData(10, 0.5f, 1.5f)]
    [InlineData(20, -0.5f, 0.5f)]
    public void Texture_coordinate_depends_on_the_angle_alone(int angle, float u, float v)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        for (int ring = 0; ring < 15; ring++)
        {
            Vector2 uv = dough.MyMesh.UvData[1 + angle + ring * 40];
            Assert.Equal(u, uv.X, 1e-5f);
            Assert.Equal(v, uv.Y, 1e-5f);
        }
    }

    /// <summary>
    /// The first 40 triangles are the fan; each further ring adds 80, two per angle. Triangle 1158
    /// is 40 + 13 * 80 + 39 * 2, the first of the last pair. Rows 39, 1158 and 1159 cover the seam,
    /// where the angle after 39 is 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 1)]
    [InlineData(39, 0, 1, 40)]
    [InlineData(40, 41, 1, 2)]
    [InlineData(41, 41, 2, 42)]
    [InlineData(1158, 600, 560, 521)]
    [InlineData(1159, 600, 521, 561)]
    public void Triangles_run_the_fan_first_then_each_ring_to_the_one_inside(int triangle, int first, int second, int third)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        ReadOnlySpan<int> tris = dough.MyMesh.GetTriangleData(0);
        Assert.Equal((first, second, third), (tris[triangle * 3], tris[triangle * 3 + 1], tris[triangle * 3 + 2]));
    }

    /// <summary>
    /// The winding order decides the normals' direction, so swapping two indices in a triangle
    /// would turn the dough's top into its back.
    /// </summary>
    [Fact]
    public void Every_normal_faces_up_so_the_top_is_the_front()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        foreach (Vector3 normal in dough.MyMesh.NormalData) Assert.True(normal.Y > 0f, $"normal {normal}");
    }

    /// <summary>
    /// Both components hold the same mesh object, so a change to the working mesh reaches what is
    /// drawn and what is hit without a copy to keep in step.
    /// </summary>
    [Fact]
    public void Filter_and_collider_share_the_working_mesh()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        Assert.Same(dough.MyMesh, dough.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Same(dough.MyMesh, dough.GetComponent<MeshCollider>()!.sharedMesh);
    }

    /// <summary>
    /// Lines are 9 degrees apart, matching the vertex angles by index. A fresh line is at its full
    /// distance, with neither the shrink nor the stretch flag set.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 9f)]
    [InlineData(20, 180f)]
    [InlineData(39, 351f)]
    public void Each_angle_has_a_line_at_its_degrees_reaching_the_outer_radius(int angle, float degrees)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        var line = dough.GetComponent<DoughStretcher>()!.MyLineList[angle];
        Assert.Equal(degrees, line.deg, 1e-4f);
        Assert.Equal(1f, line.maxDistance);
        Assert.Equal(1f, line.CurrentDistanceRate());
        Assert.False(line.isShrink || line.isStretched);
    }
}
