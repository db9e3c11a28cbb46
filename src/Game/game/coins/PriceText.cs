using Dravon;

namespace Pizza;

/// <summary>
/// What the pizza being served earns at its current stars: the hand-over's own payment for the
/// customer at the counter on this day, wish bonus included, and nothing for a burnt pizza.
/// </summary>
public class PriceText : TextParts
{
    public int Price { get; set; }

    public override void OnActivate()
    {
        base.OnActivate();
        Price = CurrentPrice();
        UpdateText(CoinText.Of(Price));
    }

    static int CurrentPrice()
    {
        var orders = OrderManager.Instance!;
        int stars = orders.starJudgement ? orders.starJudgement.currentStar : 0;
        var stage = StageManager.Instance as ThisStageManager;
        var visitor = stage ? stage.CurrentVisitor : null;
        if (stars <= 0 || !visitor) return 0;
        int price = HandOverPhase.PizzaPrice(visitor!.GetPizzaReward(), stage!.CurrentDateData.currentDate, stars, visitor.PuttingKeyToppings, out _);
        return price + orders.GladCount * HandOverPhase.WishBonus;
    }
}
