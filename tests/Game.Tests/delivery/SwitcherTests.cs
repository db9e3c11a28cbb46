/*
 * Checks which root the gameplay scene builds from the saved choice, and how a pizza order passes
 * between the delivery map and the kitchen. The two sides share no live objects here: the choice
 * and the order both travel through stored state, which ThisGameManager and
 * IOUtility.EncryptedPrefs read and write. Each test therefore puts its stored values in place
 * before the scene or map opens, then looks at which managers exist and what is left in storage.
 * CookingManager stands for an open kitchen and DeliverySystem for an open map.
 */
using Dravon;
using Kestrix;
using Pizza;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>The gameplay scene shows one root by the saved choice, and the stored order crosses between them.</summary>
public sealed class SwitcherTests
{
    /// <summary>
    /// Only 3 selects the map. Zero, negative and unknown numbers fall back to the kitchen just as
    /// 2 does, so a damaged or outdated value still opens a playable scene.
    /// </summary>
    public static TheoryData<int?, bool> Choices => new()
    {
        // stored "ShowSceneType" (none: a first start), the map is shown
        { null, false },
        { 2, false },
        { 3, true },
        { 0, false },
        { 7, false },
        { -1, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_scene_shows_the_kitchen_unless_the_map_was_chosen(int? stored, bool map)
    {
        using var run = new ServicesRun();
        // A null choice writes nothing, so the first-start case runs with the key absent instead
        // of holding a default number. The write has to come before LoadScene, because the scene
        // picks its root from it.
        if (stored is int value) IOUtility.EncryptedPrefs.SaveEncryptedInt(ThisGameManager.ShowSceneKey, value);
        Content.SceneCatalog.Register();
        run.Host.Engine.LoadScene(Content.CookingScene.Name);
        run.Host.Engine.Step(2);

        Assert.Equal(map ? ObjectType.DeliveryScene : ObjectType.MakingScene, ThisGameManager.Instance!.ShownScene);
        // The kitchen and its day's managers exist only under the kitchen's root; the map only under its own.
        Assert.Equal(map, Object.FindObjectOfType<DeliverySystem>() != null);
        Assert.Equal(!map, Object.FindObjectOfType<CookingManager>() != null);
        Assert.Equal(!map, Object.FindObjectOfType<PhaseManager>() != null);
        var root = map ? (BaseScene?)Object.FindObjectOfType<DeliveryScene>() : Object.FindObjectOfType<BaseScene>();
        Assert.NotNull(root);
        Assert.True(map ? Object.FindObjectOfType<House>()!.transform.IsChildOf(root!.transform) : Object.FindObjectOfType<CookingManager>()!.transform.IsChildOf(root!.transform));
        // LoadingScene.Opened is the one error line tolerated; anything else logged while the
        // scene opens fails the test.
        Assert.Empty(run.Host.Engine.Errors.FindAll(line => line != LoadingScene.Opened));
    }

    [Fact]
    public void An_order_taken_on_the_map_is_stored_and_the_kitchen_opens()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        var house = map.House("house-1");
        Assert.Equal(HouseState.PlacingOrder, house.HouseState);
        // Invoking the click handler directly takes the order without depending on where the
        // button sits on screen. The stored order names the house that was clicked and starts as
        // not yet made.
        house.customerButton.Button.OnClick();
        var order = ThisGameManager.LoadOrder()!;
        Assert.Equal(("house-1", false), (order.DistinationHouseIdentifier, order.IsMaked));
        Assert.True(map.Host.RunUntil(() => Object.FindObjectOfType<CookingManager>() != null, 1f), "the kitchen did not open");
        Assert.Equal(ObjectType.MakingScene, ThisGameManager.Instance!.ShownScene);
        // The kitchen cooks a normal day; the order waits for the next pizza's hand-over.
        Assert.NotNull(ThisGameManager.LoadOrder());
    }

    [Fact]
    public void The_map_button_back_opens_the_kitchen_and_saves_the_choice()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        Game.Tests.Framework.UI.WidgetFixture.Tap(map.Host, Content.DeliveryScreenBuilder.BackRect.center);
        Assert.True(map.Host.RunUntil(() => Object.FindObjectOfType<CookingManager>() != null, 1f), "the kitchen did not open");
        Assert.Null(Object.FindObjectOfType<DeliverySystem>());
        // The fallback passed here is 0, so a choice that was not saved would read as 0 and fail,
        // even though 0 also opens the kitchen.
        Assert.Equal(2, IOUtility.EncryptedPrefs.LoadEncryptedInt(ThisGameManager.ShowSceneKey, 0));
    }

    [Fact]
    public void A_stored_order_not_yet_made_is_left_alone_when_the_map_opens()
    {
        using var map = new DeliveryMapRun();
        // Stored before OpenMap because opening is the moment the map looks for an order. With
        // IsMaked false it must neither become a delivery nor be cleared.
        ThisGameManager.StoreOrder(new PizzaData("house-3"));
        map.OpenMap(3);
        Assert.Empty(map.Hub.Deliveries);
        var order = ThisGameManager.LoadOrder()!;
        Assert.Equal(("house-3", false), (order.DistinationHouseIdentifier, order.IsMaked));
    }

    [Fact]
    public void A_made_order_is_handed_to_the_map_once()
    {
        using var map = new DeliveryMapRun();
        ThisGameManager.StoreOrder(new PizzaData("house-2") { IsMaked = true });
        map.OpenMap(3);
        var delivery = Assert.Single(map.Hub.Deliveries);
        Assert.Equal("house-2", delivery.TargetPizzaData.DistinationHouseIdentifier);
        Assert.Contains("maked:0", map.Host.Logs);
        // Handing over consumes the stored order. If it stayed, the reopening below would add a
        // second delivery for the same pizza.
        Assert.Null(ThisGameManager.LoadOrder());

        // After a restart the hub still lists one delivery: the first was kept, and the emptied
        // order slot gave nothing more to add.
        map.Restart(5).OpenMap(3);
        Assert.Single(map.Hub.Deliveries);
    }

    [Fact]
    public void The_stored_order_is_written_with_a_null_picture()
    {
        using var run = new ServicesRun();
        ThisGameManager.StoreOrder(new PizzaData("house-1"));
        string text = IOUtility.EncryptedPrefs.LoadEncryptedString(ThisGameManager.OrderPizzaDataKey, "");
        // The whole text is compared, so renaming, reordering or adding a field fails here, as
        // does leaving out the null CustomerSprite.
        Assert.Equal("{\"DistinationHouseIdentifier\":\"house-1\",\"OrderId\":0,\"IsMaked\":false,\"CustomerSprite\":null}", text);
    }
}
