namespace Dravon;

/// <summary>Whether a player-controlled actor takes touches: only while Operational. Its hooks are empty here, for a game's actor to fill.</summary>
public class ActorState : Behaviour
{
    public enum State
    {
        Ignore = 0,
        Operational = 1,
        Goal = 2,
    }

    public State myState;

    public State MyState
    {
        get => myState;
        set => myState = value;
    }

    public virtual void Init() { }

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Reactivate() { }
}
