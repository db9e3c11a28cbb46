using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// A test scene for the window: the cooking scene in which, on its third frame, the first pizza
/// is rated as taken out at two thirds of its bake with one wish met and the level-clear screen
/// opens; 1.5 s later its next button is pressed, so the camera turns home, the box comes up, the
/// pizza slides in, the customer reacts, takes the shut box and pays.
/// </summary>
public static class TestKitchenServeScene
{
    public const string Name = "TestKitchenServe";
    const int StartFrame = 3;
    const float TakeOutRate = 0.7f;
    const float NextSeconds = 1.5f;

    public static void Build()
    {
        CookingScene.Build();
        new GameObject("ServeStarter").AddComponent<ServeStarter>();
    }

    sealed class ServeStarter : Behaviour
    {
        int frames;
        float tapAt = float.MaxValue;

        public override void Update()
        {
            if (++frames == StartFrame)
            {
                var orders = OrderManager.Instance!;
                orders.GladCount = 1;
                orders.starJudgement!.Judge(TakeOutRate);
                CookingManager.Current!.LevelClear();
                tapAt = Time.time + NextSeconds;
            }
            if (Time.time < tapAt) return;
            tapAt = float.MaxValue;
            Object.FindObjectOfType<LevelClearPanel>()!.OnTapNext();
        }
    }
}
