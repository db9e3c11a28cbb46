/*
 * Ties each scene's name to the method that builds it, so a scene can be asked for by a string.
 * Register passes the builders as delegates and does not run them itself. Some classes add their
 * own entries through a Register method, which this one calls in turn. Apart from Boot, names are
 * declared beside their scenes, so a renamed constant's value needs no change here.
 */
namespace Content;

/// <summary>Registers the scenes the game can load by name.</summary>
public static class SceneCatalog
{
    public const string Boot = BootScene.Name;

    public static void Register()
    {
        SceneManager.Register(Boot, BootScene.Build);
        SceneManager.Register(CookingScene.Name, CookingScene.Build);
        // The same kitchen under a second name. The lambda is there to supply the cook mode, which
        // a plain method reference could not carry.
        SceneManager.Register(CookingScene.OrderName, () => CookingScene.Build(Pizza.CookMode.Order));
        SceneManager.Register(TestSmokeScene.Name, TestSmokeScene.Build);
        SceneManager.Register(TestReturningCookScene.Name, TestReturningCookScene.Build);
        SceneManager.Register(TestHomeScene.Name, TestHomeScene.Build);
        SceneManager.Register(TestHomeBuilderScene.Name, TestHomeBuilderScene.Build);
        SceneManager.Register(TestInputProbeScene.Name, TestInputProbeScene.Build);
        SceneManager.Register(TestDrawKindsScene.Name, TestDrawKindsScene.Build);
        SceneManager.Register(TestUiScene.Name, TestUiScene.Build);
        SceneManager.Register(TestAdScene.Name, TestAdScene.Build);
        SceneManager.Register(TestAdScene.FullScreenName, TestAdScene.BuildFullScreen);
        SceneManager.Register(TestMotionScene.Name, TestMotionScene.Build);
        SceneManager.Register(TestServeScene.Name, TestServeScene.Build);
        SceneManager.Register(TestKitchenServeScene.Name, TestKitchenServeScene.Build);
        SceneManager.Register(TestBakeScene.Name, TestBakeScene.Build);
        SceneManager.Register(TestKitchenBakeScene.Name, TestKitchenBakeScene.Build);
        SceneManager.Register(TestKitchenBakeScene.LateName, TestKitchenBakeScene.BuildLate);
        // This class holds its own names and builders, so look there, not here, for what it adds.
        TestKitchenHappeningScene.Register();
        TestDeliveryScenes.Register();
        SceneManager.Register(TestKitchenDayResultScene.Name, TestKitchenDayResultScene.Build);
        TestRewardsScene.Register();
        // Building this scene first saves three served pizzas and day 1 to the encrypted store,
        // replacing the values under those keys, because the kitchen reads them when it wakes.
        SceneManager.Register(TestOvenScene.Name, TestOvenScene.Build);
        SceneManager.Register(TestOvenScene.FirstPizzaName, TestOvenScene.BuildFirstPizza);
        SceneManager.Register(TestOvenScene.PlacingName, TestOvenScene.BuildPlacing);
        SceneManager.Register(TestOvenScene.ToppingsName, TestOvenScene.BuildToppings);
        SceneManager.Register(TestToppingOfferScene.Name, TestToppingOfferScene.Build);
        KitScenes.Register();
        RoomScenes.Register();
        TestToolsScene.Register();
        TestOrderScenes.Register();
    }
}
