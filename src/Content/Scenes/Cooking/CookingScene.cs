using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The gameplay scene: the framework's roots and pools, the event system, the fade curtain and
/// the switcher, which spawns either the kitchen's root or the delivery map's root from the scene
/// spawner table. The kitchen's root holds the kitchen, its screens and every manager of its day.
/// </summary>
public static class CookingScene
{
    public const string Name = Pizza.LoadingScene.GameplaySceneName;

    /// <summary>The gameplay scene of the order-mode kitchen, where each topping of the order is a step of its own.</summary>
    public const string OrderName = "CookingOrder";

    public static void Build() => Build(CookMode.Free);

    public static void Build(CookMode mode)
    {
        PhysicsLayers.Register();
        new GameObject("GameStructure").AddComponent<GameStructure>();
        new GameObject("ObjectPutter").AddComponent<ObjectPutter>().tableList = SpawnerTables.Build(mode);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        new GameObject("FadeManager").AddComponent<FadeManager>().background = ScreensBuilder.Curtain();
        new GameObject("ThisGameManager").AddComponent<ThisGameManager>();
    }

    /// <summary>The kitchen's root, with the kitchen, the customers' hall, the screens and the managers below it.</summary>
    public static GameObject BuildKitchen(CookMode mode) => SceneRoots.Build<BaseScene>("MakingScene", () =>
    {
        KitchenBuilder.Build();
        var queue = CustomerHallBuilder.Build();
        ManagersBuilder.Build(ScreensBuilder.Build(), queue, mode);
    });
}
