namespace Content;

/// <summary>The gameplay scene: the kitchen, its screens and the managers that run a day in it.</summary>
public static class CookingScene
{
    public const string Name = Pizza.LoadingScene.GameplaySceneName;

    public static void Build()
    {
        PhysicsLayers.Register();
        KitchenBuilder.Build();
        var queue = CustomerHallBuilder.Build();
        ManagersBuilder.Build(ScreensBuilder.Build(), queue);
    }
}
