/*
 * Runs the home builder in a simulated scene and checks which steps are visible, what the button
 * shows and what a tap costs and saves. Room seeds the wallet, the saved step count and the random
 * state, then initialises the builder; the tests tap through OnTapUpgradeButton and read the
 * results from Room's properties. Those results depend on the wallet, the saved count and the
 * random draw together, so a test that starts with too few coins must also account for the free
 * offer.
 */
using System.Linq;
using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Home.Builder;

/// <summary>The home builder over the room's real steps: the switch, the prices, the free steps and the button.</summary>
public class HomeBuilderTests
{
    sealed class Room : IDisposable
    {
        public readonly ServicesHost Host = new();
        public readonly HomeBuilder Builder;
        public readonly CookingManager Cooking;

        /// <summary>
        /// The wallet and the saved count are written before the builder exists, so Init finds
        /// them. IsUse is set after the first engine step and before Init, replacing what the
        /// builder found for itself in a scene without a switch.
        /// </summary>
        public Room(long coins, int saved, bool on, int seed = 1)
        {
            var profile = Kestrix.User.UserDataManager.Instance;
            if (coins > 0) profile.EarnVirtualCoin(profile.GetVirtualCoin(MoneyManager.Key), coins);
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(HomeBuilder.SaveKey, saved);
            new GameObject("MoneyManager").AddComponent<MoneyManager>();
            Cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
            Builder = new GameObject("HomeBuilder").AddComponent<HomeBuilder>();
            var order = OrderScreenBuilder.Build();
            HomeStepsBuilder.Build(Builder, order, new GameObject("Queue").AddComponent<VisitorQueue>());
            Host.Engine.Step();
            Builder.IsUse = on;
            // Seeding directly before Init lets a test repeat the free-offer draw by seeding again
            // with the same number.
            Random.InitState(seed);
            Builder.Init();
            Host.Engine.Step();
        }

        public HomeBuilderButton Button => Builder.button!;

        /// <summary>Each step: + on, - off.</summary>
        public string Steps => string.Concat(Builder.upgradeStepList.Select(step => step.gameObject.activeSelf ? '+' : '-'));

        public string Label => Button.text!.text;

        public long Coins => Kestrix.User.UserDataManager.Instance.GetVirtualCoin(MoneyManager.Key).Current;

        public Color Face => Button.buttonImage.MyImage!.color;

        public void Dispose() => Host.Dispose();
    }

    // A seed whose first draw offers no free step.
    static int SeedWithoutFreeStep()
    {
        // The loop has no upper bound and ends at the first seed whose draw is at least 0.2, the
        // limit below which a step is offered free.
        for (int seed = 1; ; seed++)
        {
            Random.InitState(seed);
            if (Random.value >= 0.2f) return seed;
        }
    }

    // steps saved as built: off, the room shows its first seven whatever the save says
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(10)]
    public void Switched_off_the_room_shows_its_first_seven_steps_and_no_button(int saved)
    {
        using var room = new Room(5000, saved, on: false);
        Assert.Equal("+++++++---", room.Steps);
        Assert.False(room.Button.gameObject.activeSelf);
        // Activate must not bring the button back while the builder is off.
        room.Button.Activate();
        Assert.False(room.Button.gameObject.activeSelf);
    }

    // coins, steps saved, the steps shown, the price label
    [Theory]
    [InlineData(30, 0, "----------", "₵30")]
    [InlineData(2500, 3, "+++-------", "₵80")]
    [InlineData(5000, 7, "+++++++---", "₵1000")]
    [InlineData(5000, 9, "-++++++++-", "₵1400")]
    public void Switched_on_the_room_shows_the_saved_steps_and_the_next_price_in_the_affordable_colours(long coins, int saved, string steps, string label)
    {
        // Nine saved steps show as "-++++++++-": the eighth step has taken the first one's place
        // and the tenth is not built. The 30-coin row also proves that a wallet equal to the price
        // counts as enough.
        using var room = new Room(coins, saved, on: true);
        Assert.Equal(steps, room.Steps);
        Assert.Equal((label, room.Button.onColor), (room.Label, room.Face));
        Assert.True(room.Button.gameObject.activeSelf);
        // Loading shows the saved steps without changing the stored count.
        Assert.Equal(saved, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedInt(HomeBuilder.SaveKey, -1));
    }

    [Fact]
    public void With_20_coins_the_first_step_is_offered_free_one_time_in_five_and_otherwise_greyed()
    {
        int free = 0;
        const int Loads = 40;
        for (int seed = 1; seed <= Loads; seed++)
        {
            using var room = new Room(20, 0, on: true, seed);
            // The same seed replays the value drawn during Init, so the expected offer is computed
            // rather than read from the builder.
            Random.InitState(seed);
            bool drawn = Random.value < 0.2f;
            Assert.Equal(drawn, room.Builder.hasReward);
            Assert.Equal(drawn ? (HomeBuilderButton.FreeLabel, room.Button.rewardColor) : ("₵30", room.Button.offColor), (room.Label, room.Face));
            if (drawn) free++;
        }
        // At least one load must be free and one not, otherwise the comparison above would have
        // tested only one branch.
        Assert.InRange(free, 1, Loads - 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void With_enough_coins_the_step_is_never_offered_free_at_load(int seed)
    {
        // 30 coins exactly cover the first price, so the draw must not matter, whichever seed is
        // used.
        using var room = new Room(30, 0, on: true, seed);
        Assert.False(room.Builder.hasReward);
    }

    [Fact]
    public void A_paid_step_is_built_behind_the_cloud_and_saved_and_the_first_one_stops_the_pulse()
    {
        using var room = new Room(100, 0, on: true);
        Assert.True(room.Button.canAppeal);
        room.Builder.OnTapUpgradeButton();
        // 100 coins less the first price of 30 leave 70, and the label moves on to the second
        // price, 50.
        Assert.Equal(("+---------", 70L, "₵50"), (room.Steps, room.Coins, room.Label));
        Assert.Equal(1, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedInt(HomeBuilder.SaveKey, -1));
        Assert.False(room.Button.canAppeal);
        Assert.Equal(room.Builder.upgradeStepList[0].cloudPos, room.Builder.cloudEffect!.transform.position);
    }

    [Fact]
    public void After_two_steps_in_one_load_the_third_is_free_and_holds_back_the_next_advertisement()
    {
        using var room = new Room(10_000, 0, on: true);
        room.Builder.OnTapUpgradeButton();
        room.Builder.OnTapUpgradeButton();
        // The first two steps cost 30 and 50, leaving 9920. The third would cost 300, but its
        // label turns to free although the wallet could pay.
        Assert.Equal((10_000L - 30 - 50, true, HomeBuilderButton.FreeLabel), (room.Coins, room.Builder.hasReward, room.Label));
        room.Builder.OnTapUpgradeButton();
        // The free step leaves the wallet at 9920, still counts as built and sets the skip flag on
        // the cooking manager.
        Assert.Equal((10_000L - 80, 3, true), (room.Coins, room.Builder.upgradeCount, room.Cooking.IsSkipInterstital));
    }

    [Fact]
    public void A_tap_on_a_step_the_wallet_cannot_pay_does_nothing()
    {
        // 20 coins are below the first price, so an unlucky seed would make the step free and the
        // tap would build it.
        using var room = new Room(20, 0, on: true, SeedWithoutFreeStep());
        Assert.False(room.Builder.hasReward);
        room.Builder.OnTapUpgradeButton();
        Assert.Equal(("----------", 20L, 0), (room.Steps, room.Coins, room.Builder.upgradeCount));
    }

    // steps built, the next price
    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 300)]
    [InlineData(3, 80)]
    [InlineData(9, 1400)]
    [InlineData(12, 1400)]
    public void Prices_rise_by_the_table_and_stay_at_the_tenth_from_then_on(int built, int price)
    {
        using var room = new Room(0, 0, on: true);
        // The count is set directly, past the ten steps in the last row, to show that the price
        // lookup stays at the tenth entry. The entries are not in rising order: 300 follows two
        // built steps and 80 follows three.
        room.Builder.upgradeCount = built;
        Assert.Equal(price, room.Builder.CurrentNeedlyMoney);
    }

    [Fact]
    public void A_later_step_takes_the_place_of_the_one_it_replaces()
    {
        using var room = new Room(5000, 7, on: true);
        Assert.Equal("+++++++---", room.Steps);
        // The eighth step switches on and the first switches off, so the number of visible steps
        // stays at seven.
        room.Builder.OnTapUpgradeButton();
        Assert.Equal("-+++++++--", room.Steps);
    }

    [Fact]
    public void Building_the_last_step_hides_the_button_for_the_rest_of_the_load()
    {
        using var room = new Room(5000, 9, on: true);
        room.Builder.OnTapUpgradeButton();
        // The tenth step costs 1400, leaving 3600, and hides the third step as the eighth had
        // hidden the first.
        Assert.Equal(("-+-+++++++", 3600L), (room.Steps, room.Coins));
        Assert.False(room.Button.gameObject.activeSelf);
        // Neither activating the button nor tapping again may show it or take coins once no step
        // is left.
        room.Button.Activate();
        room.Builder.OnTapUpgradeButton();
        Assert.Equal((false, 3600L), (room.Button.gameObject.activeSelf, room.Coins));
    }

    [Fact]
    public void The_builder_is_on_only_in_a_scene_that_holds_its_switch()
    {
        using var host = new ServicesHost();
        // The first builder is checked before the switch is added, because the answer depends on
        // what the scene holds at that time.
        Assert.False(new GameObject("Off").AddComponent<HomeBuilder>().IsUse);
        new GameObject("Switch").AddComponent<HomeBuilderSwitch>();
        Assert.True(new GameObject("On").AddComponent<HomeBuilder>().IsUse);
    }
}
