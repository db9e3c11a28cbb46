using App.Tests.Support;
using Engine.RaylibBackend;

namespace App.Tests.Windowing;

/// <summary>The real window under a display: what the last frame shows, at the opening size and after a resize.</summary>
public sealed class WindowSmokeTests : IClassFixture<SmokeRun>
{
    const int Wide = 900, WideHeight = 700;

    readonly SmokeRun run;

    public WindowSmokeTests(SmokeRun run) => this.run = run;

    [Theory]
    [InlineData(0, 0, WindowSize.DefaultWidth, WindowSize.DefaultHeight)]
    [InlineData(Wide, WideHeight, Wide, WideHeight)]
    public void Window_opens_phone_shaped_and_follows_a_resize(int resizeWidth, int resizeHeight, int width, int height)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        Assert.Equal((width, height), (image.Width, image.Height));
    }

    // Points in virtual pixels, found in the window through the same mapping the game uses;
    // left and right of the virtual screen lies the letterbox of a wide window.
    [Theory]
    [InlineData(0, 0, 540, 960, "cube")]
    [InlineData(0, 0, 400, 900, "cube")]
    [InlineData(0, 0, 760, 1000, "cube")]
    [InlineData(0, 0, 480, 1300, "cube")]
    [InlineData(0, 0, 60, 1860, "background")]
    [InlineData(0, 0, 1020, 60, "background")]
    [InlineData(0, 0, 540, 200, "background")]
    [InlineData(Wide, WideHeight, 540, 960, "cube")]
    [InlineData(Wide, WideHeight, 480, 1300, "cube")]
    [InlineData(Wide, WideHeight, 20, 1900, "background")]
    [InlineData(Wide, WideHeight, 1060, 20, "background")]
    [InlineData(Wide, WideHeight, -40, 960, "letterbox")]
    [InlineData(Wide, WideHeight, 1120, 10, "letterbox")]
    public void Last_frame_shows_the_lit_cube_in_the_middle_of_the_virtual_screen(int resizeWidth, int resizeHeight, float x, float y, string expected)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        var at = screen.ToWindow(new Vector2(x, y));
        var (r, g, b, _) = image[(int)at.X, (int)at.Y];
        switch (expected)
        {
            case "cube":
                // Lighting scales the cube's colour: its hue stays, only the brightness changes.
                var cube = SmokeScene.CubeColor;
                Assert.True(r > 60, $"({r},{g},{b}) is too dark for a lit face");
                Assert.InRange((float)g / r, (float)cube.G / cube.R - 0.05f, (float)cube.G / cube.R + 0.05f);
                Assert.InRange((float)b / r, (float)cube.B / cube.R - 0.05f, (float)cube.B / cube.R + 0.05f);
                break;
            case "background":
                AssertColour(SmokeScene.Background, (r, g, b));
                break;
            default:
                AssertColour(SmokeScene.Letterbox, (r, g, b));
                break;
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(Wide, WideHeight)]
    public void Text_is_drawn_where_it_was_placed_and_nowhere_else(int resizeWidth, int resizeHeight)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        var top = screen.ToWindow(SmokeScene.TextTopLeft);
        float height = SmokeScene.TextSize * screen.Scale * TextFont.LineHeight;
        float width = SmokeScene.Text.Length * SmokeScene.TextSize * screen.Scale;

        int inside = 0, outside = 0, columns = 0;
        for (int x = 0; x < image.Width; x++)
        {
            bool inkInColumn = false;
            for (int y = 0; y < image.Height; y++)
            {
                if (!IsInk(image[x, y])) continue;
                bool inBox = x >= top.X && x < top.X + width && y >= top.Y && y < top.Y + height;
                if (inBox) { inside++; inkInColumn = true; }
                else outside++;
            }
            if (inkInColumn) columns++;
        }
        Assert.Equal(0, outside);
        // Glyphs, not a stray dot: ink spread along the line and over its box.
        Assert.True(columns > 0.4f * width, $"ink in {columns} of {width:F0} columns");
        Assert.True(inside > 0.05f * width * height, $"{inside} ink pixels in a box of {width * height:F0}");
    }

    [Fact]
    public void Without_a_display_the_game_ends_at_once_saying_why()
    {
        var result = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, null, "--frames", "30");
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("DISPLAY is not set", result.Output + result.Errors);
    }

    // Text pixels: the text colour blended over the background by at least a third (its smooth
    // edges count too), which the cube's orange shades are far from.
    static bool IsInk((byte R, byte G, byte B, byte A) p)
    {
        var back = new Vector3(SmokeScene.Background.R, SmokeScene.Background.G, SmokeScene.Background.B);
        var towardsInk = new Vector3(SmokeScene.TextColor.R, SmokeScene.TextColor.G, SmokeScene.TextColor.B) - back;
        var offset = new Vector3(p.R, p.G, p.B) - back;
        float blend = Vector3.Dot(offset, towardsInk) / towardsInk.LengthSquared();
        return blend >= 0.35f && (offset - blend * towardsInk).Length() < 25;
    }

    static void AssertColour(Raylib_cs.Color expected, (byte R, byte G, byte B) actual) =>
        Assert.True(Math.Abs(actual.R - expected.R) + Math.Abs(actual.G - expected.G) + Math.Abs(actual.B - expected.B) <= 6,
            $"({actual.R},{actual.G},{actual.B}) is not ({expected.R},{expected.G},{expected.B})");
}
