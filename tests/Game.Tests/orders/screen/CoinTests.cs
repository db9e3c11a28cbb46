/*
 * Checks the coin burst and the coin counter. For a burst, the Burst helper builds a GetCoinEffect
 * beside a Spawner; PlayEffect spawns coins as children of the effect, which fly out, pause, and
 * then either switch off or travel to a gathering point first. Tests step frames to a chosen
 * moment and read the positions or the number of active coins. The counter tests use a WalletRun
 * instead, change the balance and read the label.
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.UI;
using Game.Tests.Coins;
using Pizza;

namespace Game.Tests.Orders.Screen;

public class CoinTests
{
    static readonly Vector3 Start = new(100f, 50f, 0f);

    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / WidgetFixture.Frame);

    /// <summary>A burst on a canvas whose coins are plain image widgets, gathering at <paramref name="counter"/> when given.</summary>
    static GetCoinEffect Burst(bool gatherToIcon, uGUIParts? counter = null, Transform? parent = null)
    {
        var box = WidgetFixture.Box("effect", parent ? parent : WidgetFixture.Canvas(), new Vector2(500f, 900f), Vector2.Zero);
        // The Spawner is added before the effect, which is not handed it here but is expected to
        // hold it as effect.spawner.
        box.AddComponent<Spawner>().Init(ObjectType.Null, new Prefab("coin", () =>
        {
            // Made without a parent and anchored at the middle, so once it is under the effect its
            // anchoredPosition counts from the middle of that box.
            var coin = WidgetFixture.Box("coin", null, Vector2.Zero, new Vector2(40f, 40f));
            ((RectTransform)coin.transform).anchorMin = ((RectTransform)coin.transform).anchorMax = new Vector2(0.5f, 0.5f);
            coin.AddComponent<Engine.UI.Image>();
            coin.AddComponent<ImageParts>();
            return coin;
        }));
        var effect = box.AddComponent<GetCoinEffect>();
        effect.gatherToIcon = gatherToIcon;
        effect.gatherPoint = counter;
        return effect;
    }

    /// <summary>
    /// Walks the children whether they are on or off, so the end position of a coin can be read
    /// after it has been switched off.
    /// </summary>
    static List<Transform> Coins(GetCoinEffect effect)
    {
        var coins = new List<Transform>();
        for (int i = 0; i < effect.transform.childCount; i++) coins.Add(effect.transform.GetChild(i));
        return coins;
    }

    [Fact]
    public void A_burst_of_no_coins_spawns_nothing()
    {
        using var host = WidgetFixture.Host();
        var effect = Burst(gatherToIcon: true);
        effect.PlayEffect(0);
        host.Step(Frames(1f));
        Assert.Empty(Coins(effect));
    }

    [Theory]
    [InlineData(250f)]
    [InlineData(80f)]
    public void Coins_burst_into_a_disc_around_the_start(float radius)
    {
        using var host = WidgetFixture.Host();
        var effect = Burst(gatherToIcon: false);
        effect.circleDistance = radius;
        effect.PlayEffect(Start, 30);
        // Just past the 0.45 s flight and before the shortest pause of 0.05 s ends, so the coins
        // rest where the burst threw them.
        host.Step(Frames(0.47f));

        var coins = Coins(effect);
        Assert.Equal(30, coins.Count);
        foreach (var coin in coins)
        {
            var at = ((RectTransform)coin).anchoredPosition;
            Assert.InRange(Vector2.Distance(at, new Vector2(Start.X, Start.Y)), 0f, radius + 1e-3f);
            Assert.InRange(coin.localEulerAngles.Z, 0f, 179f);
        }
    }

    // Out in 0.45 s, a pause of 0.05 to 0.175 s, each step a frame late; then gone.
    [Theory]
    [InlineData(0.48f, 20, 20)]
    [InlineData(0.66f, 20, 0)]
    public void Without_gathering_coins_vanish_after_their_pause(float after, int coins, int stillOn)
    {
        using var host = WidgetFixture.Host();
        var effect = Burst(gatherToIcon: false);
        effect.PlayEffect(coins);
        // The first coin can go at 0.45 + 0.05 = 0.5 s, so all 20 are on at 0.48 s; the last goes
        // at 0.45 + 0.175 = 0.625 s plus late frames, so none are left at 0.66 s.
        host.Step(Frames(after));
        Assert.Equal(stillOn, effect.spawner.GetCountOfCurrentActivateObj());
    }

    [Fact]
    public void Gathering_coins_end_at_the_counter()
    {
        using var host = WidgetFixture.Host();
        var counter = WidgetFixture.Make<uGUIParts>("counter", WidgetFixture.Canvas());
        counter.MovePosition(new Vector2(900f, 1800f));
        var effect = Burst(gatherToIcon: true, counter);
        effect.PlayEffect(Start, 10);
        host.Step(Frames(1f));

        Assert.Equal(0, effect.spawner.GetCountOfCurrentActivateObj());
        // Compared in world space, because the counter and the coins have different parents.
        foreach (var coin in Coins(effect)) WorldNear(new Vector2(900f, 1800f), coin.position);
    }

    [Fact]
    public void Without_a_counter_coins_gather_near_the_top_right_corner_of_the_camera()
    {
        using var host = WidgetFixture.Host();
        var effect = Burst(gatherToIcon: true);
        effect.myCamera = new GameObject("camera").AddComponent<Camera>();
        effect.PlayEffect(5);
        host.Step(Frames(1f));

        // With no gather point the target is a share of the screen: one of 1000 by 2000 would give
        // (900, 1840).
        foreach (var coin in Coins(effect)) WorldNear(new Vector2(Engine.Screen.width * 0.9f, Engine.Screen.height * 0.92f), coin.position);
    }

    [Fact]
    public void A_burst_on_a_hidden_screen_leaves_its_coins_on_and_unmoved_until_cleaned()
    {
        using var host = WidgetFixture.Host();
        var screen = WidgetFixture.Box("screen", WidgetFixture.Canvas(), Vector2.Zero, Vector2.Zero);
        var effect = Burst(gatherToIcon: true, parent: screen.transform);
        // Hidden before the burst, so the coins are spawned and placed but no animation step moves
        // them.
        screen.SetActive(false);
        effect.PlayEffect(Start, 4);
        host.Step(Frames(1f));

        Assert.Equal(4, effect.spawner.GetCountOfCurrentActivateObj());
        foreach (var coin in Coins(effect)) Assert.Equal(Start, coin.localPosition);
        // No step has run that would switch the coins off, so Clean has to do it.
        effect.Clean();
        Assert.Equal(0, effect.spawner.GetCountOfCurrentActivateObj());
    }

    /// <summary>
    /// Ignores Z and allows a hundredth of a unit for rounding.
    /// </summary>
    static void WorldNear(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-2f, $"expected {expected}, got {actual}");

    // Start balance, earned, spent, what the counter reads.
    [Theory]
    [InlineData(0, 0, 0, "₵0")]
    [InlineData(1234, 0, 0, "₵1234")]
    [InlineData(1000, 300, 0, "₵1300")]
    [InlineData(1000, 0, 250, "₵750")]
    [InlineData(999_990, 50, 0, "₵1000040")]
    public void Coin_counter_follows_the_wallet(long start, int earned, int spent, string expected)
    {
        using var run = new WalletRun();
        // A start of 0 skips this call, so those rows show the counter on an untouched wallet.
        if (start > 0) run.StartWith(start);
        var counter = CounterText();
        // The counter is on before any money moves, so the final label has to come from following
        // the changes: 1000 earning 300 reads 1300.
        counter.Activate();
        if (earned > 0) WalletRun.Money.Earn(earned);
        if (spent > 0) WalletRun.Money.SpendMoney(spent);
        Assert.Equal(expected, Label(counter));
    }

    [Fact]
    public void Counter_that_does_not_follow_starts_following_once_asked()
    {
        using var run = new WalletRun();
        var counter = CounterText(subscribe: false);
        WalletRun.Money.Earn(40);
        Assert.Equal("", Label(counter));

        // Asked twice, to show that repeating the request does no harm to the label.
        counter.EnableToSubScrive();
        counter.EnableToSubScrive();
        var heard = 0;
        WalletRun.Money.AddUpdateAmountAction(_ => heard++);
        WalletRun.Money.Earn(60);
        // The label shows the whole balance, 40 + 60 = 100, though the 40 came before the counter
        // listened. The 1 counts calls to the test's own listener for the single earning after it
        // was added.
        Assert.Equal(("₵100", 1), (Label(counter), heard));
    }

    static CurrentCoinText CounterText(bool subscribe = true)
    {
        var box = WidgetFixture.Box("counter", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(200f, 80f));
        // Kept off while it is built, so that the subscribe flag is already set when the counter
        // first wakes.
        box.SetActive(false);
        box.AddComponent<Engine.UI.Text>();
        var counter = box.AddComponent<CurrentCoinText>();
        counter.subscribeToMoneyManager = subscribe;
        box.SetActive(true);
        return counter;
    }

    static string Label(Component widget) => widget.GetComponent<Engine.UI.Text>()!.text;
}
