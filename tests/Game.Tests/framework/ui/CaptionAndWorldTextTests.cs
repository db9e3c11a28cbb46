/*
 * Checks the smaller text widgets: a caption written on activation, a synchronizer that passes
 * text on, and WorldText, which drives a TextMesh. The first two are built with Make and read
 * through Label, while World assembles the third by hand. A colour tween starts inside the
 * ChangeColor call and moves on with each host step, so expected values depend on how many frames
 * were stepped.
 */
using Dravon;
using Game.Tests.Framework.UI;
using static Game.Tests.Framework.UI.TextFixture;

namespace Game.Tests.Framework.UI;

public class CaptionAndWorldTextTests
{
    const float Frame = WidgetFixture.Frame;

    [Fact]
    public void A_level_clear_phrase_writes_its_caption_on_activation()
    {
        using var host = WidgetFixture.Host();
        var phrase = Make<LevelClearPhrase>();
        // Blanks the label first, so the caption found later can only have come from Activate.
        phrase.UpdateText("");

        phrase.Activate();

        Assert.Equal("well done!", Label(phrase).text);
    }

    [Fact]
    public void A_synchronizer_forwards_a_text_to_the_text_widget_beside_it()
    {
        using var host = WidgetFixture.Host();
        var widget = Make<TextParts>();
        // The synchronizer is given no reference; sharing the widget's object is what links them.
        var synchronizer = widget.gameObject.AddComponent<TextSynchronizer>();

        synchronizer.SyncText("₵300");

        Assert.Equal("₵300", Label(widget).text);
    }

    /// <summary>
    /// Builds a WorldText beside a TextMesh that already has its colour, which is where a tween
    /// without a start begins. The eased curve keeps the tween from being linear.
    /// </summary>
    static WorldText World(Color colour)
    {
        var holder = new GameObject("worldText");
        holder.AddComponent<TextMesh>().color = colour;
        var text = holder.AddComponent<WorldText>();
        text.colorCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        return text;
    }

    /// <summary>
    /// A duration of 0 or below must land on the target colour within the call, which is why those
    /// rows step no frames.
    /// </summary>
    public static TheoryData<bool, float, int> WorldColourCases => new()
    {
        // start given, duration, frames stepped after the call
        { false, 1f, 14 },
        { true, 1f, 14 },
        { false, 0f, 0 },
        { true, -1f, 0 },
    };

    [Theory]
    [MemberData(nameof(WorldColourCases))]
    public void A_world_text_colour_tween_runs_from_its_start_along_its_curve_with_a_duration_floor(bool startGiven, float duration, int frames)
    {
        using var host = WidgetFixture.Host();
        var text = World(Color.white);
        Color start = startGiven ? Color.red : Color.white;

        if (startGiven) text.ChangeColor(Color.red, Color.blue, duration, null);
        else text.ChangeColor(Color.blue, duration, null);
        host.Step(frames);

        // The call itself counts as the first frame, hence the extra one: 14 steps make 15 frames,
        // or 0.25 of a second.
        float rate = duration > 0f ? Mathf.Clamp01((frames + 1) * Frame / duration) : 1f;
        Color expected = CurveTween.Blend(start, Color.blue, text.colorCurve, rate);
        // Red and blue are enough to follow both tweens: from white to blue only red changes, and
        // from red to blue both do.
        WidgetFixture.Near(expected.r, text.MyColor.r);
        WidgetFixture.Near(expected.b, text.MyColor.b);
    }

    [Fact]
    public void A_new_world_text_colour_tween_cancels_the_running_one_without_its_callback()
    {
        using var host = WidgetFixture.Host();
        var text = World(Color.white);
        var finished = new List<string>();
        text.ChangeColor(Color.red, 0.2f, () => finished.Add("first"));
        // Three steps are well short of the 0.2 s, so the first tween is still running when the
        // next one replaces it.
        host.Step(3);

        text.ChangeColor(null, Color.green, 0.05f, () => finished.Add("second"));
        // Long enough for the first tween to have ended too, so the missing "first" shows that its
        // callback was dropped and not just late.
        host.Step(30);

        Assert.Equal(["second"], finished);
        Assert.Equal(Color.green, text.MyColor);
    }

    [Fact]
    public void A_world_text_writes_its_text_and_size_into_its_mesh()
    {
        using var host = WidgetFixture.Host();
        var text = World(Color.white);

        text.UpdateText("₵15");
        text.UpdateFontSize(48);

        var mesh = text.GetComponent<TextMesh>()!;
        Assert.Equal(("₵15", 48), (mesh.text, mesh.fontSize));
    }
}
