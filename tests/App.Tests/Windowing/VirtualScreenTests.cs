/*
 * Pins down how VirtualScreen fits a fixed virtual size, 1080 x 1920 by default, into a window and
 * converts points both ways. Resize comes before the checks, since it sets the scale and origin
 * the conversions work from. Virtual y grows upwards and window y downwards, so ToWindow and
 * ToVirtual flip it.
 */
using Engine.RaylibBackend;

namespace App.Tests.Windowing;

public class VirtualScreenTests
{
    // window size, then the scale and top-left corner of the virtual screen in it
    public static TheoryData<int, int, float, float, float> Fits => new()
    {
        { 540, 960, 0.5f, 0, 0 },
        { 1080, 1920, 1f, 0, 0 },
        { 1000, 960, 0.5f, 230, 0 },
        { 540, 1200, 0.5f, 0, 120 },
        { 1280, 1024, 1024f / 1920, (1280 - 1080 * 1024f / 1920) / 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Screen_is_scaled_uniformly_and_centred_in_the_window(int width, int height, float scale, float left, float top)
    {
        var screen = new VirtualScreen();
        screen.Resize(width, height);
        // The smaller ratio wins: 1000 x 960 gives min(1000 / 1080, 960 / 1920) = 0.5, so a
        // viewport 540 wide with (1000 - 540) / 2 = 230 on each side.
        Assert.Equal(scale, screen.Scale, 4);
        Assert.Equal(left, screen.ViewportOrigin.X, 3);
        Assert.Equal(top, screen.ViewportOrigin.Y, 3);
        Assert.True(screen.ViewportSize.X <= width + 0.01f && screen.ViewportSize.Y <= height + 0.01f);
    }

    // window 1000 x 960: the virtual screen spans x 230..770, y 0..960
    [Theory]
    [InlineData(0, 0, 230, 960)]
    [InlineData(1080, 1920, 770, 0)]
    [InlineData(0, 1920, 230, 0)]
    [InlineData(540, 960, 500, 480)]
    [InlineData(-100, 0, 180, 960)]
    public void Virtual_points_map_to_window_pixels_with_y_flipped(float vx, float vy, float wx, float wy)
    {
        var screen = new VirtualScreen();
        screen.Resize(1000, 960);
        // At scale 0.5, x = -100 lands at 230 - 50 = 180: points outside are not clamped. Half is
        // exact in floats, so no tolerance is needed.
        Assert.Equal(new Vector2(wx, wy), screen.ToWindow(new Vector2(vx, vy)));
        Assert.Equal(new Vector2(vx, vy), screen.ToVirtual(new Vector2(wx, wy)));
    }

    [Theory]
    [InlineData(540, 960, 13, 17)]
    [InlineData(777, 555, 640, 300)]
    [InlineData(300, 1500, 3, 1919)]
    public void Mouse_maps_back_to_the_virtual_point_drawn_under_it(int width, int height, float wx, float wy)
    {
        var screen = new VirtualScreen();
        screen.Resize(width, height);
        // In 777 x 555 the viewport ends near x = 545, so 640 lies in the side bar and must still
        // survive the round trip.
        var back = screen.ToWindow(screen.ToVirtual(new Vector2(wx, wy)));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(-5, 100)]
    public void Empty_window_keeps_the_last_fit(int width, int height)
    {
        var screen = new VirtualScreen();
        screen.Resize(1000, 960);
        // The sizes tried here have a width of zero or less and must leave the fit of 1000 x 960
        // untouched.
        screen.Resize(width, height);
        Assert.Equal(0.5f, screen.Scale);
        Assert.Equal(new Vector2(230, 0), screen.ViewportOrigin);
    }

    [Fact]
    public void Other_virtual_sizes_fit_by_the_same_rule()
    {
        var screen = new VirtualScreen(720, 1280);
        screen.Resize(720, 720);
        // The height limits the fit: 720 * 0.5625 = 405 pixels wide, leaving 157.5 on each side.
        Assert.Equal(720f / 1280, screen.Scale, 5);
        Assert.Equal(new Vector2(157.5f, 720), screen.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(562.5f, 0), screen.ToWindow(new Vector2(720, 1280)));
    }

    [Theory]
    [InlineData(0, 1920)]
    [InlineData(1080, -1)]
    public void Virtual_screen_needs_a_positive_size(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new VirtualScreen(width, height));
    }
}
