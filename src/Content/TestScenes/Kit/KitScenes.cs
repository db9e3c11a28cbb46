namespace Content;

/// <summary>Registers the kit's window scenes: framework pieces and leftovers that the kitchen does not call, each on a set of its own.</summary>
public static class KitScenes
{
    public static void Register()
    {
        SceneManager.Register(TestTimeControlScene.Name, TestTimeControlScene.Build);
        SceneManager.Register(TestDialogScene.Name, TestDialogScene.Build);
        SceneManager.Register(TestScoreScene.Name, TestScoreScene.Build);
        SceneManager.Register(TestRibbonScene.Name, TestRibbonScene.Build);
        SceneManager.Register(TestPizzaCutterScene.Name, TestPizzaCutterScene.Build);
        TestLegacyDoughScenes.Register();
        SceneManager.Register(TestAchievementsScene.Name, TestAchievementsScene.Build);
        SceneManager.Register(TestTapAndHoldScene.Name, TestTapAndHoldScene.Build);
        SceneManager.Register(TestMeltedCheeseScene.Name, TestMeltedCheeseScene.Build);
        SceneManager.Register(TestToppingCounterScene.Name, TestToppingCounterScene.Build);
        SceneManager.Register(TestPopcornPopperScene.Name, TestPopcornPopperScene.Build);
    }
}
