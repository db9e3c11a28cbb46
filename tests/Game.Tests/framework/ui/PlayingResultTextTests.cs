/*
 * Checks PlayingResultText, a label that shows a value with a plus sign, rises and fades, then
 * switches its object off. Widget builds one with an easing curve through TextFixture; Display
 * sets the text and starts the rise, and host.Step plays it. SetPos is apart from that: it places
 * the widget over the player as the main camera sees it. A rise lasts 30 frames, the first of them
 * taken inside Display.
 */
using Dravon;
using Game.Tests.Framework.UI;
using static Game.Tests.Framework.UI.TextFixture;

namespace Game.Tests.Framework.UI;

public class PlayingResultTextTests
{
    const float Frame = WidgetFixture.Frame;

    static readonly AnimationCurve Ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    static PlayingResultText Widget() => Make<PlayingResultText>(w => w.movementCurve = Ease, new Color(1f, 0.8f, 0.1f, 1f));

    [Theory]
    [InlineData(30, "+30")]
    [InlineData(0, "+0")]
    [InlineData(1250, "+1250")]
    public void Display_shows_a_plus_sign_and_the_value_on_a_shown_label(int value, string shown)
    {
        using var host = WidgetFixture.Host();
        var widget = Widget();
        // Hidden first, so Display has to enable the label again.
        widget.Hide();

        widget.Display(value);

        Assert.Equal((shown, true), (Label(widget).text, Label(widget).enabled));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(29)]
    public void The_number_rises_seventy_units_along_the_movement_curve_and_fades_along_the_colour_curve_for_half_a_second(int frames)
    {
        using var host = WidgetFixture.Host();
        var widget = Widget();
        widget.colorCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Vector3 start = widget.transform.localPosition;

        widget.Display(30);
        host.Step(frames);

        // One is added for the step inside Display: 14 frames make 15 of 30, a rate of 0.5, so the
        // number is 35 units up at half alpha.
        float rate = Mathf.Clamp01((frames + 1) * Frame / 0.5f);
        WidgetFixture.Near(start.Y + 70f * Ease.Evaluate(rate), widget.transform.localPosition.Y, 1e-2f);
        WidgetFixture.Near(1f - rate, Label(widget).color.a);
        // Both sides get the same alpha, so this compares red, green and blue alone, which the
        // fade must leave as they were.
        Assert.Equal(new Color(1f, 0.8f, 0.1f, 1f) with { a = 1f - rate }, Label(widget).color with { a = 1f - rate });
    }

    [Fact]
    public void After_the_rise_the_object_is_off_while_the_widget_still_counts_as_active()
    {
        using var host = WidgetFixture.Host();
        var widget = Widget();
        widget.Activate();
        Vector3 start = widget.transform.localPosition;

        widget.Display(30);
        // The top is reached on frame 29 and the object goes off one frame later. IsActive stays
        // true, so it does not tell whether the number can be seen.
        host.Step(29);
        bool onAtTheTop = widget.gameObject.activeSelf;
        host.Step();

        Assert.Equal((true, false, true), (onAtTheTop, widget.gameObject.activeSelf, widget.IsActive));
        WidgetFixture.Near(start.Y + 70f, widget.transform.localPosition.Y, 1e-3f);
    }

    [Fact]
    public void A_second_display_during_the_rise_starts_over_from_where_the_number_is()
    {
        using var host = WidgetFixture.Host();
        var widget = Widget();
        Vector3 start = widget.transform.localPosition;
        widget.Display(10);
        host.Step(10);
        float midway = widget.transform.localPosition.Y;

        // Replaces the first rise and starts at midway, so the number ends 70 units above midway
        // and not above the first start.
        widget.Display(20);
        host.Step(40);

        Assert.True(midway > start.Y);
        Assert.Equal("+20", Label(widget).text);
        WidgetFixture.Near(midway + 70f, widget.transform.localPosition.Y, 1e-3f);
    }

    public static TheoryData<bool, bool> PlacementCases => new()
    {
        // player tagged, main camera
        { true, true },
        { false, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(PlacementCases))]
    public void The_number_appears_where_the_camera_sees_the_point_over_the_tagged_player(bool tagged, bool withCamera)
    {
        using var host = WidgetFixture.Host();
        if (withCamera)
        {
            var camera = new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.transform.position = Vector3.Zero;
        }
        var player = new GameObject("player");
        if (tagged) player.tag = PlayingResultText.PlayerTag;
        // The point aimed at lies 0.7 above the player: -0.7 + 0.7 = 0, level with the camera.
        player.transform.position = new Vector3(0f, -0.7f, 10f);
        var widget = Widget();
        // Must be back at one afterwards, even with no player or camera to place by.
        widget.ChangeScale(new Vector3(2f, 2f, 2f));
        Vector3 unplaced = widget.MyWorldPos;
        // The screen centre: the point over the player lies straight ahead of the camera.
        Vector2 expected = tagged && withCamera ? new Vector2(540f, 960f) : new Vector2(unplaced.X, unplaced.Y);

        widget.Activate();
        widget.SetPos();

        Assert.Equal(Vector3.One, widget.LocalScale);
        WidgetFixture.Near(expected.X, widget.MyWorldPos.X, 0.05f);
        WidgetFixture.Near(expected.Y, widget.MyWorldPos.Y, 0.05f);
        // Without a tagged player or a main camera the widget stays where it was, and no error is
        // logged.
        Assert.Empty(host.Errors);
    }
}
