using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The bake in the cooking scene: the pizza paddle (<see cref="PaddleBuilder"/>) with the pull
/// hint, the bake screens, and the bake phase wired to them, to the oven's lid and to the
/// customer's speech widget; the take-out button calls the phase. The placement screen's bake
/// button, which the topping phase offers, ends the current phase; its cheese button takes the
/// pizza to the cheese step. The first-play topping hints, which the bake shows its over-bake
/// hint on, watch the topping phase's tools.
/// </summary>
public static class BakeBuilder
{
    public static BakePhase Build(Transform phases, ScreensBuilder.Screens screens, FreePlacePhase toppingPhase)
    {
        var screen = BakeScreenBuilder.Build(screens.Game.transform, screens.Tutorial.transform);
        var phase = new GameObject(PhaseType.Bake + "Phase").AddComponent<BakePhase>();
        phase.type = PhaseType.Bake;
        phase.transform.SetParent(phases, false);
        phase.orderUI = screens.Speech;
        phase.pizzaMover = PaddleBuilder.Build(screen.Pull);
        phase.bakeCanvas = screen.Canvas;
        phase.toppingTutorial = screen.Hint;
        toppingPhase.toppingTutorial = screen.Hint;
        screen.Hint.toppingerManager = toppingPhase.toppingerManager!;
        phase.kamadoFutaRenderer = GameObject.Find(OvenBuilder.LidName)!.GetComponent<MeshRenderer>()!;
        screen.TakeOut.ResistEvent(phase.OnBaked);
        toppingPhase.placeCanvas!.bakeButton = screen.Bake;
        screen.Bake.ResistEvent(() => PhaseManager.Instance!.FinishPhase());
        toppingPhase.placeCanvas.cheeseButton = screen.Cheese;
        screen.Cheese.ResistEvent(toppingPhase.TransCheeseStep);
        return phase;
    }
}
