/*
 * Covers GetMiniMesh, which cuts a smaller disc out of the dough's current shape by keeping the
 * centre and the rings within a given rate. It relies on the vertex and triangle order running
 * from the centre outwards, so the kept part still has valid indices.
 */
namespace Game.Tests.Dough;

public class DoughMiniMeshTests
{
    /// <summary>
    /// The rate is held within 0 to 1 and gives trunc(rate * 15) rings. At 0.5 that is 7 rings: 1 +
    /// 7 * 40 = 281 vertices and 3 * (40 + 6 * 80) = 1560 indices. At zero only the centre is left,
    /// with no triangles.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(-0.2f, 1, 0)]
    [InlineData(0.1f, 41, 120)]
    [InlineData(0.5f, 281, 1560)]
    [InlineData(0.75f, 441, 2520)]
    [InlineData(1f, 601, 3480)]
    [InlineData(1.5f, 601, 3480)]
    public void Mini_mesh_holds_the_rings_inside_the_rate_and_their_triangles(float rate, int vertices, int indices)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        var mini = dough.GetMiniMesh(rate, true, 0f);

        Assert.Equal(vertices, mini.vertexCount);
        ReadOnlySpan<int> tris = mini.GetTriangleData(0);
        Assert.Equal(indices, tris.Length);
        foreach (int index in tris) Assert.InRange(index, 0, vertices - 1);
        Assert.Equal(0, mini.UvData.Length);
    }

    /// <summary>
    /// Without depth the result is flat and addDepth is ignored. With depth, addDepth raises
    /// vertices whose height is not zero, so ring 11 goes from 0.75 to 1.25 while the rim stays
    /// down at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f, 0f)]
    [InlineData(false, 0.3f, 0f, 0f, 0f)]
    [InlineData(true, 0f, 1f, 0.75f, 0f)]
    [InlineData(true, 0.5f, 1.5f, 1.25f, 0f)]
    public void Mini_mesh_heights_are_flat_or_raised_where_the_dough_is_not_at_zero(
        bool hasDepth, float addDepth, float centre, float ring11, float rim)
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();

        ReadOnlySpan<Vector3> points = dough.GetMiniMesh(1f, hasDepth, addDepth).VertexData;

        Assert.Equal(centre, points[0].Y, 1e-4f);
        Assert.Equal(ring11, points[1 + 11 * 40].Y, 1e-4f);
        Assert.Equal(rim, points[561].Y, 1e-4f);
        Assert.Equal(dough.MyMesh.VertexData[300].X, points[300].X);
        Assert.Equal(dough.MyMesh.VertexData[300].Z, points[300].Z);
    }

    [Fact]
    public void Mini_mesh_follows_the_current_shape_and_leaves_the_dough_mesh_alone()
    {
        using var host = DoughFixture.Host();
        var dough = DoughFixture.Make();
        dough.Prepare();
        dough.UpdateMesh(DoughFixture.Stretched(dough, 3f, 1f));
        // Versions are read after UpdateMesh, which changes them itself, so any later difference
        // could only come from GetMiniMesh.
        int vertices = dough.MyMesh.VerticesVersion, triangles = dough.MyMesh.TrianglesVersion;

        var mini = dough.GetMiniMesh(0.5f, false, 0f);

        // Vertex 1 + 6 * 40 is angle 0 of the outermost ring kept at 0.5. Its built radius of 7 /
        // 15, stretched three times, is 1.4.
        Assert.Equal(3f * 7f / 15f, mini.VertexData[1 + 6 * 40].X, 1e-4f);
        Assert.Equal(vertices, dough.MyMesh.VerticesVersion);
        Assert.Equal(triangles, dough.MyMesh.TrianglesVersion);
    }
}
