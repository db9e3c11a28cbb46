/*
 * Checks where a tapped order goes with the debug button on and off. The first test registers a
 * scene of its own, with an event system and a map built with debug on, and there a tap on the
 * button turns the order into a delivery. The second opens the gameplay scene through
 * DeliveryMapRun, where the order ends up in the saved data instead.
 */
using Content;
using Engine.UI;
using Kestrix;
using Pizza;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>The debug finish button: only where the scene turns it on, it finishes an order without the kitchen.</summary>
public sealed class DebugButtonTests
{
    const string DebugMap = "DebugMapFixture";

    [Fact]
    public void With_debug_on_a_taken_order_offers_the_button_which_makes_it_a_delivery()
    {
        using var run = new ServicesRun();
        SceneManager.Register(DebugMap, () =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            DeliveryMapBuilder.Build(debug: true);
        });
        var host = run.Host.Engine;
        host.LoadScene(DebugMap);
        // After two frames the map has started and the first houses are ordering, so there is an
        // order to tap.
        host.Step(2);
        var debug = Object.FindObjectOfType<DebugButton>()!;
        Assert.False(debug.canvas.activeSelf);
        var hub = DeliverySystem.Instance!;
        var taken = new List<string>();
        hub.OnStartMakingPizza.AddListener(pizza => taken.Add(pizza.DistinationHouseIdentifier));

        hub.GetHouse("house-2")!.customerButton.Button.OnClick();
        Assert.True(debug.canvas.activeSelf);
        Assert.True(debug.button.gameObject.activeInHierarchy);
        Assert.Equal(new[] { "house-2" }, taken);
        // Taking the order creates no delivery yet; the tap on the debug button does that.
        Assert.Empty(hub.Deliveries);

        debug.button.OnClick();
        Assert.False(debug.canvas.activeSelf);
        Assert.Equal("house-2", Assert.Single(hub.Deliveries).TargetPizzaData.DistinationHouseIdentifier);
        // The delivery exists at once, but a bike takes it in the next frame.
        host.Step();
        Assert.True(hub.motorbikes[0].IsDelivering);
    }

    [Fact]
    public void On_the_shipped_map_it_stays_off_and_the_order_goes_to_the_kitchen()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        var debug = Object.FindObjectOfType<DebugButton>()!;
        Assert.False(debug.isDebug);
        map.House("house-1").customerButton.Button.OnClick();
        Assert.False(debug.canvas.activeSelf);
        Assert.Equal("house-1", ThisGameManager.LoadOrder()!.DistinationHouseIdentifier);
        Assert.Equal(2, IOUtility.EncryptedPrefs.LoadEncryptedInt(ThisGameManager.ShowSceneKey, 0));
    }
}
