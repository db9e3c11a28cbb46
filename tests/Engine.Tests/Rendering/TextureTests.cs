/*
 * Checks how Texture2D stores and addresses its pixels, when its version changes, and which
 * rectangles Sprite.Create accepts. Textures are only a few pixels in size, so the expected index
 * or byte can be worked out by hand. No EngineHost is needed.
 */
namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_new_texture_is_opaque_white()
    {
        var texture = new Texture2D(3, 2);
        Assert.All(texture.GetPixels(), c => Assert.Equal(Color.white, c));
    }

    [Fact]
    public void Pixels_are_addressed_row_by_row_from_the_bottom_left()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(2, 1, Color.red);
        texture.SetPixel(0, 0, Color.blue);

        Color[] pixels = texture.GetPixels();
        Assert.Equal(Color.blue, pixels[0]);
        // The index is y × width + x, here 1 × 3 + 2 = 5, the last of six pixels.
        Assert.Equal(Color.red, pixels[5]);
        Assert.Equal(Color.red, texture.GetPixel(2, 1));
    }

    [Fact]
    public void Pixels_are_kept_as_bytes()
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, new Color(0.5f, 2f, -1f, 0.25f));
        // Channels are clamped to 0 to 1, then scaled by 255 and rounded: 0.5 gives 127.5 and so
        // 128, 2 gives 255, -1 gives 0.
        Assert.Equal(new Color32(128, 255, 0, 64), texture.GetPixels32()[0]);
    }

    [Fact]
    public void Apply_bumps_the_version_the_renderer_watches()
    {
        var texture = new Texture2D(2, 2);
        int before = texture.Version;

        texture.SetPixels(new[] { Color.red, Color.green, Color.blue, Color.black });
        // Writing pixels alone does not move the version, so a change is announced only once Apply
        // is called.
        Assert.Equal(before, texture.Version);
        texture.Apply();

        Assert.Equal(before + 1, texture.Version);
        Assert.Equal(Color.green, texture.GetPixel(1, 0));
    }

    /// <summary>
    /// Valid coordinates stop one below the size: in a texture 3 wide and 2 high, x 3 and y 2 are
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void Pixels_outside_the_texture_are_refused(int x, int y)
    {
        var texture = new Texture2D(3, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(x, y));
    }

    [Fact]
    public void SetPixels_needs_every_pixel()
    {
        var texture = new Texture2D(2, 2);
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Color[3]));
    }

    /// <summary>
    /// A rectangle may end exactly on the edge, as 2 + 2 = 4 does, but not pass it, as 3 + 2 = 5
    /// would.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 4f, true)]
    [InlineData(2f, 2f, 2f, 2f, true)]
    [InlineData(3f, 0f, 2f, 2f, false)]
    [InlineData(-1f, 0f, 2f, 2f, false)]
    public void Sprites_must_lie_inside_their_texture(float x, float y, float width, float height, bool valid)
    {
        var texture = new Texture2D(4, 4) { name = "icons" };
        var rect = new Rect(x, y, width, height);
        if (!valid)
        {
            Assert.Throws<ArgumentException>(() => Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f)));
            return;
        }
        // At 2 pixels per unit, a 4 × 4 pixel rectangle becomes a sprite of 2 × 2 units.
        Sprite sprite = Sprite.Create(texture, rect, new Vector2(0.5f, 0.5f), 2f);
        Assert.Equal(rect.size / 2f, sprite.size);
        Assert.Equal("icons", sprite.name);
    }
}
