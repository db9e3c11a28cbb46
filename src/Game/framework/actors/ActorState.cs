namespace Dravon;

/// <summary>Whether a player-controlled actor takes touches: only while Operational.</summary>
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
}
