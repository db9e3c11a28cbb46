/*
 * Plays the booted game up to cooking, earns coins in two ways, retries, and then boots again on
 * the same services to see what was kept. Coins are read both from the stored user data and from
 * MoneyManager, so a balance that is shown but not stored would be noticed.
 */
using Content;
using Dravon;
using Game.Tests.Road;
using Kestrix.User;
using Pizza;

namespace Game.Tests.Coins;

/// <summary>The wallet and the served count in the real kitchen, across a retry behind the fade and a relaunch.</summary>
public sealed class KitchenWalletTests
{
    static long StoredCoins => UserDataManager.Instance.GetVirtualCoin(MoneyManager.Key).Current;

    [Fact]
    public void Coins_shown_in_the_kitchen_survive_a_retry_and_a_relaunch_with_the_served_count()
    {
        var services = new ServicesHost();
        using (var road = new BootRoad(services: services))
        {
            road.RunToCooking();
            road.Host.Step(30);
            // Earn stores its 40 at once, while the 60 from EarnOnView are only shown and pending.
            // The retry has to store them, which makes 100 in both places with nothing pending.
            MoneyManager.Instance!.Earn(40);
            MoneyManager.Instance!.EarnOnView(60);
            LevelManager.Instance!.Increase();
            // The old manager is kept in a local because it turns false once destroyed, which
            // marks the moment the retry has replaced the scene.
            var cooking = CookingManager.Current!;
            cooking.Retry();
            Assert.True(road.Host.RunUntil(() => !cooking, 1f));

            Assert.Equal((100L, 100L, 0), (StoredCoins, MoneyManager.Instance!.CurrentAmount, MoneyManager.Instance!.TotalEarnMoney));
            MoneyManager.Instance!.EarnOnView(25);
            Assert.Empty(road.Host.Errors.FindAll(line => line != LoadingScene.Opened));
            // The 25 coins are still pending here. The restarted services go to the next boot,
            // where 125 shows that leaving the game stored them as well.
            services = road.Services.Restart();
        }
        using var next = new BootRoad(services: services);
        next.RunToCooking();
        Assert.Equal((125L, 125L), (StoredCoins, MoneyManager.Instance!.CurrentAmount));
        Assert.Equal(1, LevelManager.Instance!.CurrentLevel);
    }
}
