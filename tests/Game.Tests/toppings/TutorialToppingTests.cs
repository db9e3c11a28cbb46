/*
 * Runs the topping hints against a working kitchen: the tests pick tools through ToppingerManager
 * or a tap, set the tools' progress directly, and read which widgets are on. The path is tap hint,
 * spread demo, blinking hand over the cheese button, then grating hand; OnStopTopping moves the
 * hints on to the cheese step. ShowOver and ShowOverBack open and close a separate over-bake hint
 * that stops game time. The nested Hints fixture builds the scene and must be disposed, because
 * Time.timeScale is shared by the tests.
 */
using Content;
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Game.Tests.Toppings.Tools;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings;

/// <summary>
/// The first-play topping hints on the authored overlay, over the placement screen's bar and the
/// real tools of a kitchen corner: each step's start and end as the player picks, paints, moves to
/// the cheese step and grates, and the over-bake hint with game time stopped.
/// </summary>
public sealed class TutorialToppingTests
{
    const int FramesPerSecond = 60;

    sealed class Hints : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the kitchen's engine is there
        /// when the first GameObject is made.
        /// </summary>
        public readonly ToolKitchen Kit = new();
        public readonly ToppingerManager Tools;
        public readonly ToppingIconList Bar;
        public readonly Tutorial_Topping Hint;

        public Hints()
        {
            Tools = new GameObject("Tools").AddComponent<ToppingerManager>();
            var screen = PlaceScreenBuilder.Build(Tools);
            screen.gameObject.SetActive(true);
            Bar = screen.toppingIconList!;
            // The order matters: tests tap iconList by index, 0 for the sauce and 1 for the
            // pepperoni.
            Bar.Prepare([TomatoSauce, ToppingType.Pepperoni]);
            // The cheese bar stands in the same place, shown only in the cheese step.
            screen.cheeseIconList!.Deactivate();
            Hint = ToppingTutorialBuilder.Build(UiBuild.Canvas("TutorialCanvas", 50));
            // The hints must watch the same manager the tests pick with, or a pick would not move
            // them on.
            Hint.toppingerManager = Tools;
            Host.Step();
        }

        public EngineHost Host => Kit.Host;

        public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds * FramesPerSecond));

        /// <summary>Shows the hints and picks the sauce once the tap hint is up; the spread demo then runs.</summary>
        public BaseSauceSpreader ToTheDemo()
        {
            Hint.Show();
            // The tap hint comes up between 0.4 and 0.7 s after Show, so a second is enough. The
            // single step after the pick lets the hints notice it.
            Seconds(1f);
            Tools.OnSelect(TomatoSauce);
            Host.Step();
            return (BaseSauceSpreader)Tools.CurrentToppinger!;
        }

        public void Dispose()
        {
            // Time.timeScale is static and ShowOver leaves it at 0; without this a test that ends
            // with the hint open would freeze the next one.
            Time.timeScale = 1f;
            Kit.Dispose();
        }
    }

    /// <summary>
    /// Counts the parents too, so a widget on a switched-off overlay reads as off even if its own
    /// switch is on.
    /// </summary>
    static bool On(Component widget) => widget.gameObject.activeInHierarchy;

    public static TheoryData<int, bool> Taps => new()
    {
        // icon tapped (0 the tomato sauce, 1 the pepperoni), tap hint stays
        { 0, false },
        { 1, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void The_tap_hint_dims_the_screen_until_the_tomato_sauce_is_tapped_through_its_window(int icon, bool stays)
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        hint.Show();
        hints.Seconds(0.4f);
        Assert.False(On(hint.backWindow));
        hints.Seconds(0.3f);
        Assert.True(On(hint.backWindow) && On(hint.tapText) && On(hint.prevTapImage));
        // The dimming must not catch touches, or the tap below would stop at it instead of
        // reaching the icon.
        Assert.False(hint.backWindow.MyImage!.raycastTarget);

        WidgetFixture.Tap(hints.Host, Road.KitchenTouches.Centre(hints.Bar.iconList[icon]));
        Assert.Equal(icon == 0 ? TomatoSauce : ToppingType.Pepperoni, hints.Tools.currentType);
        hints.Seconds(0.5f);
        Assert.Equal(stays, On(hint.tapText));
        Assert.Equal(stays, On(hint.prevTapImage));
        Assert.Equal(stays, On(hint.backWindow));
        Assert.Equal(!stays, On(hint.placeText));
    }

    /// <summary>
    /// The finger changes 1.2 s apart. With one change between 2.0 and 2.5 s, the next ones fall
    /// between 3.2 and 3.7 s and between 4.4 and 4.9 s, so the later two samples stand clear of
    /// them.
    /// </summary>
    public static TheoryData<float, bool, float> TapBlinks => new()
    {
        // seconds after Show, pressing finger shown, caption alpha
        { 2.0f, false, 0.8f },
        { 2.5f, true, 1f },
        { 3.8f, false, 0.8f },
        { 5.0f, true, 1f },
    };

    [Theory]
    [MemberData(nameof(TapBlinks))]
    public void The_tap_hint_presses_every_other_1_2_seconds_and_lights_its_caption_with_each_press(float at, bool pressing, float alpha)
    {
        using var hints = new Hints();
        hints.Hint.Show();
        hints.Seconds(at);
        Assert.Equal(pressing, On(hints.Hint.afterTapImage));
        Assert.True(On(hints.Hint.prevTapImage));
        Assert.Equal(alpha, hints.Hint.tapText.GetComponent<Text>()!.color.a, 3);
    }

    /// <summary>
    /// The end is the later of eight seconds and the first paint: a paint at 2 s waits until 8, one
    /// at 10 s ends the demo there.
    /// </summary>
    public static TheoryData<float, float> Paints => new()
    {
        // first paint, seconds after the demo began; the demo ends
        { 2f, 8f },
        { 10f, 10f },
    };

    [Theory]
    [MemberData(nameof(Paints))]
    public void The_spread_demo_runs_eight_seconds_at_least_and_then_until_the_first_paint(float paintAt, float endsAt)
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        var spreader = hints.ToTheDemo();
        hints.Seconds(paintAt);
        // Stands for the player's first stroke; the hints read this flag, so no touch has to be
        // played.
        spreader.IsPutFirst = true;
        // With the paint at 2 s this runs 5.8 s on, to 7.8 s, and the 0.4 s further down then
        // crosses the eight-second mark.
        hints.Seconds(endsAt - paintAt - 0.2f);
        Assert.True(On(hint.placeText), "the demo ended early");
        Assert.False(On(hint.bakeHandOff));
        hints.Seconds(0.4f);
        Assert.False(On(hint.placeText) || On(hint.prevImage) || On(hint.afterImage));
        Assert.True(On(hint.bakeHandOff) && On(hint.bakeHandOn));
    }

    [Fact]
    public void The_demo_finger_spirals_out_to_180_pixels_round_where_it_comes_in()
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        Vector2 origin = hint.prevImage.MyAnchoredPos;
        hints.ToTheDemo();
        float farthest = 0f;
        // One whole round: the approach, the 2 s turn and the half turn, into the pause after it.
        for (int frame = 0; frame < 5 * FramesPerSecond; frame++)
        {
            hints.Host.Step();
            // Positions count just while the pressing finger is shown; where it is left when
            // hidden says nothing about the spiral.
            if (On(hint.afterImage)) farthest = MathF.Max(farthest, Vector2.Distance(origin, hint.afterImage.MyAnchoredPos));
        }
        // The lower bound shows that the full radius is reached, the upper one leaves room for
        // float rounding alone.
        Assert.InRange(farthest, 179f, 180.01f);
        Assert.Equal(origin, hint.prevImage.MyAnchoredPos);
    }

    [Fact]
    public void Moving_to_the_cheese_step_during_the_demo_ends_it_at_once_and_the_grating_hand_follows_a_second_later()
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        hints.ToTheDemo();
        hints.Seconds(2f);
        Assert.True(On(hint.placeText));
        hints.Tools.OnSelect(Cheese);
        // Two seconds in and with nothing painted, neither condition for the demo's normal end is
        // met, so it is this call that cuts it short.
        hint.OnStopTopping();
        hints.Host.Step();
        Assert.False(On(hint.placeText) || On(hint.prevImage) || On(hint.afterImage));
        // The blink stops in the frame it starts.
        Assert.False(On(hint.bakeHandOff) || On(hint.bakeHandOn));
        // Sampled at 0.9 and 1.1 s, on both sides of the one-second delay.
        hints.Seconds(0.9f);
        Assert.False(On(hint.scratchHand));
        hints.Seconds(0.2f);
        Assert.True(On(hint.scratchHand));
    }

    /// <summary>
    /// Counted from the demo's end, the hand presses until 1.5 s, lifts until 3 s and presses again
    /// until 4.5 s.
    /// </summary>
    public static TheoryData<float, bool> Blinks => new()
    {
        // seconds after the demo ended, pressing hand shown
        { 1f, true },
        { 2f, false },
        { 3.5f, true },
    };

    [Theory]
    [MemberData(nameof(Blinks))]
    public void The_hand_over_the_cheese_button_blinks_every_1_5_seconds_until_the_cheese_step(float at, bool pressing)
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        var spreader = hints.ToTheDemo();
        spreader.IsPutFirst = true;
        // The paint was flagged at the demo's start, so the demo ends at its eight-second minimum
        // and the time in the data counts from there.
        hints.Seconds(8f);
        hints.Seconds(at);
        Assert.True(On(hint.bakeHandOff));
        Assert.Equal(pressing, On(hint.bakeHandOn));
        hint.OnStopTopping();
        hints.Host.Step();
        Assert.False(On(hint.bakeHandOff) || On(hint.bakeHandOn));
    }

    /// <summary>
    /// Nothing is painted in this test, yet the demo is gone at 12 s: shown by the order phase, it
    /// ends after eight seconds without waiting for a stroke.
    /// </summary>
    public static TheoryData<float> OrderMoments => new()
    {
        // seconds after the order phase showed the hints: under the tap hint's time, in the demo, after it
        1f, 4f, 12f,
    };

    [Theory]
    [MemberData(nameof(OrderMoments))]
    public void The_order_phase_shows_the_spread_demo_with_no_dimming_no_tap_hand_and_no_cheese_button_hand(float at)
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        var phase = new GameObject("AutoToppingPhase").AddComponent<AutoPlacePhase>();
        phase.tutorial = hint;
        phase.ShowToppingTutorial();
        hints.Seconds(at);
        // The steps hand the sauce over themselves: nothing here is to be tapped, nothing is dimmed.
        Assert.False(On(hint.backWindow) || On(hint.tapText) || On(hint.prevTapImage) || On(hint.afterTapImage));
        Assert.False(On(hint.bakeHandOff) || On(hint.bakeHandOn));
        Assert.Equal(at < 8f, On(hint.placeText));
    }

    /// <summary>
    /// With a limit of 40, for example, one short sets the count to 19 and keeps the hand, while 20
    /// takes it away.
    /// </summary>
    public static TheoryData<int, bool> Grates => new()
    {
        // shreds short of half the limit, grating hand shown
        { 1, true },
        { 0, false },
    };

    [Theory]
    [MemberData(nameof(Grates))]
    public void The_grating_hand_swings_until_the_frame_the_grater_reaches_half_its_limit(int shortOfHalf, bool shown)
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        hints.ToTheDemo();
        hints.Tools.OnSelect(Cheese);
        hint.OnStopTopping();
        hints.Seconds(1.2f);
        Assert.True(On(hint.scratchHand));
        float left = float.MaxValue, right = float.MinValue;
        // Two seconds of frames give the hand time to reach both ends of its swing, whose full
        // width is 280.
        for (int frame = 0; frame < 2 * FramesPerSecond; frame++)
        {
            hints.Host.Step();
            left = MathF.Min(left, hint.scratchHand.MyAnchoredPos.X);
            right = MathF.Max(right, hint.scratchHand.MyAnchoredPos.X);
        }
        Assert.InRange(right - left, 270f, 280.01f);

        var grater = (BaseToppinger)hints.Tools.CurrentToppinger!;
        grater.count = grater.maxPuttingAmount / 2 - shortOfHalf;
        // A single step, because the hand has to go in the very frame that sees the new count.
        hints.Host.Step();
        Assert.Equal(shown, On(hint.scratchHand));
    }

    [Fact]
    public void Hide_cuts_the_hints_anywhere_and_Show_starts_them_again_from_the_tap_hint()
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        hint.Show();
        hints.Seconds(1f);
        hint.Hide();
        Assert.False(hint.gameObject.activeSelf);
        // A pick while hidden must not wake the hints. Pepperoni does not end the tap hint either,
        // so the tap hint is still due after the next Show.
        hints.Tools.OnSelect(ToppingType.Pepperoni);
        hints.Seconds(10f);
        Assert.False(hint.gameObject.activeSelf);

        hint.Show();
        hints.Seconds(0.7f);
        Assert.True(On(hint.tapText) && On(hint.backWindow));
        Assert.False(On(hint.placeText));
    }

    /// <summary>
    /// In the false case ShowOverBack runs without a ShowOver before it and must leave the same
    /// state: overlay off, time scale 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_over_bake_hint_switches_the_overlay_off_and_lets_time_run_also_when_it_never_showed(bool shown)
    {
        using var hints = new Hints();
        if (shown)
        {
            hints.Hint.ShowOver();
            hints.Host.Step();
            Assert.Equal(0f, Time.timeScale);
        }
        hints.Hint.ShowOverBack();
        Assert.False(hints.Hint.gameObject.activeSelf);
        Assert.False(hints.Hint.backWindow2.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_over_bake_hand_keeps_pressing_while_game_time_stands_still_and_rests_again_once_closed()
    {
        using var hints = new Hints();
        var hint = hints.Hint;
        Vector2 rest = hint.scratchHand2.MyAnchoredPos;
        // The overlay's very first switch-on is the over-bake hint's.
        hint.ShowOver();
        float low = float.MaxValue, high = float.MinValue;
        // Scaled frame time is 0 here, so a hand driven by it would stand still; movement shows
        // that it runs on unscaled time.
        for (int frame = 0; frame < 2 * FramesPerSecond; frame++)
        {
            hints.Host.Step();
            low = MathF.Min(low, hint.scratchHand2.MyAnchoredPos.Y);
            high = MathF.Max(high, hint.scratchHand2.MyAnchoredPos.Y);
            Assert.Equal(rest.X, hint.scratchHand2.MyAnchoredPos.X);
        }
        Assert.Equal(0f, Time.timeScale);
        Assert.True(On(hint.backWindow2) && On(hint.scratchHand2));
        Assert.False(On(hint.scratchHand));
        Assert.False(hint.backWindow2.MyImage!.raycastTarget);
        Assert.True(high - low > 30f, $"the hand moved {high - low} px with time stopped");

        hint.ShowOverBack();
        // Compared exactly, so closing must put the hand back at its rest and not leave it where
        // the last press had it.
        Assert.Equal(rest, hint.scratchHand2.MyAnchoredPos);
    }

    [Theory]
    [InlineData("spiral")]
    [InlineData("over-bake")]
    public void A_frame_of_the_moving_hints_allocates_nothing(string moving)
    {
        using var hints = new Hints();
        if (moving == "spiral")
        {
            hints.ToTheDemo();
            // Into the spiral: 0.5 s before the first approach, 1.2 s of it, 0.2 s of touching.
            hints.Seconds(2.2f);
            // 2.2 s is 0.3 s into the 2 s turn, so the measured second ends at about 1.3 s, still
            // inside the turn and clear of the change to the next movement.
            Assert.True(On(hints.Hint.afterImage));
        }
        else
        {
            hints.Hint.ShowOver();
            // Lets the opening of the hint and its first frames pass, so their one-time
            // allocations stay out of the count.
            hints.Seconds(0.5f);
        }
        // The counter covers the current thread, the one that steps the engine. The budget for
        // these 60 frames is exactly 0 bytes, so a single boxed value, closure or new wait object
        // fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        hints.Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
