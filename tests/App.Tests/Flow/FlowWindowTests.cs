using App.Tests.Support;
using Content;
using Pizza;

namespace App.Tests.Flow;

/// <summary>The launch in the real window: the boot screen with its filling bar, then the kitchen; and the title screen of a returning player.</summary>
public sealed class FlowWindowTests : IClassFixture<FlowRun>
{
    readonly FlowRun run;

    public FlowWindowTests(FlowRun run) => this.run = run;

    // Virtual points of each run's last frame and the colour they show; the kitchen's lit
    // surfaces shade with the light, so only screen widgets are read.
    public static TheoryData<string, float, float, string> Places => new()
    {
        { "boot", 60, 1860, "cream" },                                             // the backdrop
        { "boot", BootScene.BarRect.x + 40, BootScene.BarRect.center.Y, "crust" },  // the handle, filled past a tenth
        { "boot", BootScene.BarRect.xMax - 40, BootScene.BarRect.center.Y, "track" }, // not yet full
        { "kitchen", 900, ScreensBuilder.GameBandRect.yMax - 15, "cocoa" },         // a first launch cooks at once: the game screen's band, above the coins
        { "title", ScreensBuilder.LogoRect.x + 30, ScreensBuilder.LogoRect.y + 30, "cream" }, // the name plate
        { "title", ScreensBuilder.StartRect.x + 30, ScreensBuilder.StartRect.center.Y, "tomato" }, // the start button
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Each_screen_draws_its_widgets(string shot, float x, float y, string colour)
    {
        var image = Shot(shot).Image;
        Color32 want = colour switch
        {
            "cream" => Palette.Cream,
            "crust" => Palette.Crust,
            "track" => Palette.Track,
            "cocoa" => Palette.Cocoa,
            _ => Palette.Tomato,
        };
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(x, y), want));
    }

    // The name plate reaches into the place of the game screen's top band and shows cream there,
    // and beyond the plate the band is not drawn either.
    [Fact]
    public void The_title_screen_hides_the_game_screen()
    {
        var image = run.Title.Image;
        var band = ScreensBuilder.GameBandRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(ScreensBuilder.LogoRect.x + 30, band.y + 20), Palette.Cream));
        Assert.NotNull(ScreenPixels.Mismatch(image, new Vector2(540, band.center.Y), Palette.Cocoa));
    }

    // The kitchen's first frame stands as built, its curtain white, before its first-frame hooks
    // start the fade in from black: the window shows the frame after, black.
    [Fact]
    public void The_kitchen_opens_from_black_with_no_white_frame_between()
    {
        var image = run.Opening.Image;
        foreach (var point in new[] { new Vector2(540, 960), new Vector2(60, 1860), new Vector2(1000, 100) })
        {
            var (x, y) = ScreenPixels.PixelOf(image, point);
            var (r, g, b, _) = image[x, y];
            Assert.True(r < 40 && g < 40 && b < 40, $"the opening frame shows ({r},{g},{b}) at {point}, not the black of the fade");
        }
    }

    // The stretch hint's caption sits on the game screen's dark band, clear of every outline.
    [Fact]
    public void The_stretch_caption_reads_light_on_the_dark_band()
    {
        var image = run.Kitchen.Image;
        var caption = StretchJudgeBuilder.CaptionRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(caption.x + 4, caption.y + 4), Palette.Cocoa));
        int light = 0;
        // Inside the band's edges, where the kitchen's light wall shows beyond it.
        for (float x = caption.x + 8; x < caption.xMax - 8; x += 4)
            for (float y = caption.y + 8; y < caption.yMax - 8; y += 4)
            {
                var (px, py) = ScreenPixels.PixelOf(image, new Vector2(x, y));
                var (r, g, b, _) = image[px, py];
                if (r > 140 && g > 140 && b > 140) light++;
            }
        Assert.True(light > 40, $"only {light} light points of the caption's text on the band");
    }

    // The boot screen's one error line marks the moment the kitchen replaces it, as its fixed texts say.
    [Theory]
    [InlineData("boot", new string[0])]
    [InlineData("opening", new[] { LoadingScene.Opened })]
    [InlineData("kitchen", new[] { LoadingScene.Opened })]
    [InlineData("title", new string[0])]
    public void No_error_is_logged_but_the_scene_opening(string shot, string[] errors)
    {
        var result = Shot(shot).Result;
        var logged = new List<string>();
        foreach (string line in (result.Output + result.Errors).Split('\n'))
        {
            int at = line.IndexOf("[error] ", StringComparison.Ordinal);
            if (at >= 0) logged.Add(line[(at + "[error] ".Length)..].TrimEnd('\r'));
            Assert.DoesNotContain("[exception]", line);
        }
        Assert.Equal(errors, logged);
    }

    (PngImage Image, AppProcess.Result Result) Shot(string name) => name switch
    {
        "boot" => run.Boot,
        "opening" => run.Opening,
        "kitchen" => run.Kitchen,
        _ => run.Title,
    };
}
