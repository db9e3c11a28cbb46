/*
 * Checks the bake screen's gauge, take-out button and first-pizza hint without a running bake
 * phase. Screen builds an engine with a LevelManager holding the served count, and the tests then
 * act as the phase would: Show, UpdateGauge with a rate, some frames, and Hide. Passing the good
 * mark at 0.68 drives most results: the gauge's pop and colour, the button's hop, and on the first
 * pizza the hint that stops time. Tweens and the fill advance with host steps, so tests step long
 * enough for them to finish before reading the end state.
 */
using System.Linq;
using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>The authored bake screen on its own, with the served count given.</summary>
public sealed class BakeCanvasTests
{
    static readonly Color Yellow = new(1f, 0.9216f, 0.0157f, 1f);

    sealed class Screen : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is up before the first
        /// GameObject is made.
        /// </summary>
        public readonly EngineHost Host = WidgetFixture.Host();
        public readonly BakeScreenBuilder.BakeScreen Built;

        public Screen(int servedPizzas)
        {
            // CurrentLevel is how the screen learns the served count, so it is set before the
            // screen is built and stepped.
            new GameObject("LevelManager").AddComponent<LevelManager>().CurrentLevel = servedPizzas;
            new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
            Built = BakeScreenBuilder.Build(new GameObject("Game", typeof(Engine.UI.RectTransform)).transform, UiBuild.Canvas("Tutorial", 50));
            Host.Step();
        }

        public BakeCanvas Canvas => Built.Canvas;

        public BakeGauge Gauge => Built.Canvas.bakeGauge;

        public Color Face => Built.TakeOut.buttonImage.MyImage!.color;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The tolerance applies to the summed difference of all four channels, not to each one. It
    /// absorbs rounding left by a colour tween.
    /// </summary>
    static void NearColour(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b) + MathF.Abs(expected.a - actual.a) < 1e-4f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void Show_puts_the_button_in_place_and_empties_a_white_gauge_at_its_size()
    {
        using var screen = new Screen(servedPizzas: 3);
        screen.Canvas.Show(true);
        Assert.True(screen.Canvas.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.Equal(new Vector2(0f, 350f), screen.Built.TakeOut.MyAnchoredPos);
        Assert.True(screen.Built.TakeOut.IsActive);
        Assert.Equal(0f, screen.Canvas.CurrentRate);
        Assert.Equal(Color.white, screen.Gauge.MyImage!.color);
        Assert.Equal(Vector3.One, screen.Gauge.LocalScale);
        Assert.Same(screen.Canvas.goodArea.GetComponent<Engine.UI.Image>(), screen.Gauge.goodAreaImage);
    }

    [Fact]
    public void The_shown_fill_trails_the_rate_by_a_fifth_of_a_second()
    {
        using var screen = new Screen(servedPizzas: 3);
        screen.Canvas.Show(true);
        screen.Canvas.UpdateGauge(0.5f);
        // UpdateGauge moves the fill by one frame's share at once, before any host step: 0.5 *
        // (1/60) / 0.2 is about 0.042.
        WidgetFixture.Near(0.5f * WidgetFixture.Frame / 0.2f, screen.Canvas.CurrentRate);
        // Twelve frames at 1/60 s make the full fifth of a second, so the fill has caught up.
        screen.Host.Step(12);
        WidgetFixture.Near(0.5f, screen.Canvas.CurrentRate);
        // A rate above 1 is held at a full gauge.
        screen.Canvas.UpdateGauge(1.6f);
        screen.Host.Step(12);
        WidgetFixture.Near(1f, screen.Canvas.CurrentRate);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.68f, false)]
    [InlineData(0.6801f, true)]
    [InlineData(0.9f, true)]
    public void Past_the_good_mark_the_gauge_pops_and_turns_yellow_with_its_good_area(float rate, bool pops)
    {
        using var screen = new Screen(servedPizzas: 3);
        screen.Canvas.Show(true);
        screen.Canvas.UpdateGauge(rate);
        // The comparison with the mark is strict: 0.68 itself leaves the gauge white and 0.6801
        // pops it. Thirty frames give the pop and the colour change half a second to settle.
        screen.Host.Step(30);
        NearColour(pops ? Yellow : Color.white, screen.Gauge.MyImage!.color);
        NearColour(pops ? Yellow : BakeScreenBuilder.GoodArea, screen.Gauge.goodAreaImage!.color);
        Assert.Equal(pops ? 1.25f : 1f, screen.Gauge.LocalScale.X, 3);
    }

    [Fact]
    public void The_next_bake_of_the_day_starts_white_over_a_good_area_that_stays_yellow()
    {
        using var screen = new Screen(servedPizzas: 3);
        screen.Canvas.Show(true);
        screen.Canvas.UpdateGauge(0.9f);
        screen.Host.Step(30);
        // Hide and Show reset the gauge's colour and size but leave the good area's colour alone,
        // so the yellow from the first bake must survive.
        screen.Canvas.Hide();
        screen.Canvas.Show(true);
        Assert.Equal(Color.white, screen.Gauge.MyImage!.color);
        NearColour(Yellow, screen.Gauge.goodAreaImage!.color);
        Assert.Equal(Vector3.One, screen.Gauge.LocalScale);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(8, false)]
    public void The_take_out_button_hops_only_on_the_first_three_pizzas(int served, bool hops)
    {
        using var screen = new Screen(servedPizzas: served);
        screen.Canvas.Show(true);
        screen.Canvas.UpdateGauge(0.7f);
        // The first pizza's hint stops time; the player closes it here to see the hop.
        screen.Built.Hint.ShowOverBack();
        // One height is taken after each step, so index 80 is the 81st frame, about 1.35 seconds
        // in, when the button must still rest at 350. A hop to 380 has to come after that and be
        // over by frame 150.
        var heights = new List<float>();
        for (int frame = 0; frame < 150; frame++)
        {
            screen.Host.Step();
            heights.Add(screen.Built.TakeOut.MyAnchoredPos.Y);
        }
        Assert.Equal(350f, heights[80]);
        Assert.Equal(hops ? 380f : 350f, heights.Max(), 0);
        Assert.Equal(350f, heights[^1], 1);
    }

    [Fact]
    public void On_the_first_pizza_the_button_is_grey_and_deaf_until_the_good_mark_stops_time_and_wakes_it()
    {
        using var screen = new Screen(servedPizzas: 0);
        screen.Canvas.Show(true);
        // For a served count of 0, Show gives the button its off colour and stops it from catching
        // taps.
        Assert.Equal(screen.Canvas.offColor, screen.Face);
        Assert.False(screen.Built.TakeOut.MyImage!.raycastTarget);

        // Exactly at the mark nothing happens yet: time runs and the button stays deaf.
        screen.Canvas.UpdateGauge(0.68f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(screen.Built.TakeOut.MyImage!.raycastTarget);

        // Just past the mark, one call stops time, shows the hint's second window, and gives the
        // button its on colour and its taps back.
        screen.Canvas.UpdateGauge(0.69f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(screen.Built.Hint.backWindow2.gameObject.activeInHierarchy);
        Assert.Equal(screen.Canvas.onColor, screen.Face);
        Assert.True(screen.Built.TakeOut.MyImage!.raycastTarget);
        // Time stands still: the fill no longer moves.
        float fill = screen.Canvas.CurrentRate;
        // The host still steps frames, but with a time scale of 0 they add no scaled time for the
        // fill to move by.
        screen.Host.Step(20);
        Assert.Equal(fill, screen.Canvas.CurrentRate);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Later_pizzas_keep_the_button_usable_and_never_show_the_hint(int served)
    {
        using var screen = new Screen(servedPizzas: served);
        screen.Canvas.Show(true);
        // 0.9 is well past the mark that stops time on the first pizza, so running time and an
        // inactive hint show that the served count decides it.
        screen.Canvas.UpdateGauge(0.9f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(screen.Built.Hint.gameObject.activeSelf);
        Assert.True(screen.Built.TakeOut.MyImage!.raycastTarget);
    }

    [Fact]
    public void After_hide_the_gauge_takes_no_rate_and_the_screen_is_off()
    {
        using var screen = new Screen(servedPizzas: 1);
        screen.Canvas.Show(true);
        screen.Canvas.UpdateGauge(0.3f);
        screen.Host.Step(12);
        screen.Canvas.Hide();
        // The fill is read after Hide, so any later change could come only from the following
        // UpdateGauge, which must be ignored.
        float fill = screen.Canvas.CurrentRate;
        screen.Canvas.UpdateGauge(0.9f);
        screen.Host.Step(30);
        Assert.Equal(fill, screen.Canvas.CurrentRate);
        Assert.False(screen.Canvas.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.False(screen.Built.TakeOut.gameObject.activeSelf);
        Assert.False(screen.Gauge.gameObject.activeSelf);
    }

    [Fact]
    public void Without_burning_the_burn_area_goes_and_the_long_good_area_follows_the_gauge()
    {
        using var screen = new Screen(servedPizzas: 3);
        // Passing false chooses the gauge without burning: ngArea is switched off and longGoodArea
        // on, and it is this longer area that must turn yellow past the mark.
        screen.Canvas.Show(false);
        Assert.False(screen.Canvas.ngArea.activeSelf);
        Assert.True(screen.Canvas.longGoodArea.activeSelf);
        screen.Canvas.UpdateGauge(0.9f);
        screen.Host.Step(30);
        NearColour(Yellow, screen.Canvas.longGoodArea.GetComponent<Engine.UI.Image>()!.color);
    }
}
