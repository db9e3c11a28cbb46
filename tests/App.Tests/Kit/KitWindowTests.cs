/*
 * Runs one scene per test for a fixed number of frames, then judges the resulting image by its
 * colours. Shot does the run and rejects logged errors, so a test reaches its pixel checks only
 * after a clean run. Flat areas are checked at a single point through ScreenPixels.Mismatch, where
 * null means the colour matched. Shapes whose exact pixels vary are checked by counting colour
 * matches against a minimum.
 */
using App.Tests.Support;
using Content;

namespace App.Tests.Kit;

/// <summary>The kit's window scenes in the real window: each runs clean and shows what it is about.</summary>
public sealed class KitWindowTests
{
    /// <summary>
    /// Searches standard output and errors as one text, and returns that text so a test can also
    /// look for a line its scene logs.
    /// </summary>
    static (PngImage Image, string Output) Shot(string scene, int frames)
    {
        var (image, result) = SceneShot.Run(scene, frames, null);
        string output = result.Output + result.Errors;
        Assert.DoesNotContain("[error]", output);
        Assert.DoesNotContain("[exception]", output);
        return (image, output);
    }

    /// <summary>How many pixels of the frame match.</summary>
    static int Count(PngImage image, Func<byte, byte, byte, bool> match) =>
        CountIn(image, new Rect(0, 0, Screen.DefaultWidth, Screen.DefaultHeight), match);

    static int CountIn(PngImage image, Rect place, Func<byte, byte, byte, bool> match) => ScreenPixels.CountIn(image, place, match);

    static bool Red(byte r, byte g, byte b) => r > 180 && g < 120 && b < 110;

    /// <summary>
    /// Compares channels instead of fixed levels, so shaded and bright faces both count: (100, 131,
    /// 100) passes, (100, 130, 100) does not, and no grey or white can. The sums are ints, so a
    /// bright channel plus 30 does not wrap.
    /// </summary>
    static bool Green(byte r, byte g, byte b) => g > r + 30 && g > b + 30;

    // Lit dough runs from a shaded tan to a near-white highlight; the stage's background is left out.
    static bool DoughLike(byte r, byte g, byte b) => r > 200 && g > 180 && r - b > 40 && !(Math.Abs(r - 252) < 6 && Math.Abs(g - 219) < 6);

    /// <summary>
    /// The return type triggers the implicit conversion from Color to Color32.
    /// </summary>
    static Color32 C(Color colour) => colour;

    [Fact]
    public void The_time_control_scene_shows_its_cube_and_its_speed_up_button()
    {
        var (image, _) = Shot(TestTimeControlScene.Name, 60);
        Assert.True(Count(image, Green) > 2000, "no turning cube");
        var button = TestTimeControlScene.SpeedUpRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(button.x + 30f, button.y + button.height - 30f), C(Palette.Tomato)));
    }

    [Fact]
    public void The_dialog_scene_shows_its_panel_and_the_rising_word()
    {
        var (image, _) = Shot(TestDialogScene.Name, 50);
        var panel = TestDialogScene.PanelRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(panel.x + 30f, panel.y + 30f), C(TestDialogScene.PanelColor)));
        // The word rises into its place from 150 units below it.
        var rise = TestDialogScene.MessageRect;
        // Lowering y by 150 and adding 150 to the height keeps the far edge in place, so the word
        // counts wherever it is on its way up.
        Assert.True(CountIn(image, new Rect(rise.x, rise.y - 150f, rise.width, rise.height + 150f), Red) > 300, "no rising word");
    }

    [Fact]
    public void The_score_scene_shows_the_combo_word_and_logs_the_beat_rate()
    {
        var (image, output) = Shot(TestScoreScene.Name, 140);
        Assert.Contains("bpm: ", output);
        var combo = TestScoreScene.ComboRect;
        // Looser than Red, so orange and gold letters count too: (255, 200, 0) passes with a gap
        // of 55, though Red refuses its green.
        Assert.True(CountIn(image, new Rect(combo.x, combo.y - 150f, combo.width, combo.height + 150f), (r, g, b) => r > 200 && r - g > 50) > 300, "no combo word");
        Assert.True(Count(image, Green) > 2000, "no scoring cube");
    }

    [Fact]
    public void The_ribbon_scene_shows_its_stripes()
    {
        var (image, _) = Shot(TestRibbonScene.Name, 10);
        Assert.True(Count(image, Red) > 10000, "no striped ribbon");
        Assert.True(Count(image, Green) > 2000, "no model");
    }

    [Fact]
    public void The_cutter_scene_shows_two_halves_with_the_table_between_them()
    {
        var (image, output) = Shot(TestPizzaCutterScene.Name, 10);
        Assert.Contains(Pizza.PizzaCutter.CutLog, output);
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(Screen.DefaultWidth / 2f, Screen.DefaultHeight / 2f), C(KitStage.Background)));
        // DoughLike skips red and green both within 5 of 252 and 219, so the backdrop cannot fill
        // this count.
        Assert.True(Count(image, DoughLike) > 50000, "no pizza halves");
    }

    [Theory]
    [InlineData(TestLegacyDoughScenes.DoughName)]
    [InlineData(TestLegacyDoughScenes.NewDoughName)]
    [InlineData(TestLegacyDoughScenes.HandMadeName)]
    public void A_legacy_dough_scene_shows_the_dough_spread_to_its_outline(string scene)
    {
        var (image, _) = Shot(scene, 150);
        Assert.True(Count(image, DoughLike) > 100000, "no spread dough");
        Assert.True(Count(image, Red) > 500, "no outline");
    }

    [Fact]
    public void The_achievements_scene_shows_its_list()
    {
        var (image, _) = Shot(TestAchievementsScene.Name, 5);
        var list = TestAchievementsScene.ListRect;
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(list.x + 10f, list.y + 10f), C(Palette.Cream)));
        Assert.True(Count(image, (r, g, b) => r < 110 && g < 80 && b < 70) > 200, "no text");
    }
}
