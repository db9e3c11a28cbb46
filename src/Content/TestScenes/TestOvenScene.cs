namespace Content;

/// <summary>
/// The kitchen with the stretch and the toppings handed over at once, so window runs reach the
/// oven and its gauge within a few seconds: on the second day with three pizzas served, or as
/// the very first pizza, whose over-bake hint stops time at the good mark; or, the placing one,
/// the first pizza held on the placing screen after its stretch; or, the toppings one, the second
/// day's fourth pizza held there, spread as wide as a stretched pizza, for the player to top.
/// </summary>
public static class TestOvenScene
{
    public const string Name = "TestOven";
    public const string FirstPizzaName = "TestOvenFirstPizza";
    public const string PlacingName = "TestKitchenPlacing";
    public const string ToppingsName = "TestToppings";
    const float ToppingsSpread = 4f;

    public static void Build() => Build(servedPizzas: 3, day: 1);

    public static void BuildFirstPizza() => Build(servedPizzas: 0, day: 0);

    public static void BuildPlacing() => Build(servedPizzas: 0, day: 0, stopAtToppings: true);

    public static void BuildToppings() => Build(servedPizzas: 3, day: 1, stopAtToppings: true, spread: ToppingsSpread);

    static void Build(int servedPizzas, int day, bool stopAtToppings = false, float? spread = null)
    {
        // The served count and the day are read from the store when the scene wakes.
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, servedPizzas);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(Pizza.ThisStageManager.DateDataKey, new Pizza.ThisStageManager.DateData { currentDate = day });
        CookingScene.Build();
        var driver = new GameObject("BakeRoadDriver").AddComponent<BakeRoadDriver>();
        driver.stopAtToppings = stopAtToppings;
        if (spread is float wide) driver.spread = wide;
    }
}
