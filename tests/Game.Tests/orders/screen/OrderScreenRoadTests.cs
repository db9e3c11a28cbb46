/*
 * Boots the real kitchen for a date index and a served count, then finds the order screen in the
 * scene and checks it against the customer the stage manager holds. SentenceReader turns the shown
 * sentence back into text and icons, and IconsOf derives the icons expected from that customer's
 * order.
 */
using Dravon;
using Game.Tests.Road;
using Pizza;

namespace Game.Tests.Orders.Screen;

/// <summary>The real kitchen: the customer at the counter orders on the authored order screen.</summary>
public sealed class OrderScreenRoadTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 7)]
    [InlineData(9, 30)]
    public void The_customer_at_the_counter_orders_on_the_order_screen(int date, int servedPizzas)
    {
        using var road = BootRoad.KitchenOn(date, servedPizzas);

        var order = Object.FindObjectOfType<OrderCanvas>()!;
        var visitor = ((ThisStageManager)StageManager.Instance!).CurrentVisitor!;
        var reader = new SentenceReader(order.sentence!);
        Assert.True(order.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.True(order.normalOrderBubble!.activeSelf);
        Assert.NotEqual("", reader.Read());
        Assert.Equal(IconsOf(visitor), reader.Icons());
        Assert.Equal(date > 0, order.itemButton!.gameObject.activeSelf);
        // The opened-scene entry must be the sole one in the host's error list, so one more error
        // logged on the way to the counter fails the row.
        Assert.Equal([LoadingScene.Opened], road.Host.Errors);
    }

    // Which of the ordered toppings the full sentence shows as icons.
    static List<ToppingType> IconsOf(BaseVisitor visitor)
    {
        var toppings = visitor.OrderToppingList;
        // Four types are put in words alone. Double shows at most two icons: three toppings give
        // the first two, and the Math.Min keeps a one-topping list from being overrun.
        return visitor.MyOrderType switch
        {
            OrderType.YourFavorite or OrderType.ProperNoun or OrderType.Totorial or OrderType.Totorial2 => [],
            OrderType.Double => toppings.GetRange(0, Math.Min(2, toppings.Count)),
            _ => new List<ToppingType>(toppings),
        };
    }
}
