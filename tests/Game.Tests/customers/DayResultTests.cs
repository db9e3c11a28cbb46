/*
 * Drives the day-result screen inside a full kitchen and checks what the player sees, what is paid
 * and where the next button leads. CloseDay puts in the takings and runs past the drop-in; the two
 * tests about the drop-in itself call DateClear directly so that they can stop midway. Panel and
 * Window look their objects up on each use. The presenter answers the videos and lists the
 * advertisements, while the wallet and the stage show the consequences.
 */
using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Customers;

/// <summary>The day-result screen in the real kitchen: the total, its tripling, the chest on a day without takings, the day's name, the drop-in and where the next button leads.</summary>
public sealed class DayResultTests
{
    /// <summary>
    /// The same name scripts the video's answer, finishes a held video and is expected in the event
    /// log.
    /// </summary>
    const string Tripling = DayResultWindow.TriplePlacement;

    /// <summary>
    /// Looked up anew on each read, which matters after a scene reload: the last check of the
    /// next-button test reads the new day's panel, not the old one.
    /// </summary>
    static DateClearPanel Panel => PanelSwitcher.Instance!.GetPanel<DateClearPanel>(PanelType.DateClear)!;

    static DayResultWindow Window => (DayResultWindow)Panel.window!;

    /// <summary>The day closes with these takings and the screen has dropped in.</summary>
    static void CloseDay(HappeningKitchen kitchen, int sales, int wishes)
    {
        kitchen.Queue.HideOrder();
        // Takings and wishes go in before DateClear, since the total on the window is worked out
        // from them.
        kitchen.Stage.totalSaleAmount = sales;
        OrderManager.Instance!.TotalGladCount = wishes;
        CookingManager.Current!.DateClear();
        // The drop-in test finds the window settled after 0.35 + 0.44 + 0.35 = 1.14 s, so 1.3 s
        // lands past it.
        kitchen.Run(1.3f);
    }

    static string Text(TextParts? text) => text!.GetComponent<Engine.UI.Text>()!.text;

    /// <summary>
    /// Each wish met adds 15, so 300 + 4 * 15 = 360, and three times that is 1080. The last two
    /// rows differ only in the chest video: an empty day becomes a chest when that video is ready,
    /// else it shows zeros.
    /// </summary>
    public static TheoryData<int, int, bool, string> Totals => new()
    {
        // sales, wishes met, chest video ready, what the window shows
        { 300, 4, true, "360 1080 claim" },
        // Without sales there is nothing to triple: the claim button stays away.
        { 0, 1, true, "15 45" },
        { 0, 0, false, "0 0" },
        { 0, 0, true, "chest" },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void The_window_shows_the_day_total_and_three_times_it_or_a_chest_on_a_day_without_takings(int sales, int wishes, bool chestReady, string shown)
    {
        using var kitchen = new HappeningKitchen(4);
        // Readiness is set before the day closes, because the window has already made its choice
        // once CloseDay returns.
        kitchen.Activity.Readiness.SetReady(DravonAdManager.gift_vbko, chestReady);
        CloseDay(kitchen, sales, wishes);

        var window = Window;
        // Folds the page, both amounts and the claim button into one string, so that a table row
        // can state the whole view.
        string seen = window.failPage!.activeSelf
            ? "chest"
            : $"{Text(window.totalAmountText)} {Text(window.tripleAmountText)}{(window.claimButton!.gameObject.activeSelf ? " claim" : "")}";
        Assert.Equal(shown, seen);
        Assert.Equal(shown != "chest", window.successPage!.activeSelf);
        Assert.Equal(sales + wishes * 15, window.totalAmount);
        if (shown != "chest") return;
        var chest = window.chest!;
        Assert.True(chest.gameObject.activeInHierarchy && chest.IsReward && !chest.IsOpened);
        Assert.True(chest.rewardLabel!.gameObject.activeSelf);
        Assert.False(window.claimButton!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tripling_pays_twice_the_total_more_for_a_watched_video_and_nothing_otherwise(bool watched)
    {
        using var kitchen = new HappeningKitchen(4);
        kitchen.Presenter.Script(Tripling, watched);
        CloseDay(kitchen, 300, 4);
        var wallet = MoneyManager.Instance!;
        // Read after the day has closed, so that only what the tap pays is measured.
        long before = wallet.CurrentAmount;

        Window.claimButton!.OnClick();
        kitchen.Run(0.2f);

        // The total is 300 + 60 = 360. Tripling adds the two further shares, 720, and not the full
        // 1080.
        Assert.Equal(before + (watched ? 720 : 0), wallet.CurrentAmount);
        Assert.Equal(!watched, Window.claimButton.gameObject.activeSelf);
        Assert.Equal(watched, CookingManager.Current!.IsSkipInterstital);
        // A missing list counts as no coins.
        Assert.Equal(watched ? 30 : 0, Window.coinEffect!.spawner.GetChildrenActiveObjList()?.Count ?? 0);
        Assert.Equal(watched ? ["TJCustomEvent video " + Tripling] : [], kitchen.VideoEvents);
        Assert.Equal(!watched, kitchen.Host.Logs.Contains(DayResultWindow.TripleNotWatchedLog));
    }

    [Fact]
    public void Claim_taps_while_the_video_plays_pay_the_tripling_once()
    {
        using var kitchen = new HappeningKitchen(4);
        // The video stays unanswered until Finish is called, which leaves time for taps while it
        // plays.
        kitchen.Presenter.HoldRewarded = true;
        CloseDay(kitchen, 100, 0);
        long before = MoneyManager.Instance!.CurrentAmount;

        for (int tap = 0; tap < 3; tap++)
        {
            Window.claimButton!.OnClick();
            kitchen.Host.Step();
        }
        Assert.True(kitchen.Presenter.Finish(Tripling));
        // The second Finish finds no video waiting, so the repeated taps opened just one.
        Assert.False(kitchen.Presenter.Finish(Tripling));
        kitchen.Run(0.2f);

        // A total of 100 triples to 300, so one payment adds 200; three payments would add 600.
        Assert.Equal(before + 200, MoneyManager.Instance!.CurrentAmount);
        Assert.Single(kitchen.VideoEvents);
    }

    [Theory]
    [InlineData(0, "第1天")]
    [InlineData(4, "第5天")]
    [InlineData(11, "第12天")]
    public void The_window_names_the_day_counted_from_one(int day, string name)
    {
        using var kitchen = new HappeningKitchen(day);
        CloseDay(kitchen, 100, 0);
        // The stored day index starts at zero, so index 4 reads as the fifth day.
        Assert.Equal(name, Panel.GetComponentInChildren<DateText>()!.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void The_window_drops_past_its_place_settles_back_fades_in_and_swaps_the_banner_for_the_native_area()
    {
        using var kitchen = new HappeningKitchen(4);
        kitchen.Queue.HideOrder();
        var window = Window;
        // The resting place has to be read before DateClear lifts the window far above it.
        var place = window.MyAnchoredPos;
        kitchen.Presenter.Shown.Clear();
        CookingManager.Current!.DateClear();

        Assert.True(window.MyAnchoredPos.Y > place.Y + 1000f);
        Assert.Equal(0f, window.GetComponent<Engine.UI.CanvasGroup>()!.alpha);
        Assert.DoesNotContain(kitchen.Presenter.Shown, line => line.StartsWith("native"));
        kitchen.Run(0.35f);
        Assert.Contains(kitchen.Presenter.Shown, line => line.StartsWith("native " + NativeAdArea.Placement));
        Assert.Contains("close " + CookingManager.BannerPlacement, kitchen.Presenter.Shown);
        Assert.True(TipManager.Instance!.is_open_ys);
        kitchen.Run(0.44f);
        // At 0.35 + 0.44 = 0.79 s the window has overshot to 100 below its place. The tolerance of
        // 1 leaves room for stepping in whole frames.
        Framework.World.WorldFixture.Near(new Vector3(place + new Vector2(0f, -100f), 0f), new Vector3(window.MyAnchoredPos, 0f), 1f);
        kitchen.Run(0.35f);
        Framework.World.WorldFixture.Near(new Vector3(place, 0f), new Vector3(window.MyAnchoredPos, 0f), 1e-3f);
        Assert.Equal(1f, window.GetComponent<Engine.UI.CanvasGroup>()!.alpha);
    }

    /// <summary>
    /// Holding advertisements back changes only the way out of the shop, as the first two rows
    /// show. The one behind the next button is expected in all four rows.
    /// </summary>
    public static TheoryData<bool, bool, string> NextTaps => new()
    {
        // a topping still to be had, full-screen advertisements held back, what follows the next button
        { true, false, "shop, then game_out" },
        { true, true, "shop" },
        { false, false, "next day" },
        { false, true, "next day" },
    };

    [Theory]
    [MemberData(nameof(NextTaps))]
    public void The_next_button_leads_to_the_shop_while_toppings_are_locked_else_to_the_next_day(bool toppingLocked, bool heldBack, string follows)
    {
        using var kitchen = new HappeningKitchen(4);
        var toppings = ToppingSystem.Instance!;
        if (!toppingLocked)
            foreach (ToppingType type in Enum.GetValues<ToppingType>()) toppings.MySaveData.Unlock(type);
        CloseDay(kitchen, 100, 0);
        var cooking = CookingManager.Current!;
        cooking.IsSkipInterstital = heldBack;
        // Kept in a local because kitchen.Stage follows the current instance, and the wait for the
        // reload has to watch the old stage go.
        var stage = kitchen.Stage;
        var panel = Panel;
        kitchen.Presenter.Shown.Clear();

        panel.OnTapNext();
        // A second tap must add nothing: the day below ends at 5, not 6.
        panel.OnTapNext();
        Assert.Equal(["fullscreen " + DravonAdManager.game_win, "close " + NativeAdArea.Placement, "banner " + CookingManager.BannerPlacement],
            kitchen.Presenter.Shown.FindAll(line => !line.StartsWith("close banner")).GetRange(0, 3));
        Assert.False(TipManager.Instance!.is_open_ys);
        var followed = new List<string>();
        kitchen.Run(0.5f);
        if (panel.shop!.gameObject.activeSelf)
        {
            followed.Add("shop");
            Assert.Equal(0f, panel.window!.GetComponent<Engine.UI.CanvasGroup>()!.alpha);
            // Opening the shop does not advance the day yet; leaving it does.
            Assert.Equal(4, stage.CurrentDateData.currentDate);
            kitchen.Presenter.Shown.Clear();
            panel.OnTapExitShopButton();
            // A repeated exit would show as a second advertisement in the joined text or as day 6.
            panel.OnTapExitShopButton();
            if (kitchen.Presenter.Shown.Count > 0) followed.Add(string.Join(" ", kitchen.Presenter.Shown).Replace("fullscreen ", ""));
        }
        else followed.Add("next day");
        Assert.Equal(follows, string.Join(", then ", followed));
        Assert.Equal(5, stage.CurrentDateData.currentDate);

        // The scene reloads into the next day, read back from the saved record.
        Assert.True(kitchen.Host.RunUntil(() => !stage, 3f));
        kitchen.Host.Step(2);
        Assert.Equal(5, kitchen.Stage.CurrentDateData.currentDate);
        Assert.Equal(0, kitchen.Stage.CurrentDateData.stageIndex);
        Assert.Same(kitchen.Stage.GetCurLevelTabe()!.GetLevelInfo(5), kitchen.Stage.CurrentLevelInfo);
        Assert.False(Panel.IsActive);
    }

    // The window's buttons take taps while it still drops in, before it fades in.
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.2f)]
    [InlineData(0.29f)]
    [InlineData(0.5f)]
    public void A_next_tap_while_the_window_drops_in_still_opens_the_shop(float tapAfter)
    {
        using var kitchen = new HappeningKitchen(4);
        kitchen.Queue.HideOrder();
        kitchen.Stage.totalSaleAmount = 100;
        CookingManager.Current!.DateClear();
        kitchen.Run(tapAfter);
        var panel = Panel;

        panel.OnTapNext();
        // Longer than the whole 1.14 s drop-in, so a fade-in still pending after the tap would
        // show up below as a window visible again over the shop.
        kitchen.Run(1.5f);

        Assert.True(panel.shop!.gameObject.activeSelf, "the shop never opened");
        Assert.Equal(0f, panel.window!.GetComponent<Engine.UI.CanvasGroup>()!.alpha);
        Assert.False(TipManager.Instance!.is_open_ys);
    }
}
