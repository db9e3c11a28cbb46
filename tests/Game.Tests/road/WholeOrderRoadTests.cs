using Content;
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// One whole order in the real kitchen, played by scripted touches: the start button on the order
/// screen, a drag that stretches the dough to its outline and the next button, the take-out button
/// at a scripted share of the bake, the level-clear screen's next button; then the hand-over boxes
/// the pizza and the customer pays. The toppings step is the sequencer's stand-in, finished as the
/// topping phases finish; where a row says so, it reports the ordered toppings to the customer as
/// the placing tools do with the first piece of each. What the order earned is read back after a
/// relaunch on the same saved data.
/// </summary>
public sealed class WholeOrderRoadTests
{
    // From the moment the box takes the pizza: its lid shuts in 0.3 s, then the payment's coins fly.
    const int PaymentFrames = 21;

    public static TheoryData<int, int, bool, float, int, int, int> Orders => new()
    {
        // day, served pizzas, ordered toppings reported, share of the bake at the tap, stars, price before the wish bonus, flying coins
        { 0, 1, false, 0.7f, 1, 30, 5 },     // no wish met: one star, paid at 0.3
        { 4, 10, true, 0.7f, 3, 140, 20 },   // from the fifth day x1.4
        { 8, 20, true, 0.5f, 2, 144, 10 },   // from the ninth day x1.8, two stars x0.8
        { 2, 5, true, 0.985f, 0, 0, 0 },     // a late take-out burns it: nothing paid
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void An_order_is_taken_stretched_baked_rated_handed_over_paid_and_kept_across_a_relaunch(
        int day, int served, bool toppings, float tapAt, int stars, int price, int flyingCoins)
    {
        using var run = new ServicesRun();
        BootRoad.KitchenOn(day, served, run.Host);
        var (host, stage, phases, orders, customer, coinsBefore) = OrderAtCounter.Of(run.Host.Engine);
        int dayOrders = stage.CurrentLevelInfo!.orderList.Count;

        // The customer reaches the counter and orders; the start button takes the pizza to the table.
        Assert.True(host.RunUntil(() => Vector3.Distance(customer.origin, customer.MyWorldPos) < 1e-3f, 3f));
        var orderScreen = Object.FindObjectOfType<OrderCanvas>()!;
        Assert.True(orderScreen.normalOrderBubble!.activeSelf);
        WidgetFixture.Tap(host, ScreensBuilder.StartRect.center);
        var stretch = (StretchPhase)phases.GetPhase(PhaseType.Stretch);
        var placeView = CameraProvider.Instance!.MyMover!.placePoint;
        Assert.True(host.RunUntil(() => stretch.isMyPhase && Vector3.Distance(Camera.main!.transform.position, placeView.position) < 1e-3f, 2f));

        // The order left the screen with the start of cooking and does not cover the kitchen.
        Assert.False(orderScreen.GetComponent<Engine.UI.Canvas>()!.enabled);
        Assert.False(orderScreen.normalOrderBubble.activeSelf);
        KitchenTouches.Stretch(host, stretch);
        Assert.True(stretch.nextButton.MyImage!.raycastTarget, "the next button is still grey");
        WidgetFixture.Tap(host, KitchenTouches.NextButtonCentre);
        var topping = phases.GetPhase(PhaseType.FreeTopping);
        Assert.True(host.RunUntil(() => topping.isMyPhase, 2f));
        if (toppings)
            foreach (var type in customer.OrderToppingList)
                if (customer.CheckKeyTopping(type)) orders.Glad();
        int wishes = orders.GladCount;
        Assert.Equal(toppings, wishes > 0);
        KitchenTouches.ToTheOven(host);
        Assert.True(host.RunUntil(() => !topping.isMyPhase, 2f), "the bake button did not end the topping phase");

        var bake = (BakePhase)phases.GetPhase(PhaseType.Bake);
        Assert.True(host.RunUntil(() => bake.isMyPhase && bake.Timer / bake.Duration >= tapAt, 16f));
        WidgetFixture.Tap(host, BakeScreenBuilder.TakeOutRect.center);
        Assert.False(bake.isMyPhase);

        // The level-clear screen shows the stars one by one, then its next button hands the pizza over.
        var clear = (LevelClearPanel)PanelSwitcher.Instance!.GetPanel(PanelType.LevelClear)!;
        Assert.True(host.RunUntil(() => clear.IsActive && clear.nextButton.IsActive, 8f));
        Assert.Equal(stars, clear.StarAmount);
        host.Step(60);
        Assert.Equal(stars, clear.starList.starList.FindAll(star => star.MyImage!.enabled).Count);
        var shelf = stage.MyBoxShelf!;
        int boxes = shelf.BoxCount;
        WidgetFixture.Tap(host, LevelClearBuilder.NextRect.center);
        Assert.True(host.RunUntil(() => !clear.IsActive, 0.5f));

        // The box comes up and takes the pizza; its lid shuts, the customer pays in flying coins and takes the box.
        var dough = CookingManager.Current!.MyDough!;
        Assert.True(host.RunUntil(() => shelf.CurrentBox && dough.transform.parent == shelf.CurrentBox!.transform, 8f));
        var box = shelf.CurrentBox!;
        host.Step(PaymentFrames);
        Assert.Equal(box.boxModel!.closeAngle, box.boxModel.cover.MyLocalRotation.Z, 1f);
        var burst = ((TitlePanel)PanelSwitcher.Instance!.GetPanel(PanelType.Title)!).coinEffect!;
        Assert.Equal(flyingCoins, CoinsFlying(burst));
        Assert.True(burst.GetComponentInParent<Engine.UI.Canvas>()!.enabled, "the coins fly on a hidden screen");
        Assert.True(host.RunUntil(() => box.transform.parent == customer.transform, 1f));
        Assert.True(host.RunUntil(() => !customer && stage.CurrentVisitor, 6f));

        long earned = stars > 0 ? price + HandOverPhase.WishBonus * wishes : 0;
        Assert.Equal(coinsBefore + earned, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(served + 1, LevelManager.Instance!.CurrentLevel);
        Assert.Equal(1, stage.CurrentDateData.stageIndex);
        Assert.Equal(boxes - 1, shelf.BoxCount);
        // A burnt pizza's wishes leave the day's count.
        Assert.Equal(stars > 0 ? wishes : 0, orders.TotalGladCount);
        Assert.Contains(run.Host.Activity.Analytics.Lines, line => line.StartsWith(stars > 0 ? "finishLevel" : "failLevel"));
        AssertStageRecord(served, stars);
        Assert.Empty(host.Errors.FindAll(line => line != LoadingScene.Opened));

        // The next customer orders, and the start button starts the next pizza.
        var next = stage.CurrentVisitor!;
        Assert.True(host.RunUntil(() => Vector3.Distance(next.origin, next.MyWorldPos) < 1e-3f, 3f));
        Assert.True(orderScreen.normalOrderBubble.activeSelf);
        WidgetFixture.Tap(host, ScreensBuilder.StartRect.center);
        Assert.True(host.RunUntil(() => stretch.isMyPhase, 1f), "the start button did not start the next pizza");
        Assert.NotSame(dough, CookingManager.Current!.MyDough);

        run.Restart();
        var saved = Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedObject<ThisStageManager.DateData>(ThisStageManager.DateDataKey)!;
        Assert.Equal((day, 1), (saved.currentDate, saved.stageIndex));
        AssertStageRecord(served, stars);
        Assert.True(new BootRoad(services: run.Host).RunToCooking());
        run.Host.Engine.Step(2);
        Assert.Equal(coinsBefore + earned, MoneyManager.Instance!.CurrentAmount);
        Assert.Equal(served + 1, LevelManager.Instance!.CurrentLevel);
        // A relaunch starts the day again from its first order, with the whole line waiting.
        var again = (ThisStageManager)StageManager.Instance!;
        Assert.Equal((day, 0), (again.CurrentDateData.currentDate, again.CurrentDateData.stageIndex));
        Assert.Equal(dayOrders - 1, again.visitorQueue!.visitorQueue.Count);
    }

    static int CoinsFlying(GetCoinEffect burst)
    {
        var pool = burst.spawner.transform;
        int flying = 0;
        for (int i = 0; i < pool.childCount; i++)
            if (pool.GetChild(i).gameObject.activeSelf) flying++;
        return flying;
    }

    // A burnt pizza closes its record as a failure; a rated one as a clear scored by its stars.
    static void AssertStageRecord(int served, int stars)
    {
        var record = Kestrix.StageScoreManager.Default.GetScoreSet(served)!;
        Assert.Equal(1, record.playCount);
        Assert.Equal((stars > 0 ? 1 : 0, stars > 0 ? stars : 0L), (record.clearCount, record.lastScore));
    }
}
