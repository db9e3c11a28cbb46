/*
 * Plays a chest customer's order up to the free placement phase and checks the button that offers
 * a locked topping in return for a rewarded video. OfferKitchen's constructor does the shared
 * set-up; the tests then let time pass with Run, tap the offer and answer the video through
 * Rewards.Presenter. Outcomes are read from the two icon bars, the tool manager, the unlock state
 * and the presenter's list of shown videos. The order of the set-up matters: video readiness is
 * set before the customer comes, and the recipe's locked topping before the stretch phase ends.
 */
using Content;
using Dravon;
using Game.Tests.Customers;
using Game.Tests.Framework.UI;
using Game.Tests.Rooms;
using Pizza;

namespace Game.Tests.Toppings.Choice;

/// <summary>
/// The offer of a special customer's locked topping on the placement screen of the real kitchen:
/// a chest customer is cooked for with corn still locked and in the recipe.
/// </summary>
public sealed class ToppingOfferTests
{
    const ToppingType Offered = ToppingType.Corn;

    /// <summary>
    /// Owns the RewardKitchen and disposes it. Construction ends as soon as the free placement
    /// phase is running, so the seconds a test passes to Run count from about the start of that
    /// phase.
    /// </summary>
    sealed class OfferKitchen : IDisposable
    {
        public readonly RewardKitchen Rewards = new(3);
        public readonly FreePlacePhase Topping;

        public OfferKitchen(bool ready)
        {
            // A fixed seed makes the random draws repeat from run to run.
            Random.InitState(3);
            RewardKitchen.LockOnly(Offered);
            // Has to come before BringSpecial, because the offer depends on whether the video was
            // ready as the customer was shown.
            Rewards.Kitchen.Activity.Readiness.SetReady(AddToppingButton.Placement, ready);
            var visitor = Rewards.Kitchen.BringSpecial(HappeningEvent.Chest)!;
            var start = Rewards.Kitchen.Bubble.startButton!;
            Assert.True(Host.RunUntil(() => start.gameObject.activeInHierarchy, 2f));
            WidgetFixture.Tap(Host, HappeningBubbleBuilder.BubbleRect.position + HappeningBubbleBuilder.StartRect.center);
            var phases = PhaseManager.Instance!;
            // FinishPhase acts on the current phase, so the stretch must be current and running
            // before it is called below.
            Assert.True(Host.RunUntil(() => phases.CurrentPhase.MyPhaseType == PhaseType.Stretch && phases.CurrentPhase.isMyPhase, 2f));
            // Whatever the drawn recipe, it holds the one locked topping.
            visitor.LuckedToppingListInRecipe.Clear();
            visitor.LuckedToppingListInRecipe.Add(Offered);
            phases.FinishPhase();
            Topping = (FreePlacePhase)phases.GetPhase(PhaseType.FreeTopping);
            Assert.True(Host.RunUntil(() => Topping.isMyPhase, 2f));
            // Keeps a rewarded video open until a test calls Finish or CloseEarly, which lets
            // several taps arrive before the answer.
            Rewards.Presenter.HoldRewarded = true;
            // Accepting the special order holds the full-screen advertisements back too; the offer must do it by itself.
            CookingManager.Current!.IsSkipInterstital = false;
        }

        public EngineHost Host => Rewards.Host;

        public PlaceCanvas Screen => Topping.placeCanvas!;

        public AddToppingButton Offer => Screen.addToppingButton!;

        public int Granted => Rewards.Kitchen.VideoEvents.FindAll(line => line.EndsWith(AddToppingButton.Placement)).Count;

        /// <summary>
        /// Corners 0 and 2 are diagonal opposites, so their mean is the button's centre wherever it
        /// has slid to. The canvases are updated first so that the corners match the current
        /// layout.
        /// </summary>
        public void Tap()
        {
            Engine.UI.Canvas.ForceUpdateCanvases();
            var corners = new Vector3[4];
            ((Engine.UI.RectTransform)Offer.transform).GetWorldCorners(corners);
            WidgetFixture.Tap(Host, new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
            Host.Step(10);
        }

        public void Dispose() => Rewards.Dispose();
    }

    [Theory]
    // video ready when the customer is shown, ready later, shown after 4.5 s, shown after 5.6 s
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    public void The_offer_slides_in_after_five_seconds_only_when_the_video_was_ready_as_the_customer_was_shown(bool ready, bool readyLater, bool waitingAt4, bool inAt6)
    {
        using var kitchen = new OfferKitchen(ready);
        // Readiness is set again after the customer was shown. In the second row the video turns
        // ready only here, which is too late, and the offer must stay hidden.
        kitchen.Rewards.Kitchen.Activity.Readiness.SetReady(AddToppingButton.Placement, readyLater);

        kitchen.Rewards.Kitchen.Run(4.5f);
        Assert.Equal(waitingAt4, kitchen.Offer.gameObject.activeInHierarchy);
        // Before the slide the offer is already active but parked at x = 100.
        if (waitingAt4) Assert.Equal(100f, kitchen.Offer.MyAnchoredPos.X);
        kitchen.Rewards.Kitchen.Run(1.6f);
        Assert.Equal(inAt6, kitchen.Offer.gameObject.activeInHierarchy);
        if (inAt6)
        {
            // The two runs add up to 6.1 seconds, enough for the slide to reach x = -100. The
            // bound is one-sided, so a position further left passes too, and 1e-3 allows for
            // rounding.
            Assert.True(kitchen.Offer.MyAnchoredPos.X <= -100f + 1e-3f);
            Assert.Same(ToppingSystem.Instance!.MyToppingTable.GetInfo(Offered)!.iconSprite, kitchen.Offer.contents!.MySprite);
        }
    }

    [Theory]
    // step the offer is taken in, taps before the answer, answer watched, bar the topping joins ("" none)
    [InlineData(false, 1, true, "topping")]
    [InlineData(false, 3, true, "topping")]
    [InlineData(true, 3, true, "cheese")]
    [InlineData(false, 3, false, "")]
    public void One_answer_asks_once_and_grants_once(bool cheeseStep, int taps, bool watched, string bar)
    {
        using var kitchen = new OfferKitchen(true);
        kitchen.Rewards.Kitchen.Run(6f);
        if (cheeseStep)
        {
            WidgetFixture.Tap(kitchen.Host, BakeScreenBuilder.CheeseButtonRect.center);
            Assert.True(kitchen.Host.RunUntil(() => kitchen.Screen.currentStep == PlaceCanvas.StepType.Cheese, 1f));
        }
        // Both counts are taken before the taps and after any change to the cheese step, so the
        // differences below come from the offer alone.
        var toppingBefore = kitchen.Screen.toppingIconList!.IconCount;
        var cheeseBefore = kitchen.Screen.cheeseIconList!.IconCount;

        for (int tap = 0; tap < taps; tap++) kitchen.Tap();
        // However many taps came, one video may have been requested while it was still unanswered.
        Assert.Single(kitchen.Rewards.Presenter.Shown.FindAll(s => s == "rewarded " + AddToppingButton.Placement));
        Assert.True(watched ? kitchen.Rewards.Presenter.Finish(AddToppingButton.Placement) : kitchen.Rewards.Presenter.CloseEarly(AddToppingButton.Placement));
        kitchen.Host.Step(2);
        // A tap after the answer asks again only while the offer stays.
        kitchen.Tap();

        var toppings = ToppingSystem.Instance!;
        Assert.Equal(watched, toppings.IsUnlock(Offered));
        Assert.Equal(watched ? 1 : 0, kitchen.Granted);
        // The constructor left this flag false, so true here has to come from the watched offer.
        Assert.Equal(watched, CookingManager.Current!.IsSkipInterstital);
        Assert.Equal(!watched, kitchen.Offer.gameObject.activeInHierarchy);
        // Watching removes the offer, so the extra tap requests nothing and the total stays 1.
        // Closing early leaves the offer up, and the extra tap makes it 2.
        Assert.Equal(watched ? 1 : 2, kitchen.Rewards.Presenter.Shown.FindAll(s => s == "rewarded " + AddToppingButton.Placement).Count);
        var target = bar == "cheese" ? kitchen.Screen.cheeseIconList! : kitchen.Screen.toppingIconList!;
        // Both bars are counted, so a topping that joins the wrong bar, or both, fails.
        Assert.Equal(toppingBefore + (bar == "topping" ? 1 : 0), kitchen.Screen.toppingIconList!.IconCount);
        Assert.Equal(cheeseBefore + (bar == "cheese" ? 1 : 0), kitchen.Screen.cheeseIconList!.IconCount);
        if (bar == "") return;
        // The granted topping becomes the last icon of the bar for the current step, and its tool
        // goes straight into the hand.
        Assert.Equal(Offered, target.iconList[^1].MyToppingType);
        Assert.True(target.IsActive);
        Assert.Equal(Offered, kitchen.Topping.toppingerManager!.currentType);
        Assert.Same(kitchen.Topping.toppingerManager.GetToppinger(Offered), kitchen.Topping.toppingerManager.CurrentToppinger);
    }

    [Theory]
    // seconds into the phase when it ends: waiting, sliding, drawing attention
    [InlineData(2f)]
    [InlineData(5.2f)]
    [InlineData(7f)]
    public void Ending_the_phase_hides_the_offer_and_stops_it(float seconds)
    {
        using var kitchen = new OfferKitchen(true);
        kitchen.Rewards.Kitchen.Run(seconds);
        PhaseManager.Instance!.FinishPhase();
        // Sampled right after the phase ends and compared four seconds later: a slide or attention
        // movement still running would have changed it.
        var x = kitchen.Offer.MyAnchoredPos.X;
        kitchen.Rewards.Kitchen.Run(4f);

        Assert.False(kitchen.Offer.gameObject.activeSelf);
        Assert.False(kitchen.Offer.IsActive);
        Assert.Equal(x, kitchen.Offer.MyAnchoredPos.X);
    }

    [Theory]
    // tool whose count reaches its limit after the offer's topping came in the cheese step, whether the phase ends
    [InlineData("grater", false)]
    [InlineData("offered", true)]
    public void The_cheese_check_watches_the_tool_in_hand_after_the_offer_put_its_topping_in_hand(string filled, bool ends)
    {
        using var kitchen = new OfferKitchen(true);
        kitchen.Rewards.Kitchen.Run(6f);
        var tools = kitchen.Topping.toppingerManager!;
        Assert.Equal(1, kitchen.Screen.cheeseIconList!.IconCount);
        WidgetFixture.Tap(kitchen.Host, BakeScreenBuilder.CheeseButtonRect.center);
        // Gives the step change time to put the cheese tool in hand, since the next line takes
        // whatever tool is current as the grater.
        kitchen.Rewards.Kitchen.Run(1f);
        var grater = (BaseToppinger)tools.CurrentToppinger!;
        Assert.Equal(ToppingGroup.Cheese, ToppingSystem.Instance!.MyToppingTable.GetInfo(tools.currentType)!.group);
        kitchen.Tap();
        Assert.True(kitchen.Rewards.Presenter.Finish(AddToppingButton.Placement));
        kitchen.Host.Step(2);
        var offered = (BaseToppinger)tools.CurrentToppinger!;
        Assert.NotSame(grater, offered);

        // The phase may end only through the tool in hand. Filling the grater, which the offered
        // tool has replaced, must leave the phase running, while filling the offered tool ends it.
        var full = filled == "grater" ? grater : offered;
        // Writing the count directly reaches the limit without placing a piece; the frames after
        // it let the check notice.
        full.count = full.maxPuttingAmount;
        kitchen.Host.Step(3);

        Assert.Equal(!ends, kitchen.Topping.isMyPhase);
    }
}
