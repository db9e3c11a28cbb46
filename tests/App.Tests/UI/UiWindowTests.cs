using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.UI;

/// <summary>The UI test screen as the window draws it, and a real click on its button.</summary>
public sealed class UiWindowTests : IClassFixture<UiRun>
{
    readonly UiRun run;

    public UiWindowTests(UiRun run) => this.run = run;

    // Points in virtual pixels, as offsets from a rectangle's bottom-left corner.
    public static TheoryData<string, float, float, string> Places => new()
    {
        { "button", 20, 20, "button" },
        { "gauge", 200, 50, "gauge" },      // a quarter along: inside the fill
        { "gauge", 600, 50, "track" },      // three quarters along: past the fill
        { "list", 760, 480, "item0" },      // the list's first item at its top
        { "list", 760, 280, "item1" },
        { "list", 760, 80, "item0" },       // the third item, cut at the list's bottom
        { "list", 760, -40, "background" }, // below the list: later items are clipped away
        { "greeting", 10, 10, "panel" },
        { "greeting", 790, 10, "background" }, // the panel shrank to its text
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_screen_draws_as_laid_out(string rect, float dx, float dy, string expected)
    {
        var image = run.Image;
        var corner = RectOf(rect).position;
        var (r, g, b, _) = image[PixelOf(image, corner.X + dx, corner.Y + dy).x, PixelOf(image, corner.X + dx, corner.Y + dy).y];
        Color32 want = expected switch
        {
            "button" => TestUiScene.ButtonColor,
            "gauge" => TestUiScene.GaugeColor,
            "track" => TestUiScene.GaugeTrack,
            "item0" => TestUiScene.ItemColors[0],
            "item1" => TestUiScene.ItemColors[1],
            "panel" => TestUiScene.PanelColor,
            _ => TestUiScene.Background,
        };
        Assert.True(Math.Abs(r - want.r) <= 8 && Math.Abs(g - want.g) <= 8 && Math.Abs(b - want.b) <= 8,
            $"{rect}+({dx},{dy}): ({r},{g},{b}) is not {expected} ({want.r},{want.g},{want.b})");
    }

    [Fact]
    public void The_chinese_text_is_drawn_on_a_panel_fitted_to_its_measured_width()
    {
        var image = run.Image;
        var box = TestUiScene.GreetingRect;
        var topLeft = PixelOf(image, box.xMin, box.yMax);
        var bottomRight = PixelOf(image, box.xMax, box.yMin);
        int ink = 0, firstInk = int.MaxValue, lastInk = 0;
        for (int x = topLeft.x; x < bottomRight.x; x++)
            for (int y = topLeft.y; y < bottomRight.y; y++)
            {
                var (r, g, b, _) = image[x, y];
                if (r + g + b > 200) continue;
                ink++;
                firstInk = Math.Min(firstInk, x);
                lastInk = Math.Max(lastInk, x);
            }
        // The panel's right edge, on a row below the glyphs.
        int row = PixelOf(image, box.xMin, box.yMin + 6).y, panelEnd = topLeft.x;
        for (int x = topLeft.x; x < bottomRight.x; x++)
            if (image[x, row].R > 250 && image[x, row].G > 250 && image[x, row].B > 250) panelEnd = x;

        float unit = (float)(bottomRight.x - topLeft.x) / box.width;
        Assert.True(ink > 500, $"only {ink} ink pixels");
        Assert.InRange(firstInk - topLeft.x, 0, 20 * unit);
        // Measured and drawn with the same advances: the last glyph ends just inside the fitted panel.
        Assert.InRange(panelEnd - lastInk, 0, 30 * unit);
        Assert.True(panelEnd < bottomRight.x - 50 * unit, "the panel kept its authored width");
    }

    [Fact]
    public void A_real_mouse_click_on_the_button_fires_its_listener_once()
    {
        string logged = run.Result.Output + run.Result.Errors;
        Assert.Equal(1, logged.Split(TestUiScene.Clicked).Length - 1);
        Assert.DoesNotContain("[error]", logged);
    }

    static Rect RectOf(string name) => name switch
    {
        "button" => TestUiScene.ButtonRect,
        "gauge" => TestUiScene.GaugeRect,
        "list" => TestUiScene.ListRect,
        _ => TestUiScene.GreetingRect,
    };

    static (int x, int y) PixelOf(PngImage image, float x, float y) => ScreenPixels.PixelOf(image, new Vector2(x, y));
}
