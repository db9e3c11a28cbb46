/*
 * Plays the ways a day can reward the player, each in a fresh RewardKitchen opened on a given day.
 * A test first fixes what is still locked, because that decides what the chests and the shop can
 * offer, then taps through the windows and checks coins, unlocks and the presenter's log. Taps on
 * windows add a button's rectangle to its window's position, so a test waits for a sliding window
 * to land before it taps. Once the day changes the old stage is destroyed, and the manager must be
 * read again from its Instance.
 */
using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Game.Tests.Rooms;
using Kestrix;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// The day's rewards played with taps in the real kitchen: a chest customer's pizza opens the chest
/// room, whose free chest pays and whose no-thanks button lets the next order come; a day's end
/// through the shop, whose bought topping the next day's customers ask for; and a day without
/// takings whose own chest pays for a watched video.
/// </summary>
public sealed class RewardsRoadTests
{
    // A widget's middle on the screen, once layout has placed it (as the window's drawing does each frame).
    static Vector2 Middle(Component widget)
    {
        // Without this the rectangle could still hold the place and size from before the last
        // layout.
        Engine.UI.Canvas.ForceUpdateCanvases();
        var rect = (Engine.UI.RectTransform)widget.transform;
        var corner = rect.position;
        // Adds half the size to the position, which gives the middle only for an unscaled widget
        // whose pivot is its lower left corner.
        return new Vector2(corner.X, corner.Y) + rect.rect.size / 2f;
    }

    [Fact]
    public void A_chest_customers_pizza_opens_the_chest_room_whose_free_chest_pays_and_leaving_brings_the_next_order()
    {
        using var kitchen = new RewardKitchen(3);
        // A fixed seed makes the random draws the same on every run.
        Random.InitState(3);
        var host = kitchen.Host;
        // With only these two locked, the chest has a topping left to give; the pesto sauce is the
        // prize checked further down.
        RewardKitchen.LockOnly(ToppingType.PestoGenoveseSauce, ToppingType.Corn);
        var visitor = kitchen.Kitchen.BringSpecial(HappeningEvent.Chest)!;
        var start = kitchen.Kitchen.Bubble.startButton!;
        Assert.True(host.RunUntil(() => start.gameObject.activeInHierarchy, 2f));
        // The start button's rectangle is relative to the bubble, so the bubble's position is
        // added to get the point on the screen.
        WidgetFixture.Tap(host, HappeningBubbleBuilder.BubbleRect.position + HappeningBubbleBuilder.StartRect.center);
        DayRoadTests.CookOnePizza(kitchen.Kitchen.Road, visitor);
        var clear = PanelSwitcher.Instance!.GetPanel<LevelClearPanel>(PanelType.LevelClear)!;
        Assert.True(host.RunUntil(() => clear.IsActive && clear.nextButton.gameObject.activeInHierarchy, 5f));
        // Read once the level-clear screen is up, so the check after the room opens shows that the
        // hand-over itself has added no coins by then.
        long paidBefore = MoneyManager.Instance!.CurrentAmount;
        WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);

        var room = kitchen.Room;
        Assert.True(host.RunUntil(() => room.IsActive, 6f), "the chest room never opened");
        Assert.Equal(paidBefore, MoneyManager.Instance.CurrentAmount);
        host.Step(40);
        var chest = kitchen.Chests[2];
        WidgetFixture.Tap(host, Middle(chest));
        Assert.True(host.RunUntil(() => chest.IsOpened, 1f));
        // The first visit's free chest holds the best prize.
        Assert.True(ToppingSystem.Instance!.IsUnlock(ToppingType.PestoGenoveseSauce));

        Assert.True(host.RunUntil(() => room.noThanksButton.gameObject.activeInHierarchy, 2f));
        WidgetFixture.Tap(host, ChestRoomBuilder.WindowRect.position + ChestRoomBuilder.LeaveRect.center);
        Assert.True(host.RunUntil(() => !room.IsActive, 1f));
        // The default of 0 would come back if leaving the room had not saved the visit.
        Assert.Equal(1, IOUtility.EncryptedPrefs.LoadEncryptedInt(ChestBoxRoom.VisitCountKey, 0));
        Assert.True(host.RunUntil(() => !visitor, 3f), "the chest customer never left");
        var stage = kitchen.Kitchen.Stage;
        // The special customer must be gone and an ordinary one at the counter; another happening
        // visitor would not do.
        Assert.True(host.RunUntil(() => stage.CurrentVisitor && stage.CurrentVisitor is not HappeningVisitor, 3f));
        Assert.Contains("fullscreen " + ChestBoxRoom.LeavePlacement, kitchen.Presenter.Shown);
        // The loading scene's own entry is expected in the list of errors, so it is left out and
        // anything else fails the test.
        Assert.Empty(host.Errors.FindAll(error => error != LoadingScene.Opened));
    }

    [Fact]
    public void A_topping_bought_in_the_shop_at_a_days_end_is_asked_for_by_the_next_days_customers()
    {
        using var kitchen = new RewardKitchen(2);
        var host = kitchen.Host;
        // The shop must have something to sell; the olive oil named here is expected on its first
        // card.
        RewardKitchen.LockOnly(ToppingType.OliveOil, ToppingType.Tomato, ToppingType.Corn);
        var stage = kitchen.Kitchen.Stage;
        kitchen.Kitchen.Queue.HideOrder();
        // The stage's sales and the player's purse are separate, so both are set: the sales make
        // it a day with takings, the purse pays in the shop. The later check of 500 less the price
        // also relies on a kitchen that starts with no coins.
        stage.totalSaleAmount = 500;
        MoneyManager.Instance!.Earn(500);
        CookingManager.Current!.DateClear();
        var window = kitchen.DayResult.window!;
        // Waits for the exact resting position, because the tap below is worked out from the
        // landed window and would miss one still sliding.
        Assert.True(host.RunUntil(() => window.IsActive && window.MyAnchoredPos == DateClearBuilder.WindowRect.position, 4f), "the window never landed");

        WidgetFixture.Tap(host, DateClearBuilder.WindowRect.position + DateClearBuilder.NextRect.center);
        var shop = kitchen.Shop;
        Assert.True(host.RunUntil(() => shop.gameObject.activeInHierarchy, 1f));
        Assert.True(host.RunUntil(() => shop.MyAnchoredPos == DateClearBuilder.WindowRect.position, 2f));
        host.Step(30);
        var card = shop.shopItemList.itemList[0];
        Assert.Equal(ToppingType.OliveOil, card.myType);
        WidgetFixture.Tap(host, Middle(card.payButton));
        Assert.True(host.RunUntil(() => card.IsUnlock, 1f));
        Assert.Equal(500 - card.price, MoneyManager.Instance.CurrentAmount);
        Assert.True(host.RunUntil(() => shop.exitButton.gameObject.activeInHierarchy, 1f));

        // The shop has landed on the same rectangle as the result window, so the same point now
        // hits the shop's exit button.
        WidgetFixture.Tap(host, DateClearBuilder.WindowRect.position + DateClearBuilder.NextRect.center);
        Assert.True(host.RunUntil(() => !stage, 3f));
        host.Step(2);

        // The old stage is destroyed by now, so the new day's manager is fetched afresh; its date
        // must be 2 + 1 = 3.
        var next = (ThisStageManager)StageManager.Instance!;
        Assert.Equal(3, next.CurrentDateData.currentDate);
        // The customer at the counter is not part of the queue's list, so both are joined; one
        // order with olive oil among them is enough.
        var line = new List<BaseVisitor> { next.CurrentVisitor! };
        line.AddRange(next.visitorQueue!.visitorQueue);
        Assert.Contains(line, customer => customer.OrderToppingList.Contains(ToppingType.OliveOil));
    }

    [Fact]
    public void A_day_without_takings_offers_its_chest_whose_watched_video_pays_and_the_next_day_follows()
    {
        using var kitchen = new RewardKitchen(3);
        var host = kitchen.Host;
        // Called with no toppings, and with the paddle and box skins unlocked below, it leaves no
        // topping or skin to win, so the chest pays coins.
        RewardKitchen.LockOnly();
        RewardKitchen.UnlockSkins(SkinGroup.Paddle);
        RewardKitchen.UnlockSkins(SkinGroup.Box);
        var stage = kitchen.Kitchen.Stage;
        kitchen.Kitchen.Queue.HideOrder();
        // No sales and no glad customers make the day a failed one, which brings up the page
        // checked after the window lands.
        stage.totalSaleAmount = 0;
        OrderManager.Instance!.TotalGladCount = 0;
        long before = MoneyManager.Instance!.CurrentAmount;
        CookingManager.Current!.DateClear();
        var window = (DayResultWindow)kitchen.DayResult.window!;
        Assert.True(host.RunUntil(() => window.IsActive && window.MyAnchoredPos == DateClearBuilder.WindowRect.position, 4f), "the window never landed");
        Assert.True(window.failPage!.activeSelf);

        WidgetFixture.Tap(host, Middle(window.chest!));
        Assert.True(host.RunUntil(() => window.chest!.IsOpened, 1f));
        Assert.Equal(before + ChestBoxRoom.MoneyPrize, MoneyManager.Instance.CurrentAmount);
        // The prize goes both into the purse and into the day's sales, which were 0.
        Assert.Equal(ChestBoxRoom.MoneyPrize, stage.totalSaleAmount);
        Assert.Contains("rewarded " + DayResultWindow.TriplePlacement, kitchen.Presenter.Shown);

        // Nothing is left to buy, so the next button goes straight to the next day.
        WidgetFixture.Tap(host, DateClearBuilder.WindowRect.position + DateClearBuilder.NextRect.center);
        Assert.True(host.RunUntil(() => !stage, 3f));
        host.Step(2);
        Assert.Equal(4, ((ThisStageManager)StageManager.Instance!).CurrentDateData.currentDate);
        // Read from the new day's manager: the prize must outlast the change of day, and nothing
        // may be added or taken on the way.
        Assert.Equal(before + ChestBoxRoom.MoneyPrize, MoneyManager.Instance!.CurrentAmount);
    }
}
