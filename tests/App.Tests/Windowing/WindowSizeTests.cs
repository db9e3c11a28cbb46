/*
 * Checks that WindowSize.Fit gives the largest 9:16 size within both 540 x 960 and the monitor.
 */
using Engine.RaylibBackend;

namespace App.Tests.Windowing;

public class WindowSizeTests
{
    /// <summary>
    /// Width limits 400 x 1200: 400 * 16 / 9 = 711. A 100 x 100 monitor meets the 180 x 320 floor;
    /// 0 x 0 gives the default.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1280, 720, 405, 720)]
    [InlineData(400, 1200, 400, 711)]
    [InlineData(100, 100, 180, 320)]
    [InlineData(0, 0, 540, 960)]
    public void Window_opens_at_the_default_size_or_shrunk_to_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Fit(monitorWidth, monitorHeight));
    }
}
