/*
 * Covers the route from a point on a mesh to paint on a texture. MeshUvLocator turns a position
 * into a uv, and PaintedTexture stamps a brush at a uv into its mask and copies the result to its
 * texture. The locator tests use two stacked sheets whose uvs reveal which one was hit. The
 * painting tests compare mask values, pixels and version numbers, since the texture's version
 * should move only when its content does.
 */
namespace Engine.Tests.Motion;

public class MeshPaintingTests
{
    /// <summary>
    /// A 2 × 2 sheet at y = 0 with top-down uvs (x, z from -1..1 onto 0..1), and a small sheet at
    /// y = 1 over the quarter x, z in 0..1 whose uvs all read (0.9, 0.1).
    /// </summary>
    static Mesh TwoSheets()
    {
        var mesh = new Mesh("sheets");
        mesh.SetVertices(new Vector3[]
        {
            new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f),
            new(0f, 1f, 0f), new(0f, 1f, 1f), new(1f, 1f, 1f), new(1f, 1f, 0f),
        });
        mesh.SetUVs(new Vector2[]
        {
            new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f),
            new(0.9f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.1f),
        });
        // Two triangles per sheet; the upper sheet's indices start at 4 because the sheets share
        // no vertices.
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 };
        return mesh;
    }

    /// <summary>
    /// On the lower sheet u = (x + 1) / 2 and v = (z + 1) / 2, so x = 0.5, z = -0.5 gives (0.75,
    /// 0.25). Where both sheets cover the point, height decides: y = 0.8 is nearer the upper one
    /// and reads (0.9, 0.1), y = 0.4 nearer the lower. Points below the mesh still find it, but
    /// points beyond its outline do not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.3f, -0.5f, true, 0.75f, 0.25f)]
    [InlineData(-1f, 0f, 1f, true, 0f, 1f)]
    [InlineData(0.5f, -2f, 0.5f, true, 0.75f, 0.75f)]
    [InlineData(0.5f, 0.8f, 0.5f, true, 0.9f, 0.1f)]
    [InlineData(0.5f, 0.4f, 0.5f, true, 0.75f, 0.75f)]
    [InlineData(1.5f, 0f, 0f, false, 0f, 0f)]
    [InlineData(0f, 0f, -1.01f, false, 0f, 0f)]
    public void Point_finds_the_uv_of_the_nearest_triangle_under_it(float x, float y, float z, bool found, float u, float v)
    {
        var locator = new MeshUvLocator(TwoSheets());
        Assert.Equal(found, locator.TryGetUV(new Vector3(x, y, z), out var uv));
        if (found) Assert.True(Vector2.Distance(new Vector2(u, v), uv) < 1e-4f, $"got {uv}");
    }

    [Fact]
    public void Mesh_without_uvs_is_refused()
    {
        var mesh = TwoSheets();
        mesh.SetUVs(ReadOnlySpan<Vector2>.Empty);
        Assert.Throws<ArgumentException>(() => new MeshUvLocator(mesh));
    }

    static readonly PaintBrush Solid = new(2, 2, new[] { 1f, 1f, 1f, 1f });

    [Theory]
    [InlineData(0.25f, 0.25f, 4, 4, 12, 12)]
    [InlineData(0.75f, 0.25f, 12, 4, 4, 4)]
    [InlineData(0.5f, 0.9f, 8, 14, 8, 2)]
    public void Painted_texture_shows_the_stamp_from_the_bottom_left_and_nothing_else(float u, float v, int paintedX, int paintedY, int bareX, int bareY)
    {
        var painted = new PaintedTexture(16, 16);
        // A size of 0.25 on 16 texels makes a stamp 4 texels wide, centred at uv times 16. The
        // last row's bare pixel mirrors the painted one vertically, so a texture written upside
        // down would fail.
        painted.Paint(Solid, new Vector2(u, v), 0.25f, 0f, 1f, PaintMode.Add);
        Assert.Equal(new Color32(255, 255, 255, 255), (Color32)painted.texture.GetPixel(paintedX, paintedY));
        Assert.Equal(new Color32(0, 0, 0, 0), (Color32)painted.texture.GetPixel(bareX, bareY));
        Assert.Equal(1f, painted.mask[paintedX, paintedY]);
    }

    [Fact]
    public void Texture_version_moves_only_when_the_mask_changed()
    {
        var painted = new PaintedTexture(16, 16);
        int start = painted.texture.Version;

        // This uv lies far outside 0 to 1, so the stamp touches no texel and the version must
        // stay.
        painted.Paint(Solid, new Vector2(3f, 3f), 0.25f, 0f, 1f, PaintMode.Add);
        Assert.Equal(start, painted.texture.Version);
        painted.Paint(Solid, new Vector2(0.5f), 0.25f, 0f, 0.5f, PaintMode.Max);
        Assert.Equal(start + 1, painted.texture.Version);
        // Max with the same strength leaves the texels as they are, so repeating the stamp is no
        // change.
        painted.Paint(Solid, new Vector2(0.5f), 0.25f, 0f, 0.5f, PaintMode.Max);
        Assert.Equal(start + 1, painted.texture.Version);
        painted.Fill(0f);
        Assert.Equal(start + 2, painted.texture.Version);
        Assert.Equal(new Color32(0, 0, 0, 0), (Color32)painted.texture.GetPixel(8, 8));
    }

    [Fact]
    public void Stamps_after_a_stamp_elsewhere_copy_both_places()
    {
        var painted = new PaintedTexture(16, 16);
        painted.Paint(Solid, new Vector2(0.1f), 0.125f, 0f, 1f, PaintMode.Add);
        painted.Paint(Solid, new Vector2(0.9f), 0.125f, 0f, 0.5f, PaintMode.Add);
        // The first stamp must survive the copying of the second, which lies in the opposite
        // corner.
        Assert.Equal(255, ((Color32)painted.texture.GetPixel(1, 1)).a);
        // Half strength is 127.5 out of 255, which rounds up to 128.
        Assert.Equal(128, ((Color32)painted.texture.GetPixel(14, 14)).a);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 8)]
    public void Starting_content_comes_from_a_textures_alpha_and_its_size_must_match(int width, int height)
    {
        var start = new Texture2D(width, height);
        // The remaining pixels of the new texture count as opaque, so just one of 16 texels starts
        // at 0. Its unequal coordinates also expose swapped x and y when (2, 1) is read below.
        start.SetPixel(1, 2, new Color(1f, 1f, 1f, 0f));
        var painted = new PaintedTexture(4, 4);
        if (height != 4)
        {
            Assert.Throws<ArgumentException>(() => painted.Load(start));
            return;
        }
        painted.Load(start);
        Assert.Equal(0f, painted.mask[1, 2]);
        Assert.Equal(1f, painted.mask[2, 1]);
        Assert.Equal(15f / 16f, painted.mask.Coverage(0.5f), 5);
        Assert.Equal(0, ((Color32)painted.texture.GetPixel(1, 2)).a);
    }
}
