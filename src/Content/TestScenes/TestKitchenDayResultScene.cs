using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// A test scene for the window: the kitchen of a returning player on its fifth day in which, on
/// the third frame, the day is over with 300 coins of sales and four wishes met, and the
/// day-result screen drops in.
/// </summary>
public static class TestKitchenDayResultScene
{
    public const string Name = "TestKitchenDayResult";
    const int StartFrame = 3;
    const int Day = 4;
    public const int Sales = 300, Wishes = 4;

    public static void Build()
    {
        TestKitchenHappeningScene.BuildReturningKitchen(Day);
        new GameObject("DayEnder").AddComponent<DayEnder>();
    }

    sealed class DayEnder : Behaviour
    {
        int frames;

        public override void Update()
        {
            if (++frames != StartFrame) return;
            var stage = (ThisStageManager)StageManager.Instance!;
            stage.visitorQueue!.HideOrder();
            stage.CurrentVisitor!.FadeOutInTheMoment();
            stage.totalSaleAmount = Sales;
            OrderManager.Instance!.TotalGladCount = Wishes;
            CookingManager.Current!.DateClear();
        }
    }
}
