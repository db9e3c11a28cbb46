namespace Content;

/// <summary>
/// The kitchen with the stretch and the toppings handed over at once, so window runs reach the
/// oven and its gauge within a few seconds: on the second day with three pizzas served, or as
/// the very first pizza, whose over-bake hint stops time at the good mark. The toppings scene
/// stops at the placement screen of the second day's fourth pizza and leaves the toppings and the
/// bake button to the player.
/// </summary>
public static class TestOvenScene
{
    public const string Name = "TestOven";
    public const string FirstPizzaName = "TestOvenFirstPizza";
    public const string ToppingsName = "TestToppings";
    const float ToppingsSpread = 4f;

    public static void Build() => Build(servedPizzas: 3, day: 1, leavesToppings: false);

    public static void BuildFirstPizza() => Build(servedPizzas: 0, day: 0, leavesToppings: false);

    public static void BuildToppings() => Build(servedPizzas: 3, day: 1, leavesToppings: true);

    static void Build(int servedPizzas, int day, bool leavesToppings)
    {
        // The served count and the day are read from the store when the scene wakes.
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, servedPizzas);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(Pizza.ThisStageManager.DateDataKey, new Pizza.ThisStageManager.DateData { currentDate = day });
        CookingScene.Build();
        var driver = new GameObject("BakeRoadDriver").AddComponent<BakeRoadDriver>();
        driver.leavesToppings = leavesToppings;
        // The pizza the player tops is as wide as a stretched one.
        if (leavesToppings) driver.spread = ToppingsSpread;
    }
}
