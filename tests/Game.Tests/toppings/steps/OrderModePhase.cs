using Content;
using Pizza;

namespace Game.Tests.Toppings.Steps;

/// <summary>
/// The order-mode phase as the kitchen builds it, with its step sequencer, next button and step
/// bar on the game panel, put under the scene's phase sequencer between a probe stretch and a
/// probe bake that note their calls; the sequencer then collects its phases and turns to order mode.
/// </summary>
static class OrderModePhase
{
    public static AutoPlacePhase Under(PhaseManager phases, GamePanel game, List<string> probeCalls)
    {
        var auto = new GameObject("AutoToppingPhase").AddComponent<AutoPlacePhase>();
        auto.type = PhaseType.AutoTopping;
        auto.transform.SetParent(phases.transform, false);
        OrderStepsBuilder.Build(auto, game);
        Probe(phases, PhaseType.Stretch, probeCalls);
        Probe(phases, PhaseType.Bake, probeCalls);
        // Collects the phases now below it.
        phases.OnCreated();
        phases.UpdateMode(CookMode.Order);
        return auto;
    }

    static void Probe(PhaseManager phases, PhaseType type, List<string> calls)
    {
        var phase = new GameObject(type + "Phase").AddComponent<Game.Tests.Phases.ProbePhase>();
        phase.type = type;
        phase.calls = calls;
        phase.transform.SetParent(phases.transform, false);
    }
}
