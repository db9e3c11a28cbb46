namespace Dravon;

/// <summary>The look of a player-controlled actor; its hook is empty here, for a game's actor to fill.</summary>
public class ActorModel : Behaviour
{
    public virtual void Init() { }
}
