using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// A test scene for the window: the cooking scene in which, on its third frame, a flattened dough
/// lies on the table and the bake phase starts at once, as if the toppings were done: the paddle
/// carries the dough into the oven, the camera follows, and the dough bakes there. The late one
/// is the kitchen of a returning player on a later day, where the gauge shows its burn zone.
/// </summary>
public static class TestKitchenBakeScene
{
    public const string Name = "TestKitchenBake";
    public const string LateName = "TestKitchenLateBake";
    const int LateDay = 3;
    const int StartFrame = 3;
    // About as wide as the stretch outline on the table.
    const float Spread = 1.1f;

    public static void Build()
    {
        TestSignIn.ClaimToday();
        CookingScene.Build();
        new GameObject("BakeStarter").AddComponent<BakeStarter>();
    }

    public static void BuildLate()
    {
        TestKitchenHappeningScene.BuildReturningKitchen(LateDay);
        new GameObject("BakeStarter").AddComponent<BakeStarter>();
    }

    sealed class BakeStarter : Behaviour
    {
        int frames;

        public override void Update()
        {
            if (++frames != StartFrame) return;
            var dough = Object.Instantiate<NeoDough>(DoughTemplate.Make())!;
            dough.Prepare();
            dough.UpdateMesh(TestBakeScene.Stretched(dough, Spread));
            var cooking = CookingManager.Current!;
            cooking.UpdateDough(dough);
            // A returning player's kitchen shows the first order: cooking takes it off the screen.
            ((ThisStageManager)StageManager.Instance!).visitorQueue!.HideOrder();
            PanelSwitcher.Instance!.SwitchEvent(PanelType.Game);
            var bake = PhaseManager.Instance!.GetPhase(PhaseType.Bake);
            bake.Prepare();
            bake.StartPhase();
        }
    }
}
