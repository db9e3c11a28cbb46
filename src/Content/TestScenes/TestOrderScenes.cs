using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// Test scenes for the window: the order-mode kitchen's first pizza with its dough spread by
/// script and the steps before the wanted one ended by script, so the window shows that step's
/// judge and the step bar: the sauce outline with the spreading hint, the flashing tomato targets
/// on the dough, or the pepper range's outline with its covered next button.
/// </summary>
public static class TestOrderScenes
{
    public const string SauceName = "TestOrderSauce", TargetsName = "TestOrderTargets", RangeName = "TestOrderRange";
    const float Spread = 4f;

    public static void Register()
    {
        SceneManager.Register(SauceName, () => Build(0));
        SceneManager.Register(TargetsName, () => Build(1));
        SceneManager.Register(RangeName, () => Build(2));
    }

    static void Build(int step)
    {
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(LevelManager.Key, 0);
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedObject(ThisStageManager.DateDataKey, new ThisStageManager.DateData { currentDate = 0 });
        CookingScene.Build(CookMode.Order);
        var driver = new GameObject("BakeRoadDriver").AddComponent<BakeRoadDriver>();
        driver.stopAtToppings = true;
        driver.spread = Spread;
        new GameObject("StepSkipper").AddComponent<StepSkipper>().step = step;
    }

    /// <summary>Ends each step before <see cref="step"/> as soon as its judge is shown.</summary>
    sealed class StepSkipper : Behaviour
    {
        public int step;
        int ended;

        public override void Update()
        {
            var phases = PhaseManager.Instance;
            if (!phases || ended >= step || phases.CurrentPhase is not AutoPlacePhase phase || !phase.isMyPhase) return;
            var steps = phase.MyToppingStep!;
            if (steps.StepIndex != ended + 1) return;
            ended++;
            steps.OnFinishStepCallback();
        }
    }
}
