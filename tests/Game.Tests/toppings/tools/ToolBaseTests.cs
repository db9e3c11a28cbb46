/*
 * Drives placing tools the way a player would: make the tool in a ToolKitchen, select it, step
 * some frames, then tap at the screen points of world positions. Results are read from the tool's
 * count, its spawner, the toasts and the customer's remaining wishes. The first piece sets
 * IsPutFirst, which makes the customer react and records the topping on the dough. In free mode
 * the spawner is also moved under the dough then, while in order mode that waits for OnFinish.
 */
using Content;
using Pizza;
using static Pizza.ToppingType;

namespace Game.Tests.Toppings.Tools;

/// <summary>A placing tool in the kitchen: a tap puts one piece where the finger meets the dough, up to its limit, and the first piece makes the customer react.</summary>
public sealed class ToolBaseTests
{
    [Fact]
    public void A_tap_over_the_dough_puts_one_piece_there_and_the_hand_goes_to_it()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(Basil);
        tool.OnSelect();
        // Lets the hand finish sliding in, so that its later position comes from the tap and not
        // from the slide.
        kit.Host.Step(45);
        var target = new Vector3(1.5f, 0.3f, -1f);
        kit.Tap(target);
        Assert.Equal(1, tool.count);
        var piece = tool.MySpanwer.GetCurrentActiveObjList()[0];
        // Let go 3 units up a frame ago; it has started to fall.
        Assert.InRange(piece.position.Y, 2.9f, 3f);
        Assert.True(Vector2.Distance(new Vector2(piece.position.X, piece.position.Z), new Vector2(target.X, target.Z)) < 0.5f);
        kit.Host.Step(15);
        var hand = kit.Toppings.MyHand;
        // The hand aims at the height of 3 from which pieces are let go, so the piece's own
        // falling height is replaced by 3 here.
        Assert.True(Vector3.Distance(hand.MyWorldPos, new Vector3(piece.position.X, 3f, piece.position.Z)) < 0.6f);
        // The spawner went to the dough with the first piece, so its pieces ride and bake with it.
        Assert.Same(kit.Dough.transform, tool.MySpanwer.transform.parent);
        Assert.True(kit.Dough.HasTopping(Basil));

        // Holding and sliding puts nothing more; a tap off the dough puts nothing.
        kit.Host.Input.Press(ToolKitchen.ScreenOf(Vector3.Zero));
        for (int f = 1; f <= 20; f++)
        {
            kit.Host.Input.MoveTo(ToolKitchen.ScreenOf(new Vector3(0.1f * f, 0.3f, 0f)));
            kit.Host.Step();
        }
        kit.Host.Input.Release();
        kit.Host.Step();
        kit.Tap(new Vector3(8f, 0f, 0f));
        // The first tap and the press at the origin make two. The slide adds none, and x = 8 lies
        // well outside the dough's radius of 4.
        Assert.Equal(2, tool.count);
    }

    [Fact]
    public void A_tool_held_idle_makes_its_pieces_ahead_so_a_tap_makes_none_and_only_the_put_piece_bakes()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(Basil);
        tool.OnSelect();
        kit.Host.Step(30);
        var spawner = tool.MySpanwer;
        // One more than maxPuttingAmount is made because the limit check lets one extra piece
        // through: a maximum of 40 needs 41 pieces ready. They are children of the spawner but not
        // yet in its active list.
        Assert.Equal(tool.maxPuttingAmount + 1, spawner.transform.childCount);
        Assert.Equal(0, spawner.GetCountOfCurrentActivateObj());
        kit.Tap(new Vector3(1f, 0.3f, 0f));
        kit.Host.Step(30);
        Assert.Equal(1, tool.count);
        // An unchanged child count shows that the tap took a waiting piece instead of making a new
        // one.
        Assert.Equal(tool.maxPuttingAmount + 1, spawner.transform.childCount);
        Assert.Single(spawner.GetCurrentActiveObjList());
        spawner.PrepareBake();
        // PrepareBake must gather just the put piece, or the idle ones would be baked too.
        Assert.Equal(1, spawner.count);
    }

    [Fact]
    public void The_forty_first_piece_fits_the_limit_of_forty_and_the_next_touch_toasts_and_puts_nothing()
    {
        using var kit = new ToolKitchen();
        var tool = kit.Tool<BaseToppinger>(ToppingType.Pepperoni);
        tool.OnSelect();
        kit.Host.Step(2);
        // Thirty taps in three rows of ten, 0.1 apart, from i % 10 and i / 10.
        for (int i = 0; i < 30; i++) kit.Tap(new Vector3(0.1f * (i % 10), 0.3f, 0.1f * (i / 10)));
        // Re-selecting keeps the count: 11 more fit.
        tool.OnRelease();
        tool.OnSelect();
        kit.Host.Step(2);
        for (int i = 0; i < 11; i++) kit.Tap(new Vector3(-1f, 0.3f, 0.1f * i));
        Assert.Equal(41, tool.count);
        // The toast belongs to a refused touch, so the 41st piece, which still fits, must not
        // raise it.
        Assert.Equal(0, kit.Tips.transform.childCount);
        kit.Tap(new Vector3(-2f, 0.3f, 0f));
        Assert.Equal(41, tool.count);
        Assert.Equal(BaseToppinger.LimitToast, kit.Tips.cur_tip);
        Assert.Equal(1, kit.Tips.transform.childCount);
        // A plain ratio of 41 to 40 would be 1.025, so the rate has to stop at 1.
        Assert.Equal(1f, tool.PuttedAmountRate);
    }

    [Fact]
    public void A_touch_that_begins_over_a_button_puts_nothing_even_above_the_dough()
    {
        using var kit = new ToolKitchen();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var centre = ToolKitchen.ScreenOf(Vector3.Zero);
        // The button is centred on the screen point of the dough's middle, so the first tap hits
        // both and the button must win.
        UiBuild.Button("Button", canvas, new Rect(centre.X - 100f, centre.Y - 100f, 200f, 200f), "x");
        var tool = kit.Tool<BaseToppinger>(Basil);
        tool.OnSelect();
        kit.Host.Step(2);
        kit.Tap(Vector3.Zero);
        Assert.Equal(0, tool.count);
        // This tap lands on the dough clear of the button, proving that the zero above was not a
        // tool unable to place.
        kit.Tap(new Vector3(2.5f, 0.3f, 2f));
        Assert.Equal(1, tool.count);
    }

    /// <summary>
    /// One piece meets at most one wish, and the topping itself comes before its group: in the
    /// first row Basil is struck off and Vegetable stays. An ordinary customer also accepts a
    /// member of a wished group, as in the second row. For the special customer only the exact
    /// topping counts, so in the fourth row both wishes remain.
    /// </summary>
    public static TheoryData<ToppingType[], ToppingGroup[], bool, ToppingType, int, string> Reactions => new()
    {
        // wished toppings, wished groups, special customer, first piece, wishes met, wishes left
        { [Basil], [ToppingGroup.Vegetable], false, Basil, 1, "Vegetable" },
        { [ToppingType.Pepperoni], [ToppingGroup.Vegetable], false, Basil, 1, "Pepperoni" },
        { [ToppingType.Pepperoni], [], false, Basil, 0, "Pepperoni" },
        { [ToppingType.Pepperoni], [ToppingGroup.Vegetable], true, Basil, 0, "Pepperoni Vegetable" },
        { [Basil], [], true, Basil, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void The_first_piece_makes_the_customer_glad_amused_or_angry(
        ToppingType[] wished, ToppingGroup[] groups, bool special, ToppingType type, int wishes, string left)
    {
        using var kit = new ToolKitchen(wished, groups, special);
        var tool = kit.Tool<BaseToppinger>(type);
        tool.OnSelect();
        kit.Host.Step(2);
        kit.Tap(new Vector3(0.5f, 0.3f, 0f));
        // The second piece must not trigger another reaction, which would raise GladCount or
        // strike off a further wish.
        kit.Tap(new Vector3(-0.5f, 0.3f, 0f));
        Assert.Equal(wishes, kit.Orders.GladCount);
        // Toppings are listed before groups, so the expected text has to keep that order; it is
        // empty when no wish is left.
        var remaining = new List<string>();
        remaining.AddRange(kit.Visitor.KeyToppingsLeft.ConvertAll(t => t.ToString()));
        remaining.AddRange(kit.Visitor.KeyGroupsLeft.ConvertAll(g => g.ToString()));
        Assert.Equal(left, string.Join(" ", remaining));
        // Once set, the flag cannot be cleared from outside, which keeps the first-piece reaction
        // from running again.
        tool.IsPutFirst = false;
        Assert.True(tool.IsPutFirst);
    }

    [Fact]
    public void In_order_mode_the_first_piece_pleases_the_customer_and_the_pieces_go_to_the_dough_at_the_finish()
    {
        using var kit = new ToolKitchen([Basil], mode: CookMode.Order);
        var tool = kit.Tool<BaseToppinger>(Basil);
        // No tap is made: setting the flag alone must run the reaction and mark the dough.
        tool.IsPutFirst = true;
        // Counted, so a pizza made step by step as ordered is rated for its wishes.
        Assert.Equal(1, kit.Orders.GladCount);
        Assert.True(kit.Dough.HasTopping(Basil));
        // The topping is already recorded on the dough, yet the spawner has to stay apart from it
        // until OnFinish.
        Assert.NotSame(kit.Dough.transform, tool.MySpanwer.transform.parent);
        ((IToppinger)tool).OnFinish();
        Assert.Same(kit.Dough.transform, tool.MySpanwer.transform.parent);
    }
}
