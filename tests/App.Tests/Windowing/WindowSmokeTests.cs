using App.Tests.Support;
using Engine.RaylibBackend;

namespace App.Tests.Windowing;

/// <summary>The real window under a display: what the last frame shows.</summary>
public sealed class WindowSmokeTests : IClassFixture<SmokeRun>
{
    readonly SmokeRun run;

    public WindowSmokeTests(SmokeRun run) => this.run = run;

    [Fact]
    public void Window_opens_phone_shaped_on_a_large_monitor()
    {
        var image = run.Screenshot;
        Assert.Equal((WindowSize.DefaultWidth, WindowSize.DefaultHeight), (image.Width, image.Height));
    }

    // Points in virtual pixels, found in the window through the same mapping the game uses.
    [Theory]
    [InlineData(540, 960, "cube")]
    [InlineData(400, 900, "cube")]
    [InlineData(760, 1000, "cube")]
    [InlineData(480, 1300, "cube")]
    [InlineData(60, 1860, "background")]
    [InlineData(1020, 60, "background")]
    [InlineData(540, 200, "background")]
    public void Last_frame_shows_the_lit_cube_in_the_middle_on_the_background(float x, float y, string expected)
    {
        var image = run.Screenshot;
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        var at = screen.ToWindow(new Vector2(x, y));
        var (r, g, b, _) = image[(int)at.X, (int)at.Y];
        if (expected == "background")
        {
            var back = SmokeScene.Background;
            Assert.True(Math.Abs(r - back.R) + Math.Abs(g - back.G) + Math.Abs(b - back.B) <= 6, $"({r},{g},{b}) is not the background");
        }
        else
        {
            // Lighting scales the cube's colour: its hue stays, only the brightness changes.
            var cube = SmokeScene.CubeColor;
            Assert.True(r > 60, $"({r},{g},{b}) is too dark for a lit face");
            Assert.InRange((float)g / r, (float)cube.G / cube.R - 0.05f, (float)cube.G / cube.R + 0.05f);
            Assert.InRange((float)b / r, (float)cube.B / cube.R - 0.05f, (float)cube.B / cube.R + 0.05f);
        }
    }

    [Fact]
    public void Text_is_drawn_where_it_was_placed_and_nowhere_else()
    {
        var image = run.Screenshot;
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
        // Glyphs, not a stray dot: ink spread over a good part of the line.
        Assert.True(columns > SmokeScene.Text.Length * 4, $"ink in {columns} columns");
        Assert.True(inside > 500, $"{inside} ink pixels");
    }

    static bool IsInk((byte R, byte G, byte B, byte A) p)
    {
        var ink = SmokeScene.TextColor;
        return Math.Abs(p.R - ink.R) + Math.Abs(p.G - ink.G) + Math.Abs(p.B - ink.B) < 60;
    }

    [Fact]
    public void Without_a_display_the_game_ends_at_once_saying_why()
    {
        var result = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--frames", "30");
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("DISPLAY is not set", result.Output + result.Errors);
    }
}
