/*
 * Checks a sauce layer on its own, without the spreader: painting into its mask, replacing its
 * mesh, and building a strip of rows. Each test copies the layer from the dough template, so masks
 * and materials can be compared between copies. Painting needs UpdateMesh first, as the mesh
 * decides where a point falls in the mask. Strips go another way, through Init, AddFirstPoint and
 * then AddPoint for each later row.
 */
using Content;
using Pizza;

namespace Game.Tests.Sauce;

/// <summary>A sauce layer's mesh, mask and strip builder, on the authored layer template.</summary>
public sealed class SauceSurfaceTests
{
    static SauceSurface Layer() => Object.Instantiate(DoughTemplate.SauceLayer()).GetComponent<SauceSurface>()!;

    /// <summary>
    /// The two triangles share the diagonal from corner 0 to corner 2 and are wound so that the
    /// square faces up.
    /// </summary>
    static Mesh Square(float half)
    {
        var mesh = new Mesh("Square");
        mesh.SetVertices(new[] { new Vector3(-half, 0f, -half), new Vector3(-half, 0f, half), new Vector3(half, 0f, half), new Vector3(half, 0f, -half) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return mesh;
    }

    static SauceBrush Brush() => new() { brushTexture = SauceLooks.Brush(), Scale = 0.2f };

    /// <summary>
    /// A sum of zero is used as the sign of an unpainted mask.
    /// </summary>
    static float Total(SauceSurface layer)
    {
        float sum = 0f;
        foreach (float texel in layer.Mask!.Texels) sum += texel;
        return sum;
    }

    [Fact]
    public void A_point_off_the_mesh_paints_nothing_and_one_on_it_paints_its_own_mask_only()
    {
        using var host = new ServicesHost();
        var first = Layer();
        var second = Layer();
        first.UpdateMesh(Square(2f));
        second.UpdateMesh(Square(2f));
        first.Draw(Brush(), new Vector3(5f, 0f, 0f));
        Assert.Equal(0f, Total(first));
        second.Draw(Brush(), new Vector3(1f, 0f, 1f));
        Assert.True(Total(second) > 0f);
        Assert.Equal(0f, Total(first));
        // Top-down coordinates: (1, 1) of a square of half 2 lies at three quarters of the mask.
        var mask = second.Mask!;
        Assert.True(mask[(int)(0.75f * mask.width), (int)(0.75f * mask.height)] > 0.5f);
    }

    [Fact]
    public void A_layer_given_a_new_mesh_shows_no_sauce_and_lets_its_old_mask_go()
    {
        using var host = new ServicesHost();
        var layer = Layer();
        layer.UpdateMesh(Square(2f));
        layer.Draw(Brush(), Vector3.Zero);
        var oldMask = layer.GetComponent<MeshRenderer>()!.sharedMaterial!.GetTexture(SauceSurface.AlphaTextureProperty)!;
        layer.UpdateMesh(Square(3f));
        Assert.Equal(0f, Total(layer));
        // No frame is stepped before this check, so the old mask must be gone as soon as
        // UpdateMesh returns.
        Assert.False(oldMask);
        var newMask = layer.GetComponent<MeshRenderer>()!.sharedMaterial!.GetTexture(SauceSurface.AlphaTextureProperty)!;
        Object.Destroy(layer.gameObject);
        // Destroy takes effect as the frame runs, so the step is needed before the mask can be
        // seen to go with its layer.
        host.Engine.Step();
        Assert.False(newMask);
    }

    /// <summary>
    /// A row's coordinate is its index over the expected count, so row 1 of 4 gets 0.25; an open
    /// strip also gives row 1 0.25. Two neighbouring rows of n vertices make 2 * (n - 1) triangles:
    /// four rows of three give 3 * 4 = 12, and rows of one give none.
    /// </summary>
    public static TheoryData<int, int[], float[], int> Strips => new()
    {
        // expected rows (-1 open), vertices per row, second texture coordinate of each row, triangles
        { 4, [3, 3, 3, 3], [0f, 0.25f, 0.5f, 0.75f], 12 },
        { 2, [1, 1, 1], [0f, 0.5f, 1f], 0 },
        { -1, [2, 2], [0f, 0.25f], 2 },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void Strip_rows_get_their_own_second_coordinate_and_rows_of_one_vertex_no_triangles(int expected, int[] perRow, float[] vs, int triangles)
    {
        using var host = new ServicesHost();
        var layer = Layer();
        layer.Init(Vector3.Zero, expected);
        for (int row = 0; row < perRow.Length; row++)
        {
            var info = new SauceSurface.VertInfo(new Vector3(0f, 0f, 3f * row));
            for (int i = 0; i < perRow[row]; i++) info.verticesList.Add(new Vector3(i, 0f, 3f * row));
            if (row == 0) layer.AddFirstPoint(info);
            else layer.AddPoint(info, row == perRow.Length - 1);
        }
        int at = 0;
        // The coordinates lie row after row in the order the vertices were added, so one running
        // index walks them all.
        for (int row = 0; row < perRow.Length; row++)
            for (int i = 0; i < perRow[row]; i++, at++) Assert.Equal(vs[row], layer.uvs[at].Y, 4);
        Assert.Equal(triangles, layer.tris.Count / 3);
        Assert.True(layer.IsMakeMesh);
    }
}
