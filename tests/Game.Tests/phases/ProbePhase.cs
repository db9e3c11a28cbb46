using Pizza;

namespace Game.Tests.Phases;

/// <summary>A phase that notes each call it gets ("Prepare Stretch", "Start Stretch", "Finish Stretch") in a shared list.</summary>
sealed class ProbePhase : BasePhase
{
    public List<string>? calls;

    public override void Prepare() => calls!.Add("Prepare " + MyPhaseType);

    public override void StartPhase()
    {
        base.StartPhase();
        calls!.Add("Start " + MyPhaseType);
    }

    public override void FinishPhase()
    {
        base.FinishPhase();
        calls!.Add("Finish " + MyPhaseType);
    }
}
