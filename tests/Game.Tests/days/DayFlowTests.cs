/*
 * Follows a day from its opening line of customers to its end. Each test makes a DayFixture from a
 * small table, lets Build create the stage, and then plays the steps by hand: FinishedVisitorOrder
 * records the served pizza, and ShowNextOrder brings the next customer or returns false when the
 * day is over. Progress is checked both in the live CurrentDateData and in the saved copy, since
 * the two can differ.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Days;

public sealed class DayFlowTests
{
    static readonly OrderType[] ThreeOrders = [OrderType.Totorial, OrderType.Totorial2, OrderType.YourFavorite];

    /// <summary>One day of three orders whose special customer comes at <paramref name="happeningOrder"/> pizzas served.</summary>
    static Func<LevelTable> Day(int happeningOrder, HappeningEvent happening) => () =>
    {
        // Three entries satisfy the table's minimum length. Only entry 0 gets the special
        // customer, because these tests play day 0. The fixture calls this function on each scene
        // load, so a table is never shared between loads.
        var table = DayFixture.Table(ThreeOrders, ThreeOrders, ThreeOrders);
        table.levelInfoList[0].happeningOrder = happeningOrder;
        table.levelInfoList[0].happeningEvent = happening;
        return table;
    };

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    // Every order already done: the last one is served again, and that is saved.
    [InlineData(3, 2, 2)]
    [InlineData(7, 2, 2)]
    public void The_days_line_leaves_out_the_orders_already_done(int done, int skipped, int savedIndex)
    {
        using var fixture = new DayFixture(Day(-1, HappeningEvent.None));
        // Changed in memory only and before Build, which reads it to choose where the line starts.
        // With 1 or 2 done the saved index therefore stays 0; with 3 or 7 Build lowers it to 2,
        // the last order, and saves that.
        DayFixture.Stage.CurrentDateData.stageIndex = done;
        var stage = fixture.Build();
        // With two orders done the slice starts at index 2, leaving only YourFavorite.
        Assert.Equal(ThreeOrders[skipped..], DayFixture.Line());
        Assert.Equal(skipped, stage.CurrentDateData.stageIndex);
        Assert.Equal(savedIndex, Saved().stageIndex);
    }

    [Theory]
    [InlineData(-1)]
    // Compared only after a pizza is served, so a special customer at 0 never comes.
    [InlineData(0)]
    // Its offer cannot be made: the next regular customer comes instead, or the day ends.
    [InlineData(1)]
    [InlineData(3)]
    public void Each_pizza_handed_over_brings_the_next_customer_until_the_day_is_over(int happeningOrder)
    {
        using var fixture = new DayFixture(Day(happeningOrder, HappeningEvent.Chest));
        // With the advertisement not ready, the special customer due after pizza 1 or 3 cannot be
        // prepared, so all the rows expect the same regular line.
        fixture.Services.Activity.Readiness.SetReady(DravonAdManager.dj_vbko, false);
        var stage = fixture.Build();
        var served = new List<BaseVisitor> { stage.CurrentVisitor! };
        var answers = new List<bool>();
        for (int pizza = 1; pizza <= ThreeOrders.Length; pizza++)
        {
            // Must come before ShowNextOrder: it saves the new order index and raises the count of
            // pizzas served, which are both checked before anyone new arrives.
            stage.FinishedVisitorOrder();
            Assert.Equal(pizza, Saved().stageIndex);
            Assert.Equal(pizza, LevelManager.Instance!.CurrentLevel);
            answers.Add(stage.ShowNextOrder());
            if (answers[^1]) served.Add(stage.CurrentVisitor!);
        }
        // The first customer came with Build, so three orders need only two arrivals; the third
        // answer ends the day.
        Assert.Equal([true, true, false], answers);
        Assert.Equal(ThreeOrders, served.ConvertAll(visitor => visitor.MyOrderType));
        Assert.Equal(3, new HashSet<BaseVisitor>(served).Count);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(1, 7)]
    [InlineData(0, 12)]
    public void A_handed_over_pizza_records_its_stars_as_the_score_of_the_pizza_served(int stars, int servedBefore)
    {
        using var fixture = new DayFixture(Day(-1, HappeningEvent.None));
        var stage = fixture.Build();
        // Sets the running count by hand, so the score must be stored under that number: with 7
        // served before, the stars go to 7 and the count becomes 8.
        LevelManager.Instance!.CurrentLevel = servedBefore;
        OrderManager.Instance!.starJudgement!.currentStar = stars;
        stage.FinishedVisitorOrder();
        Assert.Equal(stars, Kestrix.StageScoreManager.Default.GetBestScore(servedBefore, -1));
        Assert.Equal(servedBefore + 1, LevelManager.Instance.CurrentLevel);
    }

    [Fact]
    public void The_next_customer_comes_with_the_title_screen_over_the_kitchen()
    {
        using var fixture = new DayFixture(Day(-1, HappeningEvent.None));
        var stage = fixture.Build();
        var title = PanelSwitcher.Instance!.GetPanel(PanelType.Title)!;
        // Hidden first, so that finding it active later proves ShowNextOrder brought it back.
        PanelSwitcher.Instance.HideEvent(PanelType.Title);
        Assert.False(title.IsActive);
        stage.FinishedVisitorOrder();
        Assert.True(stage.ShowNextOrder());
        Assert.True(title.IsActive);
    }

    [Fact]
    public void A_special_customer_who_leaves_without_a_pizza_lets_the_line_go_on()
    {
        using var fixture = new DayFixture(Day(-1, HappeningEvent.None));
        var stage = fixture.Build();
        var first = stage.CurrentVisitor;
        // Called without FinishedVisitorOrder, as no pizza was handed over; the line still moves
        // on to its second order.
        stage.OnFinishHappeningEvent();
        Assert.NotEqual(first, stage.CurrentVisitor);
        Assert.Equal(OrderType.Totorial2, stage.CurrentVisitor!.MyOrderType);
    }

    [Fact]
    public void Leftover_toppings_around_the_dough_are_switched_off()
    {
        using var fixture = new DayFixture(Day(-1, HappeningEvent.None));
        // The layer names resolve only after the fixture's scene has registered them, so the
        // fixture has to exist first.
        int topping = LayerMask.NameToLayer(BaseTopping.ToppingLayer), fallen = LayerMask.NameToLayer(BaseTopping.RemoveToppingLayer);
        var pieces = new[]
        {
            Piece("OnDough", topping, new Vector3(3f, 0.5f, -2f)),
            Piece("Fallen", fallen, new Vector3(-9f, -3f, 9f)),
            Piece("FarAway", topping, new Vector3(0f, 0f, 14f)),
            Piece("NotATopping", 0, Vector3.Zero),
        };
        DayFixture.Stage.RemoveRemainTopping();
        // Both topping layers are cleared near the dough. The piece at z = 14 stays on although
        // its layer matches, and the one at the centre stays on because its layer does not.
        Assert.Equal([false, false, true, true], Array.ConvertAll(pieces, piece => piece.activeSelf));
    }

    static GameObject Piece(string name, int layer, Vector3 at)
    {
        var piece = new GameObject(name) { layer = layer };
        piece.transform.position = at;
        piece.AddComponent<SphereCollider>().radius = 0.3f;
        return piece;
    }

    /// <summary>
    /// Reads the stored record rather than the stage's live one, so a change that was not saved
    /// does not show.
    /// </summary>
    static ThisStageManager.DateData Saved() =>
        Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedObject<ThisStageManager.DateData>(ThisStageManager.DateDataKey)!;
}
