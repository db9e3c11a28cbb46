/*
 * Plays the hint for counted frames and reads the finger's sprite, the captions' alpha and whether
 * the viewer is still switched on. Viewer builds it with a given number of rounds, one engine step
 * lets it start up, Activate begins the show and Seconds moves it on. A round lasts 3 s, half
 * pressing and half letting go; after the last round comes a 1 s fade, then the viewer switches
 * itself off.
 */
using Content;
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Toppings;

/// <summary>The tap-and-hold hint as the kit's scene authors it: its rounds of pressing and letting go, the fade and the switch-off, and a show again.</summary>
public sealed class TapAndHoldViewerTests
{
    const int FramesPerSecond = 60;

    // Built switched off and then switched on, as a scene builder's tree wakes once it is whole.
    static TapAndHoldOperationViewer Viewer(int rounds)
    {
        var canvas = WidgetFixture.Canvas();
        // Kept off until repeatCount is set, so the viewer wakes with its number of rounds already
        // given.
        canvas.gameObject.SetActive(false);
        var viewer = TestTapAndHoldScene.Viewer(canvas);
        viewer.repeatCount = rounds;
        canvas.gameObject.SetActive(true);
        return viewer;
    }

    /// <summary>
    /// Rounds to whole frames, because a plain cast would lose a frame whenever the float product
    /// falls just below a whole number.
    /// </summary>
    static void Seconds(EngineHost host, float seconds) => host.Step((int)MathF.Round(seconds * FramesPerSecond));

    static float Alpha(BaseTextParts caption) => caption.GetComponent<Text>()!.color.a;

    [Fact]
    public void It_finds_its_finger_circle_and_captions_by_name_the_press_caption_first()
    {
        using var services = new ServicesHost();
        var viewer = Viewer(1);
        services.Engine.Step();
        Assert.Equal("Finger", viewer.finger!.name);
        Assert.Equal("Circle", viewer.tapArea!.name);
        Assert.Equal(["TapAndHoldText", "ReleaseText"], viewer.messageList.ConvertAll(text => text.name));
        Assert.Equal(LangLocalizer.Loc(TestTapAndHoldScene.HoldKey), viewer.messageList[0].GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Half changes come at 1.5 and 3 s, so 2 s is inside the first release and 3.5 s is half a
    /// second into the second round. With three rounds the fade starts at 9 s, well after these
    /// samples.
    /// </summary>
    public static TheoryData<float, bool, float, float> Halves => new()
    {
        // seconds into the show, pressing finger, press caption alpha, release caption alpha
        { 0.5f, true, 1f, 0.4f },
        { 2f, false, 0.4f, 1f },
        { 3.5f, true, 1f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Halves))]
    public void Each_round_presses_for_1_5_seconds_then_lets_go_lighting_the_caption_of_what_it_does(float at, bool pressing, float holdAlpha, float releaseAlpha)
    {
        using var services = new ServicesHost();
        var viewer = Viewer(3);
        services.Engine.Step();
        viewer.Activate();
        Assert.False(viewer.tapArea!.gameObject.activeSelf);
        Seconds(services.Engine, at);
        Assert.Same(pressing ? viewer.tapFinger : viewer.releaseFinger, viewer.finger!.MySprite);
        Assert.Equal(holdAlpha, Alpha(viewer.messageList[0]), 3);
        Assert.Equal(releaseAlpha, Alpha(viewer.messageList[1]), 3);
    }

    /// <summary>
    /// A hundred rounds last 300 s, which would bring out a drift in the rounds' timing that a
    /// single round hides.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void After_its_rounds_of_three_seconds_it_fades_for_a_second_and_switches_off(int rounds)
    {
        using var services = new ServicesHost();
        var viewer = Viewer(rounds);
        services.Engine.Step();
        viewer.Activate();
        Seconds(services.Engine, rounds * 3f - 0.1f);
        Assert.True(viewer.gameObject.activeSelf);
        Assert.Equal(1f, viewer.finger!.MyImage!.color.a);
        // From 0.1 s before the fade to 0.5 s into it, where the alpha is near one half; the same
        // step again ends 0.1 s after the fade.
        Seconds(services.Engine, 0.6f);
        Assert.True(viewer.gameObject.activeSelf);
        Assert.InRange(viewer.finger.MyImage.color.a, 0.2f, 0.8f);
        Seconds(services.Engine, 0.6f);
        Assert.False(viewer.gameObject.activeSelf);
        Assert.False(viewer.IsActive);
    }

    [Fact]
    public void Switched_on_again_after_its_fade_it_shows_from_the_first_press_with_the_finger_seen()
    {
        using var services = new ServicesHost();
        var viewer = Viewer(1);
        services.Engine.Step();
        viewer.Activate();
        Seconds(services.Engine, 5f);
        Assert.False(viewer.gameObject.activeSelf);

        viewer.Activate();
        services.Engine.Step();
        Assert.Equal(1f, viewer.finger!.MyImage!.color.a);
        Assert.Same(viewer.tapFinger, viewer.finger.MySprite);
        Assert.Equal(1f, Alpha(viewer.messageList[0]), 3);
    }

    [Fact]
    public void Switching_it_off_stops_the_show()
    {
        using var services = new ServicesHost();
        var viewer = Viewer(3);
        services.Engine.Step();
        viewer.Activate();
        Seconds(services.Engine, 0.5f);
        viewer.Deactivate();
        // Switched on without Activate, so nothing restarts the show. Had it survived, it would be
        // at 2.5 s here, in the release half, with the other sprite.
        viewer.gameObject.SetActive(true);
        Seconds(services.Engine, 2f);
        Assert.Same(viewer.tapFinger, viewer.finger!.MySprite);
    }
}
