namespace Pizza;

/// <summary>
/// Base of every cooking phase. The <see cref="PhaseManager"/> calls <see cref="Prepare"/>, then
/// <see cref="StartPhase"/>; the phase calls <c>PhaseManager.FinishPhase</c> when its work is done,
/// which calls <see cref="FinishPhase"/> here; <see cref="StopOperation"/> halts input from outside.
/// Subclasses call the base <see cref="StartPhase"/> and <see cref="FinishPhase"/> first.
/// </summary>
public class BasePhase : Behaviour
{
    public PhaseType type;

    /// <summary>True while the player may operate; a subclass may clear it before the phase finishes.</summary>
    protected bool canOperation;

    public PhaseType MyPhaseType => type;

    /// <summary>True while this phase runs.</summary>
    public bool isMyPhase { get; private set; }

    public virtual void StartPhase()
    {
        isMyPhase = true;
        canOperation = true;
    }

    public virtual void FinishPhase()
    {
        isMyPhase = false;
        canOperation = false;
    }

    public virtual void Prepare() { }

    public virtual void StopOperation() { }
}
