namespace Content;

/// <summary>
/// The kitchen on the second day with three pizzas served, where the stretch and the toppings
/// hand over at once, so window runs reach the oven and its gauge within a few seconds.
/// </summary>
public static class TestOvenScene
{
    public const string Name = "TestOven";
    const int ServedPizzas = 3;
    const int Day = 1;

    public static void Build()
    {
        // The served count and the day are read from the store when the scene wakes.
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, ServedPizzas);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(Pizza.ThisStageManager.DateDataKey, new Pizza.ThisStageManager.DateData { currentDate = Day });
        CookingScene.Build();
        new GameObject("BakeRoadDriver").AddComponent<BakeRoadDriver>();
    }
}
