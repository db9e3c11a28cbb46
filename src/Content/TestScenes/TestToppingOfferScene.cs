using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// A test scene for the window: a chest customer comes to the counter of a returning player's
/// kitchen, its order is taken at once, the dough is spread and the placement screen stays up,
/// with the first still-locked topping as the recipe's locked one, so the offer slides in 5 s
/// into the toppings.
/// </summary>
public static class TestToppingOfferScene
{
    public const string Name = "TestToppingOffer";
    const int Day = 3;
    const int StartFrame = 3;

    public static void Build()
    {
        TestKitchenHappeningScene.BuildReturningKitchen(Day);
        new GameObject("OfferDriver").AddComponent<OfferDriver>();
    }

    sealed class OfferDriver : Behaviour
    {
        int frames;

        public override void Update()
        {
            var stage = (ThisStageManager)StageManager.Instance!;
            var queue = stage.visitorQueue!;
            if (++frames == StartFrame)
            {
                queue.HideOrder();
                stage.CurrentVisitor!.FadeOutInTheMoment();
                if (queue.PrepareHappening(HappeningEvent.Chest)) queue.ShowHappening();
                queue.OnAcceptOrderButtonCallback();
                return;
            }
            var phases = PhaseManager.Instance!;
            var phase = phases.CurrentPhase;
            if (frames < StartFrame || !phase.isMyPhase || phase.MyPhaseType != PhaseType.Stretch) return;
            var locked = ToppingSystem.Instance!.MySaveData.GetLockToppings();
            if (stage.CurrentVisitor is HappeningVisitor special && locked.Count > 0)
            {
                special.LuckedToppingListInRecipe.Clear();
                special.LuckedToppingListInRecipe.Add(locked[0]);
            }
            phases.FinishPhase();
        }
    }
}
