namespace Dravon;

/// <summary>The effects of a player-controlled actor; its hook is empty here, for a game's actor to fill.</summary>
public class ActorEffect : Behaviour
{
    public virtual void Init() { }
}
