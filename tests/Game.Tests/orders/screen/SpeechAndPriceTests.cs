/*
 * Covers what the customer says and pays once the pizza is judged, and the close-up of the
 * customer's face. The price test sets day, stars and wishes on an OrderScreenFixture and reads
 * the label after activation. The speech tests use the nested Speech helper, which adds an order
 * panel and a bubble to that fixture; they step its host and take the bubble's scale as the sign
 * of it being open (1) or closed (0).
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Orders.Screen;

public class SpeechAndPriceTests
{
    /// <summary>
    /// Rounds up to whole frames, so a wait is at least as long as the seconds given.
    /// </summary>
    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / WidgetFixture.Frame);

    // Day index, stars, wishes met, key wishes hit, what the price reads: the hand-over's payment with 15 coins a wish.
    [Theory]
    [InlineData(0, 3, 0, 1, "₵100")]
    [InlineData(0, 2, 1, 1, "₵95")]
    [InlineData(4, 2, 2, 1, "₵142")]
    [InlineData(9, 3, 1, 1, "₵195")]
    [InlineData(9, 1, 1, 1, "₵69")]
    [InlineData(2, 3, 0, 0, "₵30")]
    [InlineData(5, 0, 2, 1, "₵0")]
    public void Price_shows_what_the_hand_over_pays_at_the_current_stars(int day, int stars, int wishes, int keyHits, string expected)
    {
        using var fixture = new OrderScreenFixture();
        fixture.Stage.CurrentDateData.currentDate = day;
        fixture.Orders.starJudgement!.currentStar = stars;
        fixture.Orders.GladCount = wishes;
        fixture.Visitor.KeyHits = keyHits;

        var box = WidgetFixture.Box("price", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(200f, 80f));
        box.AddComponent<Text>();
        var price = box.AddComponent<PriceText>();
        price.Activate();

        Assert.Equal(expected, box.GetComponent<Text>()!.text);
        // The label and the Price value are checked against the same text, so the amount shown and
        // the amount held can't drift apart.
        Assert.Equal(expected, CoinText.Of(price.Price));
    }

    /// <summary>
    /// Wires an order panel by hand: a canvas group for its alpha, and a bubble whose text sits on
    /// a child object. The fixture is a field initialiser, so its host is there before the
    /// constructor builds the widgets, and disposing the helper disposes the fixture.
    /// </summary>
    sealed class Speech : IDisposable
    {
        public readonly OrderScreenFixture Fixture = new();
        public readonly OrderUI Order;
        public readonly SpeakBubble Bubble;

        public Speech()
        {
            var box = WidgetFixture.Box("orderUI", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(600f, 400f));
            box.AddComponent<CanvasGroup>();
            Order = box.AddComponent<OrderUI>();
            Order.canShow = true;
            Bubble = WidgetFixture.MakeOverImage<SpeakBubble>("speak", box.transform, Vector2.Zero, new Vector2(300f, 120f));
            var line = WidgetFixture.Box("line", Bubble.transform, Vector2.Zero, new Vector2(300f, 120f));
            line.AddComponent<Text>();
            Bubble.speakText = line.AddComponent<TextParts>();
            // The bubble starts closed, so a scale of 1 later on can only come from the call under
            // test.
            Bubble.ChangeScale(Vector3.Zero);
            Order.speakBubble = Bubble;
        }

        public string Line => Bubble.speakText!.GetComponent<Text>()!.text;

        public void Dispose() => Fixture.Dispose();
    }

    // The verdict stays up; any other star count keeps the line there was.
    [Theory]
    [InlineData(0, "Oh...")]
    [InlineData(1, "NICE!")]
    [InlineData(2, "GOOD!")]
    [InlineData(3, "THANK YOU!")]
    [InlineData(4, "before")]
    public void Verdict_follows_the_stars_and_stays(int stars, string expected)
    {
        using var speech = new Speech();
        // Four stars have no verdict of their own: the bubble still opens, but with this earlier
        // line in it.
        speech.Bubble.ChangeContent("before");
        speech.Fixture.Orders.starJudgement!.currentStar = stars;
        // Hidden first, so that an alpha of 1 at the end shows ShowJudge brought the panel back.
        speech.Order.Hide();

        speech.Order.ShowJudge();
        // Four seconds is well past the 2.2 s by which a spoken exclamation has closed, so a
        // verdict still open here doesn't time out.
        speech.Fixture.Host.Step(Frames(4f));

        Assert.Equal((expected, 1f, 1f), (speech.Line, speech.Bubble.LocalScale.X, speech.Order.GetComponent<CanvasGroup>()!.alpha));
    }

    [Fact]
    public void An_exclamation_closes_by_itself()
    {
        using var speech = new Speech();
        speech.Order.Speak("GOOD!");
        speech.Fixture.Host.Step(Frames(1f));
        Assert.Equal(("GOOD!", 1f), (speech.Line, speech.Bubble.LocalScale.X));
        speech.Fixture.Host.Step(Frames(1.2f));
        Assert.Equal(0f, speech.Bubble.LocalScale.X);
    }

    // A standing verdict shrinks away; a bubble that has already closed does not pop up to close again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_verdict_hides_a_standing_one_and_leaves_a_hidden_bubble_hidden(bool verdictShown)
    {
        using var speech = new Speech();
        speech.Fixture.Orders.starJudgement!.currentStar = 3;
        if (verdictShown) speech.Order.ShowJudge();
        // Lets the opening finish, so the widest scale measured below belongs to the closing
        // alone.
        speech.Fixture.Host.Step(Frames(2f));

        speech.Order.CloseJudge();
        float widest = speech.Bubble.LocalScale.X;
        // Steps frame by frame because the peak lies between the two ends: a standing verdict
        // first swells to about 1.2 and then shrinks to 0. A hidden bubble must stay at 0
        // throughout, which the end value alone wouldn't show.
        for (int frame = 0; frame < Frames(1f); frame++)
        {
            speech.Fixture.Host.Step();
            widest = MathF.Max(widest, speech.Bubble.LocalScale.X);
        }
        Assert.Equal((verdictShown ? 1.2f : 0f, 0f), (MathF.Round(widest, 1), speech.Bubble.LocalScale.X));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_off_speech_bubble_says_nothing(bool verdict)
    {
        using var speech = new Speech();
        speech.Bubble.ChangeContent("before");
        // Both ways of speaking must leave a deactivated bubble untouched, keeping its old line
        // and the zero scale it was built with.
        speech.Bubble.Deactivate();
        if (verdict) speech.Order.ShowJudge();
        else speech.Order.Speak("GOOD!");
        Assert.Equal(("before", 0f), (speech.Line, speech.Bubble.LocalScale.X));
    }

    [Fact]
    public void Close_up_stands_in_front_of_the_customer_s_face_in_its_colour()
    {
        using var fixture = new OrderScreenFixture();
        var model = new GameObject("model").AddComponent<CharaModel>();
        model.themaColor = new Color(0.2f, 0.5f, 0.9f);
        model.headPoint = new GameObject("head").transform;
        model.headPoint.position = new Vector3(1f, 7f, 30f);
        fixture.Visitor.Model = model;
        var wipe = WidgetFixture.MakeOverImage<VisitorWipe>("wipe", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(300f, 300f));
        wipe.wipeCamera = new GameObject("wipeCamera").AddComponent<Camera>();
        // Switched off first, so that finding it active proves ShowWipe turned it on.
        wipe.wipeCamera.gameObject.SetActive(false);

        wipe.ShowWipe();
        Assert.True(wipe.wipeCamera.gameObject.activeSelf);
        // The camera takes the head's x and y but stands 20 units away along z: 30 becomes 10.
        Assert.Equal(new Vector3(1f, 7f, 10f), wipe.wipeCamera.transform.position);
        Assert.Equal(model.themaColor, wipe.MyImage!.color);

        wipe.HideWipe();
        Assert.False(wipe.wipeCamera.gameObject.activeSelf);
    }
}
