/*
 * Checks the customer's speak, emote and picture bubbles by stepping frames and reading their
 * scale, alpha and sprite. Each test opens the host first, builds a bubble on a canvas at zero
 * scale, calls Speak and lets time pass with host.Step. The sample times are chosen around the
 * length of the animation steps, so changing a duration in a bubble means choosing them anew.
 */
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Orders.Screen;

public class BubbleTests
{
    /// <summary>
    /// Rounds up, so at least the asked time has passed after the steps.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / WidgetFixture.Frame);

    static float Scale(uGUIParts bubble) => bubble.LocalScale.X;

    static T Bubble<T>() where T : ImageParts
    {
        var bubble = WidgetFixture.MakeOverImage<T>("bubble", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(300f, 120f));
        // Starting from zero means that any size seen later comes from the bubble's own animation.
        bubble.ChangeScale(Vector3.Zero);
        return bubble;
    }

    // The pop-in takes 0.4 + 0.2 s and holds 0.6 s; the close takes 0.2 + 0.2 + 0.3 s; each step ends a frame late.
    [Theory]
    [InlineData(true, 0.3f, 0.5f, 1.2f)]
    [InlineData(true, 1.0f, 1f, 1f)]
    [InlineData(true, 1.6f, 1f, 1.2f)]
    [InlineData(true, 2.1f, 0f, 0f)]
    [InlineData(false, 1.0f, 1f, 1f)]
    [InlineData(false, 4.0f, 1f, 1f)]
    public void Speak_bubble_pops_in_holds_and_closes_itself_only_when_asked(bool hasStop, float after, float atLeast, float atMost)
    {
        using var host = WidgetFixture.Host();
        var bubble = Bubble<SpeakBubble>();
        // With a stop the whole run is 0.6 + 0.6 + 0.7 = 1.9 s plus a few late frames, so 1.6 s
        // falls in the close and 2.1 s after it. Without one the bubble still stands at full size
        // after 4 s.
        bubble.Speak(hasStop);
        host.Step(Frames(after));
        float scale = Scale(bubble);
        Assert.InRange(scale, atLeast - 1e-3f, atMost + 1e-3f);
    }

    [Fact]
    public void Speak_bubble_shows_the_changed_line()
    {
        using var host = WidgetFixture.Host();
        var bubble = Bubble<SpeakBubble>();
        var line = WidgetFixture.Box("line", bubble.transform, Vector2.Zero, new Vector2(300f, 120f));
        line.AddComponent<Engine.UI.Text>();
        bubble.speakText = line.AddComponent<TextParts>();
        bubble.ChangeContent("GOOD!");
        Assert.Equal("GOOD!", bubble.speakText.GetComponent<Engine.UI.Text>()!.text);
    }

    static EmoteBubble Emote()
    {
        var bubble = Bubble<EmoteBubble>();
        bubble.content = WidgetFixture.MakeOverImage<ImageParts>("face", bubble.transform, Vector2.Zero, new Vector2(80f, 80f));
        bubble.gladIcon = Icon();
        bubble.angryIcon = Icon();
        bubble.laughIcon = Icon();
        return bubble;
    }

    /// <summary>
    /// Each call makes a new sprite, so the faces can be told apart by reference although they are
    /// built alike.
    /// </summary>
    static Sprite Icon() => Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));

    [Theory]
    [InlineData(EmoteBubble.Type.Glad, EmoteBubble.Type.Angry)]
    [InlineData(EmoteBubble.Type.Angry, EmoteBubble.Type.Laugh)]
    [InlineData(EmoteBubble.Type.Laugh, EmoteBubble.Type.Glad)]
    public void A_second_reaction_changes_the_face_and_keeps_the_bubble_up_for_its_own_time(EmoteBubble.Type first, EmoteBubble.Type second)
    {
        using var host = WidgetFixture.Host();
        var bubble = Emote();
        bubble.Speak(first);
        host.Step(Frames(1.0f));
        bubble.Speak(second);

        Assert.Same(FaceOf(bubble, second), bubble.content!.MySprite);
        // Now 2.45 s after the first reaction but 1.45 s after the second. If the first one's 1.5
        // s still counted, the bubble would already have closed.
        host.Step(Frames(1.45f));
        Assert.Equal(1f, Scale(bubble), 3);
        Assert.Equal(1.4f, Scale(bubble.content), 3);
        // The close takes 0.2 + 0.12 + 0.15 s after the 1.5 s.
        host.Step(Frames(0.6f));
        // 2.05 s after the second reaction, past the 1.5 + 0.47 = 1.97 s at which the close ends.
        Assert.Equal(0f, Scale(bubble), 3);
    }

    /// <summary>
    /// Laugh takes the default arm, so a new kind would be compared with the laugh icon until it
    /// gets an arm of its own.
    /// </summary>
    static Sprite? FaceOf(EmoteBubble bubble, EmoteBubble.Type type) => type switch
    {
        EmoteBubble.Type.Glad => bubble.gladIcon,
        EmoteBubble.Type.Angry => bubble.angryIcon,
        _ => bubble.laughIcon,
    };

    /// <summary>
    /// The first two times fall early in the show, and 1.6 s falls in the close that starts after
    /// 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1.6f)]
    public void Hidden_emote_stays_hidden_whatever_step_it_was_in(float hiddenAfter)
    {
        using var host = WidgetFixture.Host();
        var bubble = Emote();
        bubble.Speak(EmoteBubble.Type.Glad);
        host.Step(Frames(hiddenAfter));
        bubble.HideEmote();

        Assert.Equal(0f, Scale(bubble));
        // Longer than a whole show of about 2 s, so an animation left running would have changed
        // the scale by now.
        host.Step(Frames(3f));
        Assert.Equal(0f, Scale(bubble));
    }

    [Fact]
    public void Emote_of_an_unknown_kind_changes_nothing()
    {
        using var host = WidgetFixture.Host();
        var bubble = Emote();
        // A known face is set first so that the test can see it was left alone.
        bubble.content!.ChangeImage(bubble.gladIcon);
        bubble.Speak((EmoteBubble.Type)3);
        host.Step(Frames(0.5f));

        Assert.Same(bubble.gladIcon, bubble.content.MySprite);
        Assert.Equal(0f, Scale(bubble));
        Assert.Null(bubble.speakCor);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.15f, 0.45f, 0.3f)]
    [InlineData(1.0f, 1f, 1f)]
    public void Picture_bubble_is_invisible_once_switched_on_until_it_speaks(float speakFor, float alphaAtLeast, float scaleAtLeast)
    {
        using var host = WidgetFixture.Host();
        var bubble = Bubble<SpeechBubble>();
        var group = bubble.gameObject.AddComponent<Engine.UI.CanvasGroup>();
        // Set to full size before switching off and on, so the zero read afterwards has to come
        // from switching on. The row with 0 seconds never calls Speak.
        bubble.ChangeScale(Vector3.One);
        bubble.Deactivate();
        bubble.Activate();
        Assert.Equal(0f, Scale(bubble));

        if (speakFor > 0f)
        {
            bubble.Speak();
            host.Step(Frames(speakFor));
        }
        Assert.InRange(group.alpha, alphaAtLeast, 1f);
        Assert.InRange(Scale(bubble), scaleAtLeast, 1.2f);
    }

    [Fact]
    public void Picture_bubble_shrinks_away_and_fades_when_it_stops()
    {
        using var host = WidgetFixture.Host();
        var bubble = Bubble<SpeechBubble>();
        var group = bubble.gameObject.AddComponent<Engine.UI.CanvasGroup>();
        bubble.Speak();
        // One second is enough for the bubble to be fully shown, so the stop starts from full size
        // and full alpha.
        host.Step(Frames(1.0f));
        bubble.StopSpeak();
        host.Step(Frames(0.5f));

        Assert.Equal(0f, Scale(bubble), 3);
        Assert.Equal(0f, group.alpha, 3);
    }
}
