namespace Dravon;

/// <summary>Moves a player-controlled actor; every hook is empty here, for a game's actor to fill.</summary>
public class ActorMover : Behaviour
{
    public virtual void Init() { }

    public virtual void Deactivate() { }

    public virtual void Reactivate() { }

    /// <summary>The touch of this frame as drag values, as the actor's provider receives it.</summary>
    public virtual void UpdateUpdateOperationState(TouchInfo touchInfo, Vector2 normalizedDistanceToDrag, Vector2 normalizedDistanceToPrevTapPos, float touchTime) { }
}
