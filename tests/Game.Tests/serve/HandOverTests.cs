/*
 * Follows a finished pizza from the tap on the next button until the customer has left and the day
 * has moved on. Serve sets up the shelf, customer, orders and quality, opens the level-clear
 * screen, taps its button and returns as soon as the hand-over phase is running, so the times in
 * the tests count from that moment. The tests then step through the box's movements or over the
 * whole sequence, and read the wallet, sales, score records and open panels through the shared
 * managers. A chest customer's good pizza takes a separate path that halts until ContinueProcess
 * is called.
 */
using Dravon;
using Game.Tests.Framework.World;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The hand-over from the level-clear screen's next button: the box chain, the customer's reaction, the payment or its absence, the records and what comes next.</summary>
public sealed class HandOverTests
{
    // Box up 0.2 s, slide 1 s (0.8 s waited), reaction, lid 0.3 s, record 0.3 s later, and some room.
    const float WholeHandOverSeconds = 0.2f + 0.8f + 1.5f + 0.3f + 0.3f + 0.2f;

    /// <summary>A rated pizza on the table, two boxes on the shelf and a customer at the counter, handed over by the next button.</summary>
    static ServeScene Serve(int stars, float quality = 0.5f, int wishes = 1, int dayWishes = 4, HappeningEvent happening = HappeningEvent.None)
    {
        // Three pizzas served before make this one level 3, which is why the tests read score set
        // 3 and expect the level to become 4.
        var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        scene.Shelf.Prepare(2);
        ServeScene.Customer(happening);
        var orders = OrderManager.Instance!;
        orders.GladCount = wishes;
        orders.TotalGladCount = dayWishes;
        scene.Dough.pizzaQuality = quality;
        // Starts raised so that a test can see the hand-over lower it.
        CookingManager.Current!.IsSkipInterstital = true;
        scene.TakeOut(stars);
        // The next button appears at 0.5 s for a burnt pizza and at 1.2 s otherwise, so after 1.5
        // s it can be tapped for any rating.
        scene.StepSeconds(1.5f);
        WidgetFixture.Tap(scene.Host, LevelClearScreen.NextButtonPoint);
        // Waits for the phase itself instead of a fixed time, so the delay between the tap and the
        // phase does not shift the timings measured afterwards.
        Assert.True(scene.Host.RunUntil(() => scene.HandOver!.isMyPhase, 0.5f));
        return scene;
    }

    static bool Shown(PanelType type) => PanelSwitcher.Instance!.GetPanel(type)!.IsActive;

    [Fact]
    public void A_hand_over_logs_no_error()
    {
        using var scene = Serve(stars: 3);
        // The constant adds up to 3.3 s and uses the longest reaction, 1.5 s, so it also covers
        // the shorter ones.
        scene.StepSeconds(WholeHandOverSeconds);
        Assert.True(scene.Host.Errors.Count == 0, string.Join("\n", scene.Host.Errors));
    }

    [Fact]
    public void The_box_opens_takes_the_pizza_shuts_squashes_and_goes_to_the_customer()
    {
        using var scene = Serve(stars: 3);
        var box = scene.Shelf.CurrentBox!;
        var customer = ServeScene.Stage.CurrentVisitor!;
        // Two boxes were prepared and one has already moved to the counter.
        Assert.Equal(1, scene.Shelf.BoxCount);
        WorldFixture.Near(PizzaBoxShelf.CounterPlace, box.MyWorldPos);
        scene.StepSeconds(0.2f);
        Assert.Equal(300f, box.boxModel!.cover.MyLocalRotation.Z, 2);

        // Now at 1.25 s: 0.2 s for the box and 1 s for the slide are over. The pizza has reached
        // its place at 0.8 of its size but has no parent yet, because the box takes it only after
        // the reaction.
        scene.StepSeconds(1.05f);
        WorldFixture.Near(ServeScene.PizzaPlace, scene.Dough.transform.position);
        WorldFixture.Near(Vector3.One * 0.8f, scene.Dough.transform.localScale);
        Assert.Null(scene.Dough.transform.parent);

        // Now at 2.1 s. The reaction starts at 0.2 + 0.8 = 1 s and lasts 1 s for three stars, so
        // the pizza went into the box at about 2 s.
        scene.StepSeconds(0.85f);
        Assert.Same(box.transform, scene.Dough.transform.parent);
        // Now at 2.45 s, past the 0.3 s the lid needs after the reaction, so it has come from 300
        // down to 180.
        scene.StepSeconds(0.35f);
        Assert.Equal(180f, box.boxModel.cover.MyLocalRotation.Z, 2);
        Assert.True(scene.Host.RunUntil(() => box.transform.parent == customer.transform, 0.4f));
        // The squash narrows the box in x and z and keeps its height: from (2, 2, 2) to (1.8, 2,
        // 1.8).
        WorldFixture.Near(BoxKit.BoxScale + new Vector3(-0.2f, 0f, -0.2f), box.MyScale);
        Assert.Same(box.transform, scene.Dough.transform.parent);

        // The customer walks off with the box and the pizza, and all three are gone.
        scene.StepSeconds(1f);
        // These checks use the objects' own conversion to bool, which is false once they are
        // destroyed, even though the variables still hold references.
        Assert.False(customer);
        Assert.False(box);
        Assert.False(scene.Dough);
    }

    // The reaction lasts 1 s for three stars, 1.2 s for two or one, 1.5 s for a burnt pizza; the box goes after it.
    [Theory]
    [InlineData(3, 1f)]
    [InlineData(2, 1.2f)]
    [InlineData(1, 1.2f)]
    [InlineData(0, 1.5f)]
    public void The_box_takes_the_pizza_once_the_customers_reaction_is_over(int stars, float reaction)
    {
        using var scene = Serve(stars, quality: stars == 0 ? -1f : 0.5f);
        var box = scene.Shelf.CurrentBox!;
        // The reaction starts 1 s in, so the two checks sit 0.05 s before and after its end: for
        // three stars at 1.95 s and 2.05 s.
        scene.StepSeconds(1f + reaction - 0.05f);
        Assert.NotSame(box.transform, scene.Dough.transform.parent);
        scene.StepSeconds(0.1f);
        Assert.Same(box.transform, scene.Dough.transform.parent);
    }

    [Fact]
    public void A_good_pizza_is_paid_recorded_and_the_day_ends_when_no_one_else_comes()
    {
        using var scene = Serve(stars: 2, wishes: 1);
        long before = ServeScene.Wallet;
        scene.StepSeconds(WholeHandOverSeconds);

        // Two stars pay 100 x 0.8 = 80, and the one wish met adds 15. The extra goes to the wallet
        // only; the day's sales take the 80.
        Assert.Equal(80 + 15, ServeScene.Wallet - before);
        Assert.Equal(80, ServeScene.Stage.totalSaleAmount);
        Assert.Equal(new[] { "10 at (0, 0)" }, scene.Coins.bursts);
        Assert.Equal(4, OrderManager.Instance!.TotalGladCount);
        Assert.Equal(4, LevelManager.Instance!.CurrentLevel);
        Assert.Equal(1, ServeScene.Stage.CurrentDateData.stageIndex);
        var record = Kestrix.StageScoreManager.Default.GetScoreSet(3)!;
        // One clear, with the two stars as the last score.
        Assert.Equal((1, 2L), (record.clearCount, record.lastScore));
        Assert.True(Shown(PanelType.DateClear));
        Assert.False(CookingManager.Current!.IsSkipInterstital);
    }

    [Fact]
    public void A_burnt_pizza_is_handed_over_unpaid_its_wishes_leave_the_day_and_its_record_fails()
    {
        using var scene = Serve(stars: 0, quality: -1f, wishes: 2, dayWishes: 5);
        long before = ServeScene.Wallet;
        scene.StepSeconds(WholeHandOverSeconds);

        Assert.Equal(0, ServeScene.Wallet - before);
        Assert.Equal(0, ServeScene.Stage.totalSaleAmount);
        Assert.Empty(scene.Coins.bursts);
        // The two wishes of this order leave the day's total: 5 - 2 = 3. A paid pizza keeps the
        // total as it was.
        Assert.Equal(3, OrderManager.Instance!.TotalGladCount);
        Assert.Equal(4, LevelManager.Instance!.CurrentLevel);
        Assert.Equal(1, ServeScene.Stage.CurrentDateData.stageIndex);
        var record = Kestrix.StageScoreManager.Default.GetScoreSet(3)!;
        // A burnt pizza counts as played but not as cleared.
        Assert.Equal((0, 1), (record.clearCount, record.playCount));
        scene.StepSeconds(1f);
        Assert.False(scene.Shelf.CurrentBox);
        Assert.True(Shown(PanelType.DateClear));
    }

    [Fact]
    public void A_chest_customers_good_pizza_opens_the_chest_room_and_the_rest_waits_for_it()
    {
        using var scene = Serve(stars: 3, happening: HappeningEvent.Chest);
        long before = ServeScene.Wallet;
        // Both prepared boxes are still on the shelf: a chest customer's good pizza does not go
        // through the box chain.
        Assert.Equal(2, scene.Shelf.BoxCount);
        scene.StepSeconds(WholeHandOverSeconds);

        Assert.True(Shown(PanelType.ChestRoom));
        // Payment, coins and the day's progress are all held back while the chest room is open.
        Assert.Equal(0, ServeScene.Wallet - before);
        Assert.Empty(scene.Coins.bursts);
        Assert.False(CookingManager.Current!.IsSkipInterstital);
        Assert.Equal(0, ServeScene.Stage.CurrentDateData.stageIndex);
        Assert.False(Shown(PanelType.DateClear));

        // Raised again so that the last check shows ContinueProcess leaves the flag alone; the
        // first part of the hand-over had lowered it.
        CookingManager.Current.IsSkipInterstital = true;
        scene.HandOver!.ContinueProcess();
        Assert.Equal(1, ServeScene.Stage.CurrentDateData.stageIndex);
        Assert.True(Shown(PanelType.DateClear));
        Assert.True(CookingManager.Current.IsSkipInterstital);
    }

    [Fact]
    public void A_chest_customers_burnt_pizza_opens_no_chest_room()
    {
        using var scene = Serve(stars: 0, quality: -1f, happening: HappeningEvent.Chest);
        scene.StepSeconds(WholeHandOverSeconds);
        // The chest needs a good pizza as well as a chest customer; without one the day goes on as
        // for an ordinary customer.
        Assert.False(Shown(PanelType.ChestRoom));
        Assert.Equal(1, ServeScene.Stage.CurrentDateData.stageIndex);
        Assert.True(Shown(PanelType.DateClear));
    }
}
