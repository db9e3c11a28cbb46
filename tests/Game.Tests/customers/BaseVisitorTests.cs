/*
 * Checks a customer's life at the counter: standing there, ticking off wishes, ordering, leaving
 * and paying. Tests about wishes use FixedOrderVisitor, whose order is given, while the others
 * take a customer with a model from CustomerFixture. The fixture also drives the frames, which
 * matters for leaving, where the position is checked on a move's last frame.
 */
using Content;
using Pizza;

namespace Game.Tests.Customers;

public sealed class BaseVisitorTests
{
    const ToppingType B = ToppingType.Basil, P = ToppingType.Pepperoni, C = ToppingType.Cheese;

    /// <summary>
    /// The columns are the wishes, the toppings placed, the answer to each, the count and whether
    /// all are met. Two wishes for basil take two basils and refuse the third. An empty order
    /// counts as fulfilled from the start.
    /// </summary>
    public static TheoryData<ToppingType[], ToppingType[], bool[], int, bool> ToppingChecks => new()
    {
        { [B, P], [B, P], [true, true], 2, true },
        { [B, B, P], [B, B, B], [true, true, false], 2, false },
        { [B, P], [C, P, P], [false, true, false], 1, false },
        { [], [B, C], [false, false], 0, true },
    };

    [Theory]
    [MemberData(nameof(ToppingChecks))]
    public void Each_wished_topping_is_ticked_off_once_per_occurrence_and_counted(ToppingType[] wished, ToppingType[] placed, bool[] answers, int met, bool allPut)
    {
        using var world = new CustomerFixture();
        var visitor = FixedOrderVisitor.Make(wished);

        Assert.Equal(answers, Array.ConvertAll(placed, visitor.CheckKeyTopping));
        Assert.Equal(met, visitor.PuttingKeyToppings);
        Assert.Equal(allPut, visitor.IsPuttedKeyToppings());
        // Ticking off must not shorten the order list itself, so it is compared with the wishes at
        // the end.
        Assert.Equal(wished, visitor.OrderToppingList);
    }

    [Fact]
    public void Wished_groups_are_ticked_off_like_toppings_and_add_to_the_same_count()
    {
        using var world = new CustomerFixture();
        var visitor = FixedOrderVisitor.Make([P], ToppingGroup.Sauce, ToppingGroup.Cheese);

        // The second cheese is refused because its one wish is used up, and meat was not wished
        // for. Cheese and pepperoni make 2, and IsPuttedKeyToppings is already true with the sauce
        // group still open.
        bool[] answers = [visitor.CheckKeyGroups(ToppingGroup.Cheese), visitor.CheckKeyGroups(ToppingGroup.Cheese),
            visitor.CheckKeyGroups(ToppingGroup.Meat), visitor.CheckKeyTopping(P)];

        Assert.Equal([true, false, false, true], answers);
        Assert.Equal(2, visitor.PuttingKeyToppings);
        Assert.True(visitor.IsPuttedKeyToppings());
    }

    [Fact]
    public void Init_stands_the_customer_turned_round_with_its_model_under_it()
    {
        using var world = new CustomerFixture();
        var at = new Vector3(3f, -2f, 40f);
        var visitor = world.Customer(2, at);

        var model = visitor.MyModel!;
        Assert.Equal(at, visitor.MyWorldPos);
        Assert.Same(visitor.transform, model.transform.parent);
        Assert.Equal(Vector3.Zero, model.transform.localPosition);
        // Facing along negative z is the half turn; the model adds no offset of its own.
        CustomerFixture.Near(-Vector3.UnitZ, visitor.transform.forward);
        Assert.Equal(VisitorModels.Ordinary[2].Name, model.name);
    }

    [Fact]
    public void Deciding_the_order_puts_the_whole_model_on_the_visitor_layer()
    {
        using var world = new CustomerFixture();
        var visitor = world.Customer();

        visitor.DecideOrder();

        int layer = LayerMask.NameToLayer(BaseVisitor.VisitorLayerName);
        // NameToLayer gives -1 for a name it does not know, so this makes sure the layer exists
        // before objects are compared with it.
        Assert.True(layer >= 0);
        // Passing true includes inactive parts of the model. The customer's own object stays on
        // layer 0.
        Assert.All(visitor.MyModel!.GetComponentsInChildren<Transform>(true), t => Assert.Equal(layer, t.gameObject.layer));
        Assert.Equal(0, visitor.gameObject.layer);
    }

    /// <summary>
    /// The stops are x offsets from the starting place, not from the stop before: the slow way goes
    /// to -5 and then across to 55, the quick one straight to 60.
    /// </summary>
    public static TheoryData<bool, float[]> Leaving => new()
    {
        { false, [-5f, 55f] },
        { true, [60f] },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_moves_along_the_world_sideways_then_destroys_the_customer(bool atOnce, float[] stops)
    {
        using var world = new CustomerFixture();
        var start = new Vector3(1f, -18.3f, 25.9f);
        var visitor = world.Customer(0, start);

        if (atOnce) visitor.FadeOutInTheMoment();
        else visitor.FadeOut();

        // Each half-second move lands on its last frame; the next one starts, or the customer goes, a frame later.
        foreach (float x in stops)
        {
            // Running one frame short of half a second and then stepping once keeps each round at
            // exactly half a second, so the second stop is not checked a frame late.
            world.Run(0.5f - CustomerFixture.Frame);
            CustomerFixture.Near(start + new Vector3(x, 0f, 0f), visitor.MyWorldPos);
            Assert.True(visitor);
            world.Host.Step();
        }
        // The reference itself is not null; a destroyed object converts to false.
        Assert.False(visitor);
    }

    [Fact]
    public void An_ordinary_pizza_pays_the_base_price()
    {
        using var world = new CustomerFixture();
        // The price is asked of a new customer, before this test has it order or receive anything.
        Assert.Equal(100, world.Customer().GetPizzaReward());
    }
}
