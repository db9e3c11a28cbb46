/*
 * Checks the chest room's prizes and its tapping rules, and the chest on the day result window.
 * Each test builds its own RewardKitchen; some call the room's decision methods directly with a
 * seeded generator, while others show the panel, let time run and tap chests through the room's
 * callback. The room's visit count, its opening number and the flag that the best prize is gone
 * together decide what a chest holds. Chests after the first depend on a video, whose readiness
 * and answer the tests script beforehand.
 */
using Dravon;
using Kestrix;
using Pizza;

namespace Game.Tests.Rooms;

public class ChestRoomTests
{
    /// <summary>Seeds the generator so that its next value lies in [low, high).</summary>
    static void SeedDraw(float low, float high)
    {
        // The peek uses up the value it reads, so a seed that fits is set again before returning.
        // The search has no limit: a range that no draw can reach would never end.
        for (int seed = 1; ; seed++)
        {
            Random.InitState(seed);
            float r = Random.value;
            if (r < low || r >= high) continue;
            Random.InitState(seed);
            return;
        }
    }

    /// <summary>
    /// Theory rows name a set by a plain string; this turns the name back into the room's own
    /// array.
    /// </summary>
    static readonly Dictionary<string, int[]> Sets = new()
    {
        ["S1"] = ChestBoxRoom.S1, ["S2"] = ChestBoxRoom.S2, ["S3"] = ChestBoxRoom.S3,
        ["S4"] = ChestBoxRoom.S4, ["S5"] = ChestBoxRoom.S5, ["S6"] = ChestBoxRoom.S6,
    };

    /// <summary>
    /// Rows for the same visit and opening split the draw into bands that meet without gaps. With
    /// one earlier visit, opening 1 and a draw of 0.4 fall in 0.35 to 0.55 and pay from S3; a draw
    /// of 0.9 gives the best prize, or S5 once that is gone. The upper bound of 1.01 lets a draw of
    /// exactly 1 count, since SeedDraw leaves out the high end.
    /// </summary>
    public static TheoryData<int, int, bool, float, float, string> Openings => new()
    {
        // visits before, opening number, best prize handed out, first draw from, to, prize (a set, best or topping)
        { 0, 0, false, 0f, 1f, "best" },
        { 0, 0, true, 0f, 1f, "S2" },
        { 1, 0, false, 0f, 0.5f, "S1" },
        { 1, 0, false, 0.5f, 0.8f, "S2" },
        { 1, 0, false, 0.8f, 0.94f, "S3" },
        { 1, 0, false, 0.94f, 1.01f, "best" },
        { 1, 0, true, 0.94f, 1.01f, "S5" },
        { 1, 1, false, 0f, 0.35f, "S1" },
        { 1, 1, false, 0.35f, 0.55f, "S3" },
        { 1, 1, false, 0.55f, 0.8f, "S4" },
        { 1, 1, true, 0.8f, 1.01f, "S5" },
        { 1, 1, false, 0.8f, 1.01f, "best" },
        { 1, 2, false, 0f, 1f, "best" },
        { 3, 2, true, 0f, 0.9f, "topping" },
        { 3, 2, true, 0.9f, 1.01f, "S6" },
        { 1, 3, false, 0f, 1f, "S5" },
        { 1, 7, true, 0f, 1f, "S5" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_opening_pays_by_its_number_the_draw_and_whether_the_best_prize_is_gone(int visits, int opening, bool handedOut, float from, float to, string prize)
    {
        using var kitchen = new RewardKitchen(3);
        var room = kitchen.Room;
        room.visitCount = visits;
        room.getPrize = handedOut;

        // Seeding comes straight before the call, because any other draw in between would use up
        // the chosen value.
        SeedDraw(from, to);
        int contents = room.GetContents(opening);

        // Contents of -1 stand for the best prize and -2 for a topping; any other result must be
        // an amount from the named set.
        if (prize == "best") Assert.Equal(-1, contents);
        else if (prize == "topping") Assert.Equal(-2, contents);
        else Assert.Contains(contents, Sets[prize]);
        // Handing the best prize out marks it, once and for the rest of the scene.
        Assert.Equal(handedOut || prize == "best", room.getPrize);
    }

    [Fact]
    public void A_first_visit_offers_the_first_still_locked_of_pesto_mozzarella_mushroom_and_the_free_chest_gives_it()
    {
        using var kitchen = new RewardKitchen(3);
        // The locked toppings are listed out of the expected order and with Corn added, so pesto
        // can come first only through the room's own order.
        RewardKitchen.LockOnly(ToppingType.Mushroom, ToppingType.Mozzarella, ToppingType.PestoGenoveseSauce, ToppingType.Corn);
        PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
        kitchen.Run(1f);
        var room = kitchen.Room;
        Assert.Equal((ChestBoxRoom.PrizeType.Topping, ToppingType.PestoGenoveseSauce), (room.prizeType, room.prizeToppingInfo!.type));

        // The second chest is tapped first: the free opening goes by the order of taps, not by the
        // chest's place in the row.
        room.OnTapChestCallback(kitchen.Chests[1]);

        Assert.True(ToppingSystem.Instance!.IsUnlock(ToppingType.PestoGenoveseSauce));
        Assert.True(kitchen.Chests[1].IsOpened && kitchen.Chests[1].toppingPrizeContent!.gameObject.activeSelf);
        Assert.Contains(ToppingType.PestoGenoveseSauce, ToppingSystem.Instance.UnlockToppingList);
    }

    [Fact]
    public void With_nothing_left_to_unlock_the_best_prize_is_400_coins_shown_by_the_coin_picture_and_the_free_chest_pays_it()
    {
        using var kitchen = new RewardKitchen(3);
        // Called with no arguments, this leaves no topping locked. With the paddles and boxes
        // unlocked as well, coins are the only kind of best prize left.
        RewardKitchen.LockOnly();
        RewardKitchen.UnlockSkins(SkinGroup.Paddle);
        RewardKitchen.UnlockSkins(SkinGroup.Box);
        long before = MoneyManager.Instance!.CurrentAmount;
        PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
        kitchen.Run(1f);
        var room = kitchen.Room;
        Assert.Equal(ChestBoxRoom.PrizeType.Money, room.prizeType);
        var picture = room.showRoom.pivot.GetComponent<Engine.UI.Image>()!;
        Assert.True(picture.enabled);
        Assert.Same(room.moneyIcon, picture.sprite);

        room.OnTapChestCallback(kitchen.Chests[0]);

        Assert.Equal(before + ChestBoxRoom.MoneyPrize, MoneyManager.Instance.CurrentAmount);
        Assert.Equal("₵400", kitchen.Chests[0].moneyAmountText!.GetComponent<Engine.UI.Text>()!.text);
    }

    /// <summary>
    /// Money appears only in the row where all three kinds are used up; as long as anything is
    /// locked, coins must not be drawn.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> Holdings => new()
    {
        // toppings locked, paddles locked, boxes locked: the kinds a later visit's best prize can be
        { true, true, true, "Topping Paddle Box" },
        { false, true, true, "Paddle Box" },
        { false, false, true, "Box" },
        { true, false, false, "Topping" },
        { false, false, false, "Money" },
    };

    [Theory]
    [MemberData(nameof(Holdings))]
    public void A_later_visits_best_prize_comes_from_what_is_still_locked_and_the_display_keeps_only_the_last(bool toppings, bool paddles, bool boxes, string kinds)
    {
        using var kitchen = new RewardKitchen(3);
        if (toppings) RewardKitchen.LockOnly(ToppingType.Corn, ToppingType.Onion);
        else RewardKitchen.LockOnly();
        if (!paddles) RewardKitchen.UnlockSkins(SkinGroup.Paddle);
        if (!boxes) RewardKitchen.UnlockSkins(SkinGroup.Box);
        var room = kitchen.Room;
        // Any earlier visit turns off the fixed first-visit choice, so the kind is drawn at
        // random.
        room.visitCount = 2;

        var seen = new SortedSet<string>();
        var toppingsSeen = new HashSet<ToppingType>();
        // Fixed seeds make the sixty draws the same on each run. Together they must show every
        // kind the row allows and no other, since the two sets are compared whole.
        for (int seed = 1; seed <= 60; seed++)
        {
            Random.InitState(seed);
            room.DecideBestReward();
            seen.Add(room.prizeType.ToString());
            if (room.prizeType == ChestBoxRoom.PrizeType.Topping) toppingsSeen.Add(room.prizeToppingInfo!.type);
            // No frame passes between draws, so a replaced model can still hang under the pivot;
            // one already marked destroyed is not counted. A paddle or box must leave exactly one
            // live model, a topping or coins none.
            int models = 0;
            for (int i = 0; i < room.showRoom.pivot.childCount; i++)
                if (room.showRoom.pivot.GetChild(i).GetComponent<ReplicaSkin>() && !room.showRoom.pivot.GetChild(i).GetComponent<ReplicaSkin>()!.IsDestroyed) models++;
            Assert.Equal(room.prizeType is ChestBoxRoom.PrizeType.Paddle or ChestBoxRoom.PrizeType.Box ? 1 : 0, models);
        }

        var want = new SortedSet<string>(kinds.Split(' '));
        Assert.Equal(want, seen);
        // The draw reaches every locked topping, the last one too.
        if (toppings) Assert.Equal(2, toppingsSeen.Count);
    }

    [Fact]
    public void A_visit_opens_the_first_chest_free_the_others_for_a_watched_video_and_leaving_counts_it()
    {
        using var kitchen = new RewardKitchen(3);
        var switcher = PanelSwitcher.Instance!;
        switcher.ShowEvent(PanelType.ChestRoom);
        kitchen.Run(0.6f);
        var room = kitchen.Room;
        var chests = kitchen.Chests;
        Assert.All(chests, c => Assert.True(c.chest.MyScale.X > 0.5f, "the chest has popped in"));
        Assert.False(room.noThanksButton.gameObject.activeSelf || room.okButton.gameObject.activeSelf);

        room.OnTapChestCallback(chests[0]);
        // The second tap on an open chest must change nothing: the opened count stays at 1.
        room.OnTapChestCallback(chests[0]);
        Assert.Equal(1, room.openedCount);
        Assert.True(chests[1].IsReward && chests[1].rewardLabel!.gameObject.activeSelf);
        kitchen.Run(1.6f);
        Assert.True(room.noThanksButton.gameObject.activeSelf);

        // A closed chest whose video is not ready stays closed.
        kitchen.Kitchen.Activity.Readiness.SetReady(ChestBoxRoom.GiftPlacement, false);
        room.OnTapChestCallback(chests[1]);
        kitchen.Run(0.1f);
        Assert.False(chests[1].IsOpened);
        kitchen.Kitchen.Activity.Readiness.SetReady(ChestBoxRoom.GiftPlacement, true);
        // The video is now ready but scripted as not watched to the end, so the chest stays closed
        // and the room logs its name.
        kitchen.Presenter.Script(ChestBoxRoom.GiftPlacement, false);
        room.OnTapChestCallback(chests[1]);
        kitchen.Run(0.1f);
        Assert.False(chests[1].IsOpened);
        Assert.Contains(ChestBoxRoom.NotWatchedLog + chests[1].name, kitchen.Host.Logs);

        kitchen.Presenter.Script(ChestBoxRoom.GiftPlacement, true);
        foreach (var chest in new[] { chests[1], chests[2] })
        {
            // Each tap is followed by a short run so that the video's answer arrives before the
            // next chest is tapped.
            room.OnTapChestCallback(chest);
            kitchen.Run(0.1f);
        }
        Assert.True(room.chestList.IsAllOpened());
        Assert.Equal(3, room.openedCount);
        Assert.True(room.okButton.gameObject.activeSelf && !room.noThanksButton.gameObject.activeSelf);
        // Only the two watched videos leave an event; the one that was not ready and the one left
        // unwatched do not.
        Assert.Equal(2, kitchen.Kitchen.VideoEvents.FindAll(e => e.EndsWith(ChestBoxRoom.GiftPlacement)).Count);

        // Cleared so that the fullscreen placement found below can only come from leaving the
        // room.
        kitchen.Presenter.Shown.Clear();
        room.FinishChestRoom();
        Assert.False(room.gameObject.activeSelf);
        // Leaving raises the saved count to 1, while the room's own field keeps the 0 this visit
        // was played with.
        Assert.Equal(1, IOUtility.EncryptedPrefs.LoadEncryptedInt(ChestBoxRoom.VisitCountKey, 0));
        Assert.Equal(0, room.visitCount);
        Assert.Contains("fullscreen " + ChestBoxRoom.LeavePlacement, kitchen.Presenter.Shown);
    }

    [Fact]
    public void While_a_chests_video_plays_no_other_is_asked_for_and_the_answer_opens_that_chest_once()
    {
        using var kitchen = new RewardKitchen(3);
        PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
        kitchen.Run(0.6f);
        var room = kitchen.Room;
        var chests = kitchen.Chests;
        room.OnTapChestCallback(chests[0]);
        // Holds back the video's answer until Finish is called, which keeps the request open while
        // the other taps come in.
        kitchen.Presenter.HoldRewarded = true;

        room.OnTapChestCallback(chests[1]);
        room.OnTapChestCallback(chests[2]);
        room.OnTapChestCallback(chests[1]);
        Assert.True(kitchen.Presenter.Finish(ChestBoxRoom.GiftPlacement));
        // A second Finish finds nothing waiting, so the taps made during the video were dropped,
        // not queued.
        Assert.False(kitchen.Presenter.Finish(ChestBoxRoom.GiftPlacement));
        kitchen.Run(0.1f);

        Assert.Equal((true, false), (chests[1].IsOpened, chests[2].IsOpened));
        // The free chest and the one whose video was answered.
        Assert.Equal(2, room.openedCount);
    }

    [Theory]
    // coins, coins that burst, the sparkle plays
    [InlineData(200, 15, false)]
    [InlineData(201, 30, true)]
    public void A_coin_prize_bursts_by_its_size_and_counts_as_the_days_takings(int amount, int burst, bool sparkle)
    {
        // The two rows sit on either side of the limit: 200 still gives the small burst of 15
        // without the sparkle, 201 the burst of 30 with it.
        using var kitchen = new RewardKitchen(3);
        PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
        kitchen.Run(0.6f);
        var chest = kitchen.Chests[0];
        var stage = kitchen.Kitchen.Stage;
        // Taken before the prize, so the check at the end measures only what this chest added to
        // the day's takings.
        int sales = stage.totalSaleAmount;

        chest.ShowMoneyPrize(amount);

        Assert.Equal(burst, chest.coinEffect!.spawner.GetChildrenActiveObjList()!.Count);
        Assert.Equal(sparkle, chest.kirakiraEffect!.MyEffect!.isPlaying);
        Assert.Equal(sales + amount, stage.totalSaleAmount);
    }

    // The outer chests of the row: each burst starts at the chest opened, not at the screen's middle.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_coin_prize_bursts_from_its_own_chest(int index)
    {
        using var kitchen = new RewardKitchen(3);
        PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
        kitchen.Run(0.6f);
        var chest = kitchen.Chests[index];
        // The row lays its chests out as the canvases update, before any tap.
        Engine.UI.Canvas.ForceUpdateCanvases();

        chest.ShowMoneyPrize(50);

        var rect = (Engine.UI.RectTransform)chest.transform;
        // The rectangle's centre is turned into world space, because the transform's own position
        // is its pivot, which need not be the middle. The coins are read with no frame run since
        // the burst, so they are still where they started.
        var at = rect.TransformPoint(new Vector3(rect.rect.center, 0f));
        foreach (var coin in chest.coinEffect!.spawner.GetChildrenActiveObjList()!)
            Assert.True(MathF.Abs(coin.position.X - at.X) < 1f && MathF.Abs(coin.position.Y - at.Y) < 1f, $"a coin starts at {coin.position}, the chest's middle is {at}");
    }

    [Theory]
    // the day result's video ready, the chest opens
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_day_results_chest_opens_only_through_its_own_placement_when_that_is_ready(bool ready, bool opens)
    {
        using var kitchen = new RewardKitchen(3);
        kitchen.Kitchen.Activity.Readiness.SetReady(DayResultWindow.TriplePlacement, ready);
        kitchen.Kitchen.Queue.HideOrder();
        // A day with no takings and no glad customers ends on the fail page, whose chest is a
        // reward chest.
        kitchen.Kitchen.Stage.totalSaleAmount = 0;
        OrderManager.Instance!.TotalGladCount = 0;
        CookingManager.Current!.DateClear();
        kitchen.Run(1.3f);
        var window = (DayResultWindow)kitchen.DayResult.window!;
        var chest = window.chest!;
        Assert.True(window.failPage!.activeSelf && chest.IsReward);

        window.OnTapChestCallback(chest);
        kitchen.Run(0.1f);

        Assert.Equal(opens, chest.IsOpened);
        // When the placement is not ready, no video is shown at all and the chest stays closed;
        // when it is, exactly one is shown.
        Assert.Equal(opens ? 1 : 0, kitchen.Presenter.Shown.FindAll(s => s == "rewarded " + DayResultWindow.TriplePlacement).Count);
    }
}
