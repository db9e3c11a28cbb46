/*
 * Checks how a VisitorQueue lines up, moves, serves and dismisses its customers. Most tests build
 * a CustomerFixture, call Init with a list of order kinds and a day number, and then look at the
 * customer at the counter (CurrentVisitor) together with those still in visitorQueue. Walking
 * depends on time, so such tests advance the fixture's world before they compare positions. The
 * later tests cover the day's edges and offers: an empty day, a special customer who cannot come,
 * and the accept and refuse callbacks, the accept one inside a CookingFixture instead.
 */
using Content;
using Game.Tests.Phases;
using Pizza;

namespace Game.Tests.Customers;

public sealed class VisitorQueueTests
{
    static List<OrderType> Orders(int count)
    {
        // Cycles through the enum values 0, 1 and 2, so four orders give 0, 1, 2, 0. A count of
        // zero gives an empty list.
        var orders = new List<OrderType>();
        for (int i = 0; i < count; i++) orders.Add((OrderType)(i % 3));
        return orders;
    }

    /// <summary>The customers in the order they will be served: the one at the counter first.</summary>
    static List<BaseVisitor> Line(VisitorQueue queue)
    {
        // CurrentVisitor is held apart from visitorQueue, so it has to be put in front to get the
        // whole line. Call this only after Init has brought someone to the counter.
        var line = new List<BaseVisitor> { queue.CurrentVisitor! };
        line.AddRange(queue.visitorQueue);
        return line;
    }

    /// <summary>
    /// Each row holds a line length and one x, z pair per waiting customer, so count - 1 pairs. The
    /// first stands at (-16, 46) from the head's place and each further one adds (-8, +16): the
    /// third is at -16 - 2 * 8 = -32 and 46 + 2 * 16 = 78.
    /// </summary>
    public static TheoryData<int, float[]> LinePlaces => new()
    {
        { 2, [-16f, 46f] },
        { 4, [-16f, 46f, -24f, 62f, -32f, 78f] },
        { 6, [-16f, 46f, -24f, 62f, -32f, 78f, -40f, 94f, -48f, 110f] },
    };

    [Theory]
    [MemberData(nameof(LinePlaces))]
    public void Waiting_customers_stand_back_and_left_of_the_head_at_the_fixed_gaps(int count, float[] offsets)
    {
        using var world = new CustomerFixture();
        // Set before Init, so that the line forms around a position chosen by the test and the
        // offsets are shown to be relative to it.
        world.Queue.transform.position = new Vector3(2f, -10f, 30f);
        world.Queue.Init(Orders(count), 3);

        var line = Line(world.Queue);
        Assert.Equal(count, line.Count);
        Assert.Equal(new Vector3(2f, -10f, 30f), world.Queue.leadPos);
        // Index 0 is the head, which is already on its way to the counter, so the check starts at
        // 1. Customer k reads its pair at 2k - 2 and 2k - 1: k = 3 takes offsets 4 and 5.
        for (int k = 1; k < count; k++)
            CustomerFixture.Near(world.Queue.leadPos + new Vector3(offsets[2 * k - 2], 0f, offsets[2 * k - 1]), line[k].MyWorldPos);
    }

    [Fact]
    public void The_head_of_the_line_walks_from_its_place_to_the_counter_in_the_walk_time()
    {
        using var world = new CustomerFixture();
        world.Queue.Init(Orders(3), 2);
        var head = world.Queue.CurrentVisitor!;
        Vector3 lead = CustomerHallBuilder.LeadPosition, counter = head.origin;

        // The two partial distances add up to the whole only when the head is on the straight
        // segment between its place and the counter, wherever on it that may be.
        float onTheWay = Vector3.Distance(lead, head.MyWorldPos) + Vector3.Distance(head.MyWorldPos, counter);
        Assert.Equal(Vector3.Distance(lead, counter), onTheWay, 2);
        // The two runs bracket the walk time: after 0.4 seconds the head must still be over 1 unit
        // away, and after 0.8 seconds in all it must have arrived.
        world.Run(0.4f);
        Assert.True(Vector3.Distance(head.MyWorldPos, counter) > 1f, "arrived too early");
        world.Run(0.4f);
        CustomerFixture.Near(counter, head.MyWorldPos);
        Assert.Equal(CustomerHallBuilder.CounterPoint, counter);
    }

    [Fact]
    public void Serving_the_next_takes_the_line_in_order_and_walks_each_to_the_counter()
    {
        using var world = new CustomerFixture();
        world.Queue.Init([OrderType.Single, OrderType.Double, OrderType.Triple], 4);
        var served = new List<OrderType> { world.Queue.CurrentVisitor!.MyOrderType };
        // Copied because NextOrder takes customers out of the live queue; the copy still names the
        // last one when the queue is empty.
        var waiting = new List<BaseVisitor>(world.Queue.visitorQueue);

        // Three orders leave two waiting, so the loop runs twice; the first customer was recorded
        // before it.
        while (world.Queue.HasNextOrder)
        {
            world.Queue.NextOrder();
            served.Add(world.Queue.CurrentVisitor!.MyOrderType);
            // Longer than the 0.8 seconds in which the head is known to arrive, so each new
            // customer must be standing at its origin.
            world.Run(0.9f);
            CustomerFixture.Near(world.Queue.CurrentVisitor!.origin, world.Queue.CurrentVisitor!.MyWorldPos);
        }

        Assert.Equal([OrderType.Single, OrderType.Double, OrderType.Triple], served);
        Assert.Same(waiting[^1], world.Queue.CurrentVisitor);
    }

    /// <summary>
    /// Columns are the day, the number of orders and the expected indices into visitorList. Day 0
    /// repeats 1, 8, 4, so five customers get 1, 8, 4, 1, 8. A null means only that the faces must
    /// all differ, whichever they are.
    /// </summary>
    public static TheoryData<int, int, int[]?> ModelChoices => new()
    {
        { 0, 3, [1, 8, 4] },
        { 0, 5, [1, 8, 4, 1, 8] },
        { 2, 4, null },
        { 6, 9, null },
    };

    [Theory]
    [MemberData(nameof(ModelChoices))]
    public void The_first_day_shows_its_three_faces_and_later_days_distinct_ones_reused_in_turn(int date, int count, int[]? expected)
    {
        using var world = new CustomerFixture();
        var table = world.Queue.visitorTable!;
        world.Queue.Init(Orders(count), date);

        var names = Line(world.Queue).ConvertAll(v => v.MyModel!.name);
        Assert.Equal(date == 0, world.Queue.isFirstDay);
        if (expected != null)
            Assert.Equal(Array.ConvertAll(expected, i => table.visitorList[i].name), names);
        else
            Assert.Equal(count, new HashSet<string>(names).Count);
    }

    [Fact]
    public void A_day_longer_than_the_model_list_sees_the_same_faces_again_in_turn()
    {
        using var world = new CustomerFixture();
        int models = world.Queue.visitorTable!.visitorList.Count;
        // Two customers more than there are models: the customers at indices models and models + 1
        // must repeat the faces of 0 and 1, and the number of distinct names stays at models.
        world.Queue.Init(Orders(models + 2), 5);

        var names = Line(world.Queue).ConvertAll(v => v.MyModel!.name);
        Assert.Equal(names.GetRange(0, 2), names.GetRange(models, 2));
        Assert.Equal(models, new HashSet<string>(names).Count);
    }

    [Fact]
    public void A_new_day_sends_the_waiting_line_away_but_keeps_the_customer_at_the_counter()
    {
        using var world = new CustomerFixture();
        world.Queue.Init(Orders(3), 1);
        var first = world.Queue.CurrentVisitor!;
        // The copy keeps references to the waiting customers after the queue is emptied, so their
        // destruction can be checked.
        var waiting = new List<BaseVisitor>(world.Queue.visitorQueue);

        world.Queue.RemoveAll();

        Assert.False(world.Queue.HasNextOrder);
        // A destroyed engine object converts to false even though the reference is not null, so
        // this asserts destruction, not absence.
        Assert.All(waiting, v => Assert.False(v));
        Assert.True(first);
        // Repeated on a line that is already empty: the customer at the counter must survive that
        // as well.
        world.Queue.RemoveAll();
        Assert.True(first);
    }

    [Fact]
    public void A_day_without_orders_logs_it_and_serves_no_one()
    {
        using var world = new CustomerFixture();
        world.Queue.Init(Orders(2), 1);
        var earlier = world.Queue.CurrentVisitor!;

        // The earlier day left one customer waiting. An empty order list logs the error and leaves
        // nobody waiting, yet the customer at the counter is not replaced.
        world.Queue.Init([], 1);

        Assert.Equal([VisitorQueue.NoOrdersError], world.Host.Errors);
        Assert.False(world.Queue.HasNextOrder);
        Assert.Same(earlier, world.Queue.CurrentVisitor);
    }

    /// <summary>
    /// A count of 1 covers a customer at the counter with nobody behind; 4 adds three waiting ones.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Delight_makes_the_customer_at_the_counter_and_everyone_waiting_cheer(int count)
    {
        using var world = new CustomerFixture();
        world.Queue.Init(Orders(count), 1);

        world.Queue.Delight();
        world.Host.Step();

        Assert.All(Line(world.Queue), v => Assert.Equal(CharaModel.DelightState, v.MyModel!.animator!.currentStateName));
    }

    [Fact]
    public void Accepting_the_offer_starts_cooking_and_holds_back_full_screen_ads()
    {
        using var kitchen = new CookingFixture(servedPizzas: 3);
        var queue = new GameObject("VisitorQueue").AddComponent<VisitorQueue>();
        queue.orderCanvas = new GameObject("OrderCanvas").AddComponent<OrderCanvas>();
        // Shows that no phase runs beforehand, so the Stretch phase found afterwards was started
        // by the callback.
        Assert.Empty(CookingFixture.Running());

        queue.OnAcceptOrderButtonCallback();

        Assert.Equal([PhaseType.Stretch], CookingFixture.Running());
        Assert.True(CookingFixture.Cooking.IsSkipInterstital);
    }

    [Theory]
    [InlineData(HappeningEvent.Chest)]
    [InlineData(HappeningEvent.Skin)]
    public void A_special_customer_needing_an_unready_video_is_skipped_and_the_line_stays(HappeningEvent happening)
    {
        using var world = new CustomerFixture();
        // Makes the advertisement report itself as not ready, which is the condition under which
        // PrepareHappening must return false and leave the line alone.
        world.Services.Activity.Readiness.SetReady(DravonAdManager.dj_vbko, false);
        world.Queue.Init(Orders(2), 1);
        var current = world.Queue.CurrentVisitor;

        Assert.False(world.Queue.PrepareHappening(happening));

        Assert.Same(current, world.Queue.CurrentVisitor);
        Assert.True(world.Queue.HasNextOrder);
        Assert.False(Object.FindObjectOfType<HappeningVisitor>());
    }

    [Fact]
    public void Refusing_the_offer_asks_for_the_refusal_advertisement()
    {
        using var world = new CustomerFixture();
        // Puts a special customer at the counter directly, without Init, since the refusal needs
        // no line behind it.
        world.Queue.CurrentVisitor = Object.Instantiate(VisitorTemplates.Happeninger()).GetComponent<HappeningVisitor>();

        world.Queue.OnRefuseCallback();

        Assert.Equal(["fullscreen " + VisitorQueue.RefusedOfferAd], world.Services.Presenter.Shown);
    }
}
