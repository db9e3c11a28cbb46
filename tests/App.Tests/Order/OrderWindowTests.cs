using App.Tests.Support;
using Content;

namespace App.Tests.Order;

/// <summary>
/// The order-mode kitchen in the real window: each step's look (the sauce outline under the
/// spreading hand, the flashing tomato targets, the pepper range with its covered next button,
/// and the row of step icons above them all, the finished ones ticked green), by scenes that end
/// the earlier steps by script.
/// </summary>
public sealed class OrderWindowTests
{
    const int Frames = 330;
    static readonly Rect Dough = new(160, 560, 760, 760);
    static readonly Rect NextFace = new(540 - 150, StretchScreenBuilder.NextPosition.Y - 40, 300, 80);

    public static TheoryData<string, int> Steps => new()
    {
        { TestOrderScenes.SauceName, 0 },
        { TestOrderScenes.TargetsName, 1 },
        { TestOrderScenes.RangeName, 2 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_shows_its_judge_in_tomato_red_and_the_step_row_with_the_earlier_steps_ticked(string scene, int step)
    {
        var (image, result) = SceneShot.Run(scene, Frames, null);
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);

        int red = Count(image, Dough, IsTomatoRed);
        Assert.True(red > 150, $"{scene}: {red} tomato-red pixels of the judge over the dough");
        int white = Count(image, OrderStepsBuilder.BarRect, (r, g, b) => r > 240 && g > 240 && b > 240);
        Assert.True(white > 500, $"{scene}: {white} white pixels of the step icons");
        // The ticks' own green, apart from the green pepper's picture.
        int ticks = Count(image, OrderStepsBuilder.BarRect, (r, g, b) => Math.Abs(r - 76) < 12 && Math.Abs(g - 178) < 12 && Math.Abs(b - 76) < 12);
        Assert.Equal(step > 0, ticks > 100);
        // The grey cover laid over the tomato face.
        int cover = Count(image, NextFace, (r, g, b) => Math.Abs(r - 152) < 20 && Math.Abs(g - 125) < 20 && Math.Abs(b - 117) < 20);
        Assert.Equal(step == 2, cover > 2000);
    }

    // Red well apart from the pale dough and the orange table, also at the flash's lowest alpha.
    public static bool IsTomatoRed(int r, int g, int b) => r > 170 && r - g > 80 && r - b > 90;

    // The screenshot's pixels inside a rectangle of the virtual screen that pass the test.
    public static int Count(PngImage image, Rect area, Func<int, int, int, bool> test)
    {
        var (x0, y1) = ScreenPixels.PixelOf(image, area.min);
        var (x1, y0) = ScreenPixels.PixelOf(image, area.max);
        int count = 0;
        for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
            for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            {
                var (r, g, b, _) = image[x, y];
                if (test(r, g, b)) count++;
            }
        return count;
    }
}
