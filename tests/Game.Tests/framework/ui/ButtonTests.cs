/*
 * Checks ButtonParts from the tap to the click, along with its press animation, one-shot lock,
 * colours, visibility and label. ButtonFixture supplies a button with a separate face image on top
 * and counts the clicks. The host has to exist before the fixture, and taps and steps then drive
 * the button. Several tests depend on the button's own image and its face being two different
 * objects.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.UI;

public class ButtonTests
{
    /// <summary>
    /// Zero frames means the click came within the tap itself. The animation runs on scaled time,
    /// so at a scale of 0 it never finishes, and the fixture gives up after its limit of 60 frames
    /// and returns -1.
    /// </summary>
    public static TheoryData<bool, float, int> ClickTimings => new()
    {
        // press animation, time scale, frames after the tap until the click (-1: never)
        { false, 1f, 0 },
        { true, 1f, 8 },      // 0.125 s is 7.5 frames: the dip ends on the 8th step, the click a frame later
        { false, 0f, 0 },     // buttons used while time stands still are authored without the animation
        { true, 0f, -1 },
    };

    [Theory]
    [MemberData(nameof(ClickTimings))]
    public void A_tap_clicks_at_once_or_after_the_press_animation(bool useAnimation, float timeScale, int frames)
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation);
        Time.timeScale = timeScale;

        Assert.Equal(frames, fixture.FramesUntilClick(host));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_press_animation_dips_the_face_from_its_rest()
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation: true);
        // Moves the face off its rest first. X reading 0 afterwards shows that the animation
        // starts from the rest position and not from wherever the face was.
        fixture.face.MovePositionOnAnchor(new Vector2(40f, 40f));

        fixture.button.PlayAnimation();

        Assert.Equal(0f, fixture.face.MyAnchoredPos.X, 4);
        // The call already applies one frame of the dip: 1 / 7.5 of -10, about -1.33.
        WidgetFixture.Near(-10f * WidgetFixture.Frame / 0.125f, fixture.face.MyAnchoredPos.Y);
        host.Step(10);
        // Ten steps outlast the 7.5 frames, and the face stays at the bottom of the dip.
        Assert.Equal(new Vector2(0f, -10f), fixture.face.MyAnchoredPos);
    }

    [Fact]
    public void A_second_tap_during_the_press_restarts_it_and_clicks_once()
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation: true);

        WidgetFixture.Tap(host, ButtonFixture.Inside);
        host.Step(2);
        // Comes two frames in, well before the eight that a click needs. The 30 steps after it
        // would let both presses finish, so a single click shows that the first was dropped.
        WidgetFixture.Tap(host, ButtonFixture.Inside);
        host.Step(30);

        Assert.Equal(1, fixture.clicks);
    }

    /// <summary>
    /// When the face takes taps as well, one tap must still count once, so three taps give 3 and
    /// not 6. A re-armed one-shot button gets 1 click from the first three taps and 1 from the next
    /// two.
    /// </summary>
    public static TheoryData<bool, bool, bool, int> OneShotCases => new()
    {
        // one-shot, face takes taps too, re-armed after the taps, clicks after three taps (and one more when re-armed)
        { false, false, false, 3 },
        { true, false, false, 1 },
        { true, false, true, 2 },
        { false, true, false, 3 },
        { true, true, false, 1 },
        { true, true, true, 2 },
    };

    [Theory]
    [MemberData(nameof(OneShotCases))]
    public void A_one_shot_button_ignores_taps_until_it_is_rearmed(bool onlyOnce, bool faceTakesTaps, bool rearm, int clicks)
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation: false, onlyOnce, faceTakesTaps);

        for (int i = 0; i < 3; i++) WidgetFixture.Tap(host, ButtonFixture.Inside);
        if (rearm)
        {
            // Re-arming lets one more click through; the second of the two taps below is ignored
            // again.
            fixture.button.EnableOnlyOnce();
            WidgetFixture.Tap(host, ButtonFixture.Inside);
            WidgetFixture.Tap(host, ButtonFixture.Inside);
        }

        Assert.Equal(clicks, fixture.clicks);
    }

    public static TheoryData<bool> WithShadow => new() { false, true };

    [Theory]
    [MemberData(nameof(WithShadow))]
    public void Colouring_a_button_colours_its_face_and_any_shadow(bool hasShadow)
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation: false);
        ImageParts? shadow = null;
        // Without a shadow the field is left unset, and ChangeColor has to cope with that and log
        // no error.
        if (hasShadow)
        {
            shadow = WidgetFixture.MakeOverImage<ImageParts>("shadow", fixture.button.transform, Vector2.Zero, new Vector2(200f, 100f));
            fixture.button.shadowImage = shadow;
        }

        fixture.button.ChangeColor(Color.red, Color.blue);

        Assert.Equal(Color.red, fixture.face.MyImage!.color);
        // The button's own image keeps its white; the colour goes to the face.
        Assert.Equal(Color.white, fixture.button.MyImage!.color);
        if (shadow) Assert.Equal(Color.blue, shadow!.MyImage!.color);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Showing_or_hiding_a_button_switches_its_image_face_and_group_but_not_its_object(bool show, float alpha)
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation: false);
        var group = fixture.face.gameObject.AddComponent<CanvasGroup>();
        // The group joined the face after the fixture was built, so Initialize runs before the
        // button is shown or hidden.
        fixture.button.Initialize();
        // Half is neither of the expected results, so both rows prove that the alpha was written.
        group.alpha = 0.5f;

        if (show) fixture.button.Show();
        else fixture.button.Hide();

        Assert.Equal(show, fixture.button.MyImage!.enabled);
        Assert.Equal(show, fixture.face.MyImage!.enabled);
        Assert.Equal(alpha, group.alpha);
        // Hiding works through the images and the group alone, so the object stays active in both
        // rows.
        Assert.True(fixture.button.gameObject.activeSelf);
    }

    [Fact]
    public void The_label_under_the_face_shows_the_sentence()
    {
        using var host = WidgetFixture.Host();
        var fixture = new ButtonFixture(useAnimation: false);
        var label = WidgetFixture.Box("label", fixture.face.transform, Vector2.Zero, new Vector2(200f, 100f)).AddComponent<Text>();

        fixture.button.ChangeSentence("Bake!");
        Assert.Equal("Bake!", label.text);

        // A key with no entry comes back as the sentence itself.
        fixture.button.ChangeSentenceWithLocalizer("no such key");
        Assert.Equal("no such key", label.text);
    }
}
