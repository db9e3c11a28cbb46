/*
 * Plays the end of the bake in an OvenKitchen built anew for each case. A test typically steps the
 * engine until the bake clock has passed a chosen share of its duration, ends the bake through
 * OnBaked, OnBurn, a tap or plain waiting, and then reads the stars, the phase state, the lid, the
 * paddle and the level-clear panel. The stars follow the clock's share, while the burn of a late
 * take-out follows the fill shown on the gauge, so a test can set the two apart. RunToBaking has
 * to come before BakeUntil, because the clock stands at zero during the carry-in.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>The take-out: the stars from the moment, the late take-out that burns, the burn, and the way the pizza comes out.</summary>
public sealed class BakeTakeOutTests
{
    /// <summary>
    /// The cases sit on both sides of the two marks: one star up to 0.39, two from 0.41 to 0.65,
    /// three from 0.67. BakeUntil stops on the first frame at or past the rate, so a case set
    /// exactly on a mark would depend on the frame length.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.39f, 1)]
    [InlineData(0.41f, 2)]
    [InlineData(0.65f, 2)]
    [InlineData(0.67f, 3)]
    [InlineData(0.9f, 3)]
    public void The_stars_follow_the_share_of_the_bake_time_passed_at_the_take_out(float rate, int stars)
    {
        using var kitchen = new OvenKitchen(servedPizzas: 3, day: 1);
        kitchen.RunToBaking();
        kitchen.BakeUntil(rate);
        kitchen.Phase.OnBaked();
        Assert.Equal(stars, OvenKitchen.Stars.currentStar);
        Assert.False(kitchen.Phase.isMyPhase);
    }

    [Fact]
    public void On_the_first_day_a_late_take_out_passes_a_rate_above_one_and_earns_a_full_bake()
    {
        using var kitchen = new OvenKitchen(servedPizzas: 1, day: 0);
        kitchen.RunToBaking();
        // The clock may pass the duration here: 1.3 times 7.5 s is 9.75 s, still inside the 12 s
        // limit of BakeUntil. The gauge's own rate stops at 1.
        kitchen.BakeUntil(1.3f);
        Assert.Equal(1f, kitchen.Screen.Canvas.CurrentRate, 4);
        kitchen.Phase.OnBaked();
        Assert.Equal(3, OvenKitchen.Stars.currentStar);
    }

    /// <summary>
    /// The burn needs both a served count of at least 2 and a shown fill above 0.95. The day does
    /// not matter: one served pizza on day 3 stays good at a full gauge, while two served on day 0
    /// burn.
    /// </summary>
    public static TheoryData<int, int, float, bool> LateTakeOuts => new()
    {
        // served pizzas, day, shown fill at the take-out, burnt
        { 0, 0, 1f, false },
        { 1, 0, 1f, false },
        { 1, 3, 1f, false },
        { 2, 0, 1f, true },
        { 2, 1, 0.96f, true },
        { 2, 1, 0.95f, false },   // exactly at the mark is still a good take-out
        { 5, 2, 0.951f, true },
        { 5, 2, 0.9f, false },
    };

    [Theory]
    [MemberData(nameof(LateTakeOuts))]
    public void A_late_take_out_burns_the_pizza_from_the_third_served_pizza_on_and_never_before(int served, int day, float fill, bool burnt)
    {
        using var kitchen = new OvenKitchen(servedPizzas: served, day: day);
        kitchen.RunToBaking();
        // Before the good mark, where the first pizza's hint would stop time; the stars then are two.
        kitchen.BakeUntil(0.6f);
        // Only the shown fill is moved; the clock stays near 0.6. With two served, a fill of 0.96
        // therefore burns to 0 stars, while 0.95 keeps the 2 stars that a rate of 0.6 earns.
        kitchen.Screen.Canvas.bakeGauge.UpdateFillAmount(fill);
        kitchen.Phase.OnBaked();
        Assert.Equal(burnt ? 0 : 2, OvenKitchen.Stars.currentStar);
        Assert.False(kitchen.Phase.isMyPhase);
    }

    /// <summary>
    /// This is the other burn rule, the one for a pizza left in the oven. It looks at the day
    /// alone: five served on day 0 cannot burn, none served on day 1 can. The served count matters
    /// only to the late take-out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(3, 4, true)]
    public void A_full_gauge_may_burn_the_pizza_from_the_second_day_on_whatever_the_pizza_count(int served, int day, bool canBurn)
    {
        using var kitchen = new OvenKitchen(servedPizzas: served, day: day);
        kitchen.RunToBaking();
        Assert.Equal(canBurn, kitchen.Dough.GetComponent<DoughBaker>()!.CanBurn);
        // The gauge has to show the same rule as the baker: the short good area comes with the
        // burn area, and the long good area replaces both when nothing can burn.
        Assert.Equal(canBurn, kitchen.Screen.Canvas.goodArea.activeSelf);
        Assert.Equal(!canBurn, kitchen.Screen.Canvas.longGoodArea.activeSelf);
        Assert.Equal(canBurn, kitchen.Screen.Canvas.ngArea.activeSelf);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(6, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, true)]
    [InlineData(7, 3, true)]
    public void A_pizza_left_in_the_oven_burns_by_itself_from_the_second_day_on(int served, int day, bool burns)
    {
        using var kitchen = new OvenKitchen(servedPizzas: served, day: day);
        kitchen.RunToBaking();
        kitchen.BakeUntil(0.99f);
        // Each frame's fill starts again from the shown fill, so the gauge shows full a moment after the rate.
        bool ended = kitchen.Host.RunUntil(() => !kitchen.Phase.isMyPhase, 3f);
        // When nothing burns, RunUntil gives up after its three seconds and returns false. The
        // clock has then reached about 0.99 + 3 / 7.5 = 1.39, which is why the check below can ask
        // for more than 1.3.
        Assert.Equal(burns, ended);
        if (!burns)
        {
            // The clock goes on past a full gauge, waiting for the take-out.
            Assert.True(kitchen.Phase.Timer / kitchen.Phase.Duration > 1.3f);
            Assert.False(OvenKitchen.LevelCleared);
            return;
        }
        Assert.True(kitchen.Screen.Canvas.CurrentRate >= 0.999f);
        Assert.Equal(0, OvenKitchen.Stars.currentStar);
        Assert.True(kitchen.Dough.pizzaQuality < 0f);
        // Nobody taps here: the burn alone has to lead on to the level clear, which takes 2.75 s
        // and so fits into the four seconds.
        Assert.True(kitchen.Host.RunUntil(() => OvenKitchen.LevelCleared, 4f));
    }

    [Theory]
    [InlineData(0, 7.5f)]
    [InlineData(1, 7.5f)]
    [InlineData(2, 6.5f)]
    [InlineData(6, 6.5f)]
    public void The_gauge_fills_in_the_bake_duration_of_the_day_whatever_the_toppings(int day, float seconds)
    {
        // A light and a heavy pizza must give the same duration and a time scale of 1. The weight
        // is set before the bake starts, so that a duration worked out at the start would show its
        // influence.
        foreach (int weight in new[] { 0, 45 })
        {
            using var kitchen = new OvenKitchen(servedPizzas: 3, day: day);
            kitchen.Dough.TotalToppingWeight = weight;
            kitchen.RunToBaking();
            Assert.Equal(seconds, kitchen.Phase.Duration);
            Assert.Equal(1f, kitchen.Phase.TimeScale);
            // RunToBaking returns after the first frame that moved the clock, so the bake began
            // one frame before the present time. Without the subtraction the measured bake would
            // come out a frame short.
            float started = Time.time - OvenKitchen.Frame;
            kitchen.BakeUntil(1f);
            Assert.InRange(Time.time - started, seconds - 2 * OvenKitchen.Frame, seconds + 2 * OvenKitchen.Frame);
        }
    }

    /// <summary>
    /// The parts of each sum are the moves that follow one another. The first road starts the
    /// handle after 1.6 s and clears at 2.35 s; the accustomed one starts it after 1.05 s and
    /// clears at 1.8 s.
    /// </summary>
    public static TheoryData<bool, int, float, float> TakeOutRoads => new()
    {
        // accustomed, served pizzas, seconds from the take-out to the handle's start, to the level clear
        { false, 3, 0.9f + 0.5f + 0.2f, 0.9f + 0.5f + 0.2f + 0.75f },
        { true, 3, 0.2f + 0.7f + 0.15f, 0.2f + 0.7f + 0.15f + 0.75f },
    };

    [Theory]
    [MemberData(nameof(TakeOutRoads))]
    public void After_the_take_out_the_camera_turns_to_the_counter_the_paddle_fetches_the_pizza_and_the_level_clears(bool accustomed, int served, float handleStart, float cleared)
    {
        // The day alone selects the road: day 2 is the accustomed player's, day 0 the newcomer's.
        // The served count is 3 in both.
        using var kitchen = new OvenKitchen(servedPizzas: served, day: accustomed ? 2 : 0);
        kitchen.RunToBaking();
        kitchen.BakeUntil(0.7f);
        kitchen.Phase.OnBaked();
        float tookOut = Time.time;
        // The lid is hidden as soon as OnBaked returns and has to be back half a second later,
        // while the camera is still on its way.
        Assert.False(kitchen.Lid.enabled);
        Assert.True(kitchen.Host.RunUntil(() => kitchen.Lid.enabled, 1f));
        Assert.InRange(Time.time - tookOut, 0.5f - 0.05f, 0.5f + 0.05f);
        Assert.True(kitchen.Host.RunUntil(() => kitchen.Dough.transform.parent == kitchen.Paddle.transform, 3f));
        // The pizza hangs on the paddle before the handle starts, so the window lies ahead of that
        // moment: 1.28 to 1.5 s on the first road, 0.73 to 0.95 s on the accustomed one.
        Assert.InRange(Time.time - tookOut, handleStart - 0.25f - 0.07f, handleStart - 0.1f);
        Assert.True(kitchen.Host.RunUntil(() => OvenKitchen.LevelCleared, 3f));
        Assert.InRange(Time.time - tookOut, cleared - 0.07f, cleared + 0.07f);
        Framework.World.WorldFixture.Near(kitchen.Point("camera.goal").position, kitchen.Rig.MyWorldPos);
        Assert.Equal(3, OvenKitchen.Stars.currentStar);
    }

    [Fact]
    public void A_burn_gives_no_stars_and_the_paddle_fetches_the_pizza_after_a_moment()
    {
        using var kitchen = new OvenKitchen(servedPizzas: 4, day: 2);
        kitchen.RunToBaking();
        kitchen.BakeUntil(0.5f);
        kitchen.Phase.OnBurn();
        float burnt = Time.time;
        Assert.Equal(0, OvenKitchen.Stars.currentStar);
        Assert.False(kitchen.Phase.isMyPhase);
        Assert.False(kitchen.Screen.Canvas.bakeGauge.IsActive);
        // Read right after the burn and compared at the very end, to show that the bake clock
        // stands still through the whole way out.
        float timer = kitchen.Phase.Timer;
        Assert.True(kitchen.Host.RunUntil(() => !kitchen.Lid.enabled, 1f));
        Assert.InRange(Time.time - burnt, 0.5f - 0.05f, 0.5f + 0.05f);
        Assert.True(kitchen.Host.RunUntil(() => OvenKitchen.LevelCleared, 4f));
        // Camera 0.9, paddle 0.6, pull-out 0.75 after the half second's wait.
        Assert.InRange(Time.time - burnt, 2.75f - 0.08f, 2.75f + 0.08f);
        Assert.Equal(timer, kitchen.Phase.Timer);
    }

    // The first pizza's hint stops game time at the good mark; the take-out button still takes the tap.
    [Fact]
    public void On_the_first_pizza_the_take_out_button_works_while_the_over_bake_hint_holds_time_still()
    {
        using var kitchen = new OvenKitchen(servedPizzas: 0, day: 0);
        kitchen.RunToBaking();
        var takeOut = Content.BakeScreenBuilder.TakeOutRect.center;
        // A tap this early must leave the bake running; the same tap on the same spot ends it
        // later on.
        Framework.UI.WidgetFixture.Tap(kitchen.Host, takeOut);
        Assert.True(kitchen.Phase.isMyPhase);

        // The hint comes at about 0.69 of the bake, some 5.2 s into the 7.5 s, so eight seconds
        // leave room for it.
        Assert.True(kitchen.Host.RunUntil(() => Time.timeScale == 0f, 8f));
        float timer = kitchen.Phase.Timer;
        Assert.InRange(timer / kitchen.Phase.Duration, 0.68f, 0.7f);
        // Frames go on while the time scale is 0, so an unchanged timer shows that the bake clock
        // follows game time and not the frame count.
        kitchen.Host.Step(30);
        Assert.Equal(timer, kitchen.Phase.Timer);
        Assert.True(kitchen.Screen.Hint.backWindow2.gameObject.activeInHierarchy);

        // The tap has to set time going again as well as end the phase, or the way out would never
        // play. A rate of 0.69 is past the last star mark, hence the three stars below.
        Framework.UI.WidgetFixture.Tap(kitchen.Host, takeOut);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(kitchen.Phase.isMyPhase);
        Assert.False(kitchen.Screen.Hint.gameObject.activeSelf);
        Assert.Equal(3, OvenKitchen.Stars.currentStar);
    }
}
