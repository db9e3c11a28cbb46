namespace Content;

/// <summary>
/// The kitchen with the stretch and the toppings handed over at once, so window runs reach the
/// oven and its gauge within a few seconds: on the second day with three pizzas served, or as
/// the very first pizza, whose over-bake hint stops time at the good mark; or, the placing one,
/// the first pizza held on the placing screen after its stretch.
/// </summary>
public static class TestOvenScene
{
    public const string Name = "TestOven";
    public const string FirstPizzaName = "TestOvenFirstPizza";
    public const string PlacingName = "TestKitchenPlacing";

    public static void Build() => Build(servedPizzas: 3, day: 1);

    public static void BuildFirstPizza() => Build(servedPizzas: 0, day: 0);

    public static void BuildPlacing() => Build(servedPizzas: 0, day: 0, stopAtToppings: true);

    static void Build(int servedPizzas, int day, bool stopAtToppings = false)
    {
        // The served count and the day are read from the store when the scene wakes.
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, servedPizzas);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(Pizza.ThisStageManager.DateDataKey, new Pizza.ThisStageManager.DateData { currentDate = day });
        CookingScene.Build();
        new GameObject("BakeRoadDriver").AddComponent<BakeRoadDriver>().stopAtToppings = stopAtToppings;
    }
}
