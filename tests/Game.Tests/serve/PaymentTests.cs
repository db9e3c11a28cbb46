/*
 * Calls the hand-over's PaidReward directly, without serving a pizza, and compares the wallet, the
 * day's sales and the coin bursts. Wallet amounts are differences from a value read beforehand.
 * The wallet has its money as soon as the call returns, while a special customer's later bursts
 * need stepped time.
 */
using Pizza;

namespace Game.Tests.Serve;

/// <summary>What a customer pays for a pizza: the price by the day, the stars and the wishes, the day's sales and the coins that fly.</summary>
public sealed class PaymentTests
{
    // Price 100 (a VIP: its recipe's price); x1.4 from day index 4, x1.8 from 8; then x0.3 for one star or no wish hit, x0.8 for two; each product cut to whole coins; +15 a wish met.
    [Theory]
    [InlineData(0, 3, 1, 0, 0, 100, 100, 20)]
    [InlineData(0, 2, 1, 0, 0, 80, 80, 10)]
    [InlineData(0, 1, 1, 0, 0, 30, 30, 5)]
    [InlineData(0, 3, 0, 0, 0, 30, 30, 5)]
    [InlineData(0, 2, 0, 1, 0, 45, 30, 5)]
    [InlineData(3, 3, 1, 1, 0, 115, 100, 20)]
    [InlineData(4, 3, 1, 0, 0, 140, 140, 20)]
    [InlineData(4, 2, 1, 2, 0, 142, 112, 10)]
    [InlineData(4, 1, 1, 1, 0, 57, 42, 5)]
    [InlineData(7, 2, 1, 0, 0, 112, 112, 10)]
    [InlineData(8, 3, 1, 0, 0, 180, 180, 20)]
    [InlineData(8, 2, 1, 3, 0, 189, 144, 10)]
    [InlineData(8, 1, 0, 0, 0, 54, 54, 5)]
    [InlineData(12, 3, 0, 2, 0, 84, 54, 5)]
    [InlineData(9, 3, 1, 0, 250, 450, 450, 20)]
    [InlineData(9, 3, 1, 2, 250, 480, 450, 20)]
    [InlineData(4, 2, 1, 0, 333, 372, 372, 10)]
    [InlineData(0, 1, 1, 0, 99, 29, 29, 5)]
    [InlineData(5, 3, 1, 0, 7, 9, 9, 20)]
    public void A_pizza_is_paid_by_price_day_stars_and_wishes(int day, int stars, int keysHit, int wishes, int vipPrice, int earned, int sales, int coins)
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        // A price of 0 in the table means an ordinary customer at the standard 100.
        var visitor = ServeScene.Customer(vipPrice > 0 ? HappeningEvent.Vip : HappeningEvent.None, vipPrice, keysHit);
        var stage = ServeScene.Stage;
        stage.CurrentDateData.currentDate = day;
        // Starts at 7 rather than 0, so the check tells adding to the sales from overwriting them.
        stage.totalSaleAmount = 7;
        OrderManager.Instance!.GladCount = wishes;
        long before = ServeScene.Wallet;

        // Day index 8, two stars and three wishes: 100 x 1.8 = 180, x 0.8 = 144 for the sales, +
        // 45 = 189 earned. Cutting happens after each product: 333 x 1.4 gives 466, x 0.8 gives
        // 372. With no wish hit, x 0.3 replaces the star factor, so two stars pay 30.
        scene.HandOver!.PaidReward(stage, visitor, stars, stage.CurrentDateData, 0.5f);
        scene.StepSeconds(1f);

        Assert.Equal(earned, ServeScene.Wallet - before);
        Assert.Equal(7 + sales, stage.totalSaleAmount);
        // The amount in a burst follows the same cases as the factor: 20 at full price, 10 for two
        // stars, 5 for one star or no wish hit. A VIP gets three bursts of it.
        var bursts = vipPrice > 0
            ? new[] { $"{coins} at (0, 0)", $"{coins} at (-180, -50)", $"{coins} at (-70, 180)" }
            : new[] { $"{coins} at (0, 0)" };
        Assert.Equal(bursts, scene.Coins.bursts);
    }

    [Fact]
    public void A_special_customers_later_bursts_come_0_35_s_apart()
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        var visitor = ServeScene.Customer(HappeningEvent.Vip, 200);
        var stage = ServeScene.Stage;

        scene.HandOver!.PaidReward(stage, visitor, 3, stage.CurrentDateData, 0.5f);
        // The checks fall at 0.3, 0.4, 0.65 and 0.75 s, on either side of the bursts due at 0.35
        // and 0.7 s.
        scene.StepSeconds(0.3f);
        Assert.Single(scene.Coins.bursts);
        scene.StepSeconds(0.1f);
        Assert.Equal(2, scene.Coins.bursts.Count);
        scene.StepSeconds(0.25f);
        Assert.Equal(2, scene.Coins.bursts.Count);
        scene.StepSeconds(0.1f);
        Assert.Equal(3, scene.Coins.bursts.Count);
    }

    [Fact]
    public void The_pizza_quality_does_not_change_the_payment()
    {
        using var scene = new ServeScene(servedPizzas: 3, realHandOver: true);
        var visitor = ServeScene.Customer();
        var stage = ServeScene.Stage;
        long before = ServeScene.Wallet;
        scene.HandOver!.PaidReward(stage, visitor, 2, stage.CurrentDateData, 0.01f);
        scene.HandOver.PaidReward(stage, visitor, 2, stage.CurrentDateData, 0.99f);
        // Two payments of 100 x 0.8 = 80, though the qualities lie at opposite ends.
        Assert.Equal(160, ServeScene.Wallet - before);
    }
}
