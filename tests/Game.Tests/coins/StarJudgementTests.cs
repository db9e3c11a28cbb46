/*
 * Checks how many stars a pizza earns and how toppings are marked on the way. The helper Judge
 * builds an order manager with its StarJudgement, a stage and, if wanted, a customer at the
 * counter. The judge's own Judge method then rates a bake timing, while the slip methods lower a
 * running count during cooking. Both write to currentStar, so the order of the calls matters: a
 * rating replaces whatever the slips have left.
 */
using Game.Tests.Customers;
using Pizza;

namespace Game.Tests.Coins;

public sealed class StarJudgementTests
{
    public enum Customer { None, AllKeyToppings, KeyToppingMissing }

    /// <summary>A judge on the order manager, the day builder and, when asked, a customer at the counter.</summary>
    static StarJudgement Judge(int wishesMet, Customer customer)
    {
        var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
        // GladCount carries the number of wishes met into the rating.
        orders.GladCount = wishesMet;
        var stage = new GameObject("StageManager").AddComponent<ThisStageManager>();
        if (customer != Customer.None)
        {
            // The customer wishes for basil only, so a single CheckKeyTopping call is enough to
            // fulfil the key toppings. Without a customer the test sets no visitorQueue.
            var visitor = FixedOrderVisitor.Make([ToppingType.Basil]);
            if (customer == Customer.AllKeyToppings) visitor.CheckKeyTopping(ToppingType.Basil);
            stage.visitorQueue = new GameObject("VisitorQueue").AddComponent<VisitorQueue>();
            stage.visitorQueue.CurrentVisitor = visitor;
        }
        return orders.starJudgement;
    }

    /// <summary>
    /// Timing gives one star below 0.4, two from 0.4 and three from 0.66. No wish met caps that at
    /// one star and a missing key topping at two, and the lower result wins: 0.7 with both gives 1,
    /// and 0.2 with a key topping missing stays at 1. With no customer the key toppings set no cap.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, Customer.AllKeyToppings, 1)]
    [InlineData(0.399f, 2, Customer.AllKeyToppings, 1)]
    [InlineData(0.4f, 1, Customer.AllKeyToppings, 2)]
    [InlineData(0.659f, 1, Customer.AllKeyToppings, 2)]
    [InlineData(0.66f, 1, Customer.AllKeyToppings, 3)]
    [InlineData(1.3f, 1, Customer.AllKeyToppings, 3)]
    [InlineData(0.1f, 0, Customer.AllKeyToppings, 1)]
    [InlineData(0.5f, 0, Customer.AllKeyToppings, 1)]
    [InlineData(0.7f, 0, Customer.AllKeyToppings, 1)]
    [InlineData(0.7f, 0, Customer.KeyToppingMissing, 1)]
    [InlineData(0.2f, 1, Customer.KeyToppingMissing, 1)]
    [InlineData(0.5f, 1, Customer.KeyToppingMissing, 2)]
    [InlineData(0.7f, 1, Customer.KeyToppingMissing, 2)]
    [InlineData(0.7f, 2, Customer.None, 3)]
    [InlineData(0f, 3, Customer.AllKeyToppings, 1)]
    public void Stars_come_from_the_bake_timing_capped_by_the_wishes_met_and_the_key_toppings(float rate, int wishesMet, Customer customer, int stars)
    {
        using var run = new WalletRun();
        var judge = Judge(wishesMet, customer);
        judge.Judge(rate);
        Assert.Equal(stars, judge.currentStar);
    }

    [Theory]
    [InlineData(0, Customer.KeyToppingMissing)]
    [InlineData(3, Customer.AllKeyToppings)]
    public void A_burnt_pizza_gets_no_star_whatever_the_wishes(int wishesMet, Customer customer)
    {
        using var run = new WalletRun();
        var judge = Judge(wishesMet, customer);
        judge.Judge(-1f);
        Assert.Equal(0, judge.currentStar);
        // The same judge rates again, so the earlier zero must not stick: 0.8 gives three stars,
        // or one where no wish was met.
        judge.Judge(0.8f);
        Assert.Equal(wishesMet == 0 ? 1 : 3, judge.currentStar);
    }

    public enum Slip { OutTopping, OutSauce, NotEnoughTopping }

    /// <summary>
    /// The count starts at 3. A topping beside the pizza costs a star only from the second one on,
    /// a sauce or shortage slip costs it the first time, and repeats cost nothing more. The mixed
    /// row loses one star for each kind: 3 - 1 - 1 - 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Slip.OutTopping }, 3)]
    [InlineData(new[] { Slip.OutTopping, Slip.OutTopping }, 2)]
    [InlineData(new[] { Slip.OutTopping, Slip.OutTopping, Slip.OutTopping }, 2)]
    [InlineData(new[] { Slip.OutSauce, Slip.OutSauce }, 2)]
    [InlineData(new[] { Slip.NotEnoughTopping, Slip.NotEnoughTopping }, 2)]
    [InlineData(new[] { Slip.OutSauce, Slip.NotEnoughTopping, Slip.OutTopping, Slip.OutTopping }, 0)]
    public void Slips_lower_the_count_once_each_but_the_take_out_rates_afresh(Slip[] slips, int lowered)
    {
        using var run = new WalletRun();
        var judge = Judge(1, Customer.AllKeyToppings);
        foreach (var slip in slips)
        {
            if (slip == Slip.OutTopping) judge.OnOutTopping();
            else if (slip == Slip.OutSauce) judge.OnOutSauce();
            else judge.OnNotEnoughTopping();
        }
        Assert.Equal(lowered, judge.currentStar);

        // A timing of 0.7 with a wish met and basil in place gives the full three stars, whatever
        // was lost before.
        judge.Judge(0.7f);
        Assert.Equal(3, judge.currentStar);
    }

    [Fact]
    public void Needed_toppings_are_marked_and_others_count_as_mistakes()
    {
        using var run = new WalletRun();
        var judge = Judge(1, Customer.None);
        judge.Prepare(new List<ToppingType> { ToppingType.Pepperoni, ToppingType.Basil });

        // Basil is needed and gets marked; olive and shrimp are not, so each returns false and
        // adds a mistake. Pepperoni stays in the dictionary as false.
        bool[] answers = [judge.PutTopping(ToppingType.Basil), judge.PutTopping(ToppingType.Olive), judge.PutTopping(ToppingType.Shrimp)];

        Assert.Equal(new[] { true, false, false }, answers);
        Assert.Equal(2, judge.mistakeCount);
        Assert.Equal(new Dictionary<ToppingType, bool> { [ToppingType.Pepperoni] = false, [ToppingType.Basil] = true }, judge.needlyToppingDict);
        // Preparing again replaces the dictionary, so no marks from the previous pizza carry over.
        judge.Prepare(new List<ToppingType> { ToppingType.Olive });
        Assert.Equal(new Dictionary<ToppingType, bool> { [ToppingType.Olive] = false }, judge.needlyToppingDict);
    }
}
