/*
 * Checks the image-based widgets: ImageParts for colour changes and visibility, IconParts for the
 * vibration on a tap, RawImageParts for its texture rectangle. A test opens a host, builds the
 * widget, calls it and reads the image or the host's error list. Timed colour changes run over
 * frames, so those tests step the host between the call and the checks.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.UI;

public class ImageWidgetTests
{
    /// <summary>
    /// At 1/60 s a frame, 0.09 s is 5.4 frames; the call takes the first step itself, so the sixth
    /// step, after five frames, reaches the end. Zero and negative durations end within the call.
    /// </summary>
    public static TheoryData<float, int> ColourDurations => new()
    {
        // duration, frames stepped after the start until the end colour shows
        { 0f, 0 },
        { -1f, 0 },
        { 0.09f, 5 },
    };

    [Theory]
    [MemberData(nameof(ColourDurations))]
    public void A_colour_change_ends_with_its_duration_and_calls_back_one_frame_later(float duration, int framesToEnd)
    {
        using var host = WidgetFixture.Host();
        var image = WidgetFixture.MakeOverImage<ImageParts>("image", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(10f, 10f));
        int finished = 0;

        image.ChangeColor(Color.black, Color.white, duration, () => finished++);
        host.Step(framesToEnd);

        Assert.Equal(Color.white, image.MyImage!.color);
        // The callback comes a frame after the end colour, even for a change that ended within the
        // call.
        Assert.Equal(0, finished);
        host.Step();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_new_colour_change_starts_from_the_shown_colour_and_drops_the_old_callback()
    {
        using var host = WidgetFixture.Host();
        var image = WidgetFixture.MakeOverImage<ImageParts>("image", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(10f, 10f));
        int firstFinished = 0;
        image.ChangeColor(Color.black, Color.white, 0.3f, () => firstFinished++);
        // Eight frames plus the step in the call make 9 of the 18 frames in 0.3 s, hence the red
        // of 0.5 below.
        host.Step(8);
        Color reached = image.MyImage!.color;

        // This overload takes no start colour; the shown one is used and left in startColor.
        image.ChangeColor(Color.red, 0.3f, null);
        host.Step(30);

        Assert.Equal(0.5f, reached.r, 2);
        Assert.Equal(reached, image.startColor);
        Assert.Equal(Color.red, image.MyImage.color);
        Assert.Equal(0, firstFinished);
    }

    [Fact]
    public void Colouring_a_widget_without_image_only_logs()
    {
        using var host = WidgetFixture.Host();
        var widget = WidgetFixture.Make<ImageParts>();

        widget.ChangeColor(Color.red);

        Assert.Equal("image is null", Assert.Single(host.Errors));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_or_hiding_an_image_widget_leaves_its_object_on(bool show)
    {
        using var host = WidgetFixture.Host();
        var image = WidgetFixture.MakeOverImage<ImageParts>("image", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(10f, 10f));
        // Starts from the opposite state, so a call that did nothing would fail the check.
        image.MyImage!.enabled = !show;

        if (show) image.Show();
        else image.Hide();

        Assert.Equal(show, image.MyImage.enabled);
        Assert.True(image.gameObject.activeSelf);
    }

    public static TheoryData<bool, bool> VibrationCases => new()
    {
        // vibrate on tap, whether the haptics shortcut was asked
        { true, true },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(VibrationCases))]
    public void A_tapped_icon_asks_for_a_light_vibration_only_when_set_to(bool vibrateOnTap, bool asked)
    {
        using var host = WidgetFixture.Host();
        var icon = WidgetFixture.MakeOverImage<IconParts>("icon", WidgetFixture.Canvas(), new Vector2(100f, 100f), new Vector2(100f, 100f));
        icon.vibrateOnTap = vibrateOnTap;

        WidgetFixture.Tap(host, new Vector2(150f, 150f));

        // Nothing in the test creates a DravonVibration, so finding one means the tap asked for
        // it.
        Assert.Equal(asked, Object.FindObjectOfType<DravonVibration>() != null);
    }

    [Fact]
    public void A_raw_image_moves_and_sizes_its_texture_rectangle_apart()
    {
        using var host = WidgetFixture.Host();
        var box = WidgetFixture.Box("raw", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(10f, 10f));
        box.AddComponent<RawImage>().uvRect = new Rect(0.1f, 0.2f, 0.3f, 0.4f);
        var raw = box.AddComponent<RawImageParts>();

        // Width and height change while x and y stay; UpdateXY does the reverse and must keep the
        // new 0.5 and 0.6.
        raw.UpdateWH(0.5f, 0.6f);
        Assert.Equal(new Rect(0.1f, 0.2f, 0.5f, 0.6f), raw.MyUVRect);
        raw.UpdateXY(0.7f, 0.8f);
        Assert.Equal(new Rect(0.7f, 0.8f, 0.5f, 0.6f), raw.MyUVRect);
    }
}
