using Pizza;

namespace Content;

/// <summary>
/// The home screen of a returning player on the fourth day with 2,500 coins and today's sign-in
/// claimed (as every returning test kitchen has it), so the side buttons show and nothing opens by itself; the window's road into the
/// collection, the calendar and the exit dialog starts here.
/// </summary>
public static class TestHomeScene
{
    public const string Name = "TestHome";
    public const int Coins = 2500;
    const int Day = 4;

    public static void Build()
    {
        var profile = Kestrix.User.UserDataManager.Instance;
        var coin = profile.GetVirtualCoin(Dravon.MoneyManager.Key);
        if (coin.Current < Coins) profile.EarnVirtualCoin(coin, Coins - coin.Current);
        TestKitchenHappeningScene.BuildReturningKitchen(Day);
    }
}
