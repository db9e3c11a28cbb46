using Pizza;

namespace Content;

/// <summary>
/// The kitchen on the second day with the dough stretched and the placing screen up, where one of
/// the poured or drawn toppings is put by script as its tool would put it under a finger: a heap
/// of corn, popcorn kernels, oil drops, a zigzag of sriracha, a grated layer of cheese. The baked
/// ones then go to the oven.
/// </summary>
public static class TestToolsScene
{
    public const string CornName = "TestToolsCorn";
    public const string PopcornName = "TestToolsPopcornBaked";
    public const string OilName = "TestToolsOil";
    public const string TubeName = "TestToolsTube";
    public const string TubeBakedName = "TestToolsTubeBaked";
    public const string CheeseBakedName = "TestToolsCheeseBaked";

    public static void Register()
    {
        SceneManager.Register(CornName, () => Build(ToppingType.Corn, bake: false));
        SceneManager.Register(PopcornName, () => Build(ToppingType.Popcorn, bake: true));
        SceneManager.Register(OilName, () => Build(ToppingType.OliveOil, bake: false));
        SceneManager.Register(TubeName, () => Build(ToppingType.SrirachaTubeSauce, bake: false));
        SceneManager.Register(TubeBakedName, () => Build(ToppingType.SrirachaTubeSauce, bake: true));
        SceneManager.Register(CheeseBakedName, () => Build(ToppingType.Cheese, bake: true));
    }

    static void Build(ToppingType type, bool bake)
    {
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(Dravon.LevelManager.Key, 3);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = 1 });
        CookingScene.Build();
        new GameObject("BakeRoadDriver").AddComponent<BakeRoadDriver>().stopAtToppings = true;
        var driver = new GameObject("ToolsDriver").AddComponent<ToolsShowDriver>();
        driver.type = type;
        driver.bake = bake;
    }
}
