using System.Linq;
using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.Windowing;

/// <summary>The real window under a display: what the last frame of the smoke scene shows, at the opening size and after a resize.</summary>
public sealed class WindowSmokeTests : IClassFixture<SmokeRun>
{
    const int Wide = 900, WideHeight = 700;

    static readonly BootLayout Layout = BootLayout.Measure();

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

    // Offsets from where the engine's camera puts the cube's centre, in virtual pixels, or
    // absolute virtual points for the background; beside the virtual screen of a wide window
    // lies the letterbox.
    [Theory]
    [InlineData(0, 0, 0, 0, "cube")]
    [InlineData(0, 0, -150, -50, "cube")]
    [InlineData(0, 0, 150, 50, "cube")]
    [InlineData(0, 0, 0, -420, "disc")]
    [InlineData(Wide, WideHeight, 0, 0, "cube")]
    [InlineData(Wide, WideHeight, 0, -420, "disc")]
    public void Last_frame_shows_the_lit_cube_on_the_rippling_disc_where_the_camera_puts_them(int resizeWidth, int resizeHeight, float dx, float dy, string expected)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        var colour = PixelAt(image, Layout.Cube + new Vector2(dx, dy));
        AssertLitShadeOf(expected == "cube" ? TestSmokeScene.CubeColor : TestSmokeScene.DiscColor, colour);
    }

    [Theory]
    [InlineData(0, 0, 60, 1860, "background")]
    [InlineData(0, 0, 1020, 60, "background")]
    [InlineData(Wide, WideHeight, 20, 1900, "background")]
    [InlineData(Wide, WideHeight, 1060, 20, "background")]
    [InlineData(Wide, WideHeight, -40, 960, "letterbox")]
    [InlineData(Wide, WideHeight, 1120, 10, "letterbox")]
    public void Background_fills_the_virtual_screen_and_the_letterbox_stays_black(int resizeWidth, int resizeHeight, float x, float y, string expected)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        var (r, g, b) = PixelAt(image, new Vector2(x, y));
        var want = expected == "background" ? (Color32)TestSmokeScene.Background : new Color32(0, 0, 0, 255);
        Assert.True(Math.Abs(r - want.r) + Math.Abs(g - want.g) + Math.Abs(b - want.b) <= 6,
            $"({r},{g},{b}) is not ({want.r},{want.g},{want.b})");
    }

    // The text's size is the font's line size: its glyphs are narrower than that, so the box
    // is checked by its centre and height, and its width only for a plausible range. The
    // closing full-width mark inks only the left of its cell, which pulls the ink left a little.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(Wide, WideHeight)]
    public void Text_is_drawn_where_the_camera_puts_it(int resizeWidth, int resizeHeight)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        var screen = Fit(image);
        float size = Layout.TextSize * screen.Scale;
        var centre = screen.ToWindow(Layout.TextCentre);
        var ink = InkBounds(image);
        Assert.InRange(ink.center.X, centre.X - 0.3f * size, centre.X + 0.1f * size);
        Assert.InRange(ink.yMin, centre.Y - size * TextFont.LineHeight / 2 - 2, centre.Y);
        Assert.InRange(ink.yMax, centre.Y, centre.Y + size * TextFont.LineHeight / 2 + 2);
        int count = TestSmokeScene.Text.Length;
        Assert.InRange(ink.width, 0.4f * count * size, count * size);
    }

    // Every character of the line is a different full-width glyph: real glyphs give each cell its
    // own ink, while a missing glyph drawn as one fallback mark would repeat the same cell.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(Wide, WideHeight)]
    public void Chinese_text_shows_a_distinct_glyph_for_every_character(int resizeWidth, int resizeHeight)
    {
        var image = run.Screenshot(resizeWidth, resizeHeight);
        var box = InkBounds(image);
        int count = TestSmokeScene.Text.Length;
        float cell = box.width / count;
        int side = (int)cell, rows = (int)box.height;
        var cells = new List<bool[]>();
        for (int c = 0; c < count; c++)
        {
            var ink = new bool[side * rows];
            for (int x = 0; x < side; x++)
                for (int y = 0; y < rows; y++)
                    ink[y * side + x] = IsInk(image[(int)(box.x + c * cell) + x, (int)box.y + y]);
            cells.Add(ink);
        }
        for (int a = 0; a < count; a++)
        {
            Assert.True(cells[a].Count(i => i) > 0.03f * cells[a].Length, $"cell {a} holds almost no ink");
            for (int b = a + 1; b < count; b++)
            {
                int differing = cells[a].Zip(cells[b]).Count(p => p.First != p.Second);
                Assert.True(differing > 0.03f * cells[a].Length, $"cells {a} and {b} look alike");
            }
        }
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(UnservedDisplay, "the display " + UnservedDisplay + " refused the connection")]
    public void Without_a_usable_display_the_game_ends_at_once_saying_why(string? display, string reason)
    {
        Assert.False(System.IO.File.Exists("/tmp/.X11-unix/X" + UnservedDisplay[1..]), "an X server serves the display meant to be unserved");
        var result = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, null, "--frames", "30");
        Assert.Equal(1, result.ExitCode);
        Assert.Contains(reason, result.Output + result.Errors);
    }

    // No X server of this machine listens on this display.
    const string UnservedDisplay = ":4321";

    // The box around every text pixel of the frame.
    static Rect InkBounds(PngImage image)
    {
        float left = float.MaxValue, top = float.MaxValue, right = -1, bottom = -1;
        for (int x = 0; x < image.Width; x++)
            for (int y = 0; y < image.Height; y++)
                if (IsInk(image[x, y]))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y + 1);
                }
        Assert.True(right > 0, "no text pixels in the frame");
        return Rect.MinMaxRect(left, top, right, bottom);
    }

    static VirtualScreen Fit(PngImage image)
    {
        var screen = new VirtualScreen();
        screen.Resize(image.Width, image.Height);
        return screen;
    }

    static (byte R, byte G, byte B) PixelAt(PngImage image, Vector2 virtualPoint)
    {
        var at = Fit(image).ToWindow(virtualPoint);
        var (r, g, b, _) = image[(int)at.X, (int)at.Y];
        return (r, g, b);
    }

    // Lighting scales the colour per channel by nearly grey light: the hue stays, only the brightness changes.
    static void AssertLitShadeOf(Color baseColour, (byte R, byte G, byte B) actual)
    {
        var (r, g, b) = actual;
        float brightest = Math.Max(baseColour.r, Math.Max(baseColour.g, baseColour.b));
        float top = Math.Max(r, Math.Max(g, b));
        Assert.True(top > 60, $"({r},{g},{b}) is too dark for a lit face");
        Assert.InRange(r / top, baseColour.r / brightest - 0.08f, baseColour.r / brightest + 0.08f);
        Assert.InRange(g / top, baseColour.g / brightest - 0.08f, baseColour.g / brightest + 0.08f);
        Assert.InRange(b / top, baseColour.b / brightest - 0.08f, baseColour.b / brightest + 0.08f);
    }

    // Text pixels: the text colour blended over the background by at least a third (its smooth
    // edges count too), which the cube's and the disc's shades are far from.
    static bool IsInk((byte R, byte G, byte B, byte A) p)
    {
        Color32 background = TestSmokeScene.Background, text = TestSmokeScene.TextColor;
        var back = new Vector3(background.r, background.g, background.b);
        var towardsInk = new Vector3(text.r, text.g, text.b) - back;
        var offset = new Vector3(p.R, p.G, p.B) - back;
        float blend = Vector3.Dot(offset, towardsInk) / towardsInk.LengthSquared();
        return blend >= 0.35f && (offset - blend * towardsInk).Length() < 25;
    }
}
